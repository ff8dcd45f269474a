/*
 * Checks the level map: how its icons look, where it opens and scrolls, and what a press on a
 * level leads to. Game prepares a store with the player's progress, and Open brings up the map's
 * panel and returns its LevelScreen; LookOf and StarsOf reduce an icon to values that can be
 * compared. Level numbers in the code count from 0, while the texts on the screen count from 1.
 * Icons come in blocks of 20, each with a header that pins to the top, so level n belongs to block
 * n / 20. Two tests build single icons without a map to check LevelIcon.Init alone.
 */
namespace Grainhop.Tests.Screens;

public class LevelMapTests
{
    /// <summary>
    /// Called with no arguments it leaves the store empty, which is a first start. The stars hold
    /// one digit per level: "0123" gives the first four levels 0, 1, 2 and 3 stars.
    /// </summary>
    private static HeadlessGame Game(int lastUnlocked = 0, string stars = "")
    {
        var store = new MemorySettingsStore();
        if (lastUnlocked > 0 || stars.Length > 0)
        {
            store.SetInt(SavedKeys.LastLevelUnlocked.Name, lastUnlocked);
            store.SetString(SavedKeys.Stars.Name, stars);
            store.SetInt(SavedKeys.Update04Shown.Name, 1);
        }
        var game = new HeadlessGame(store);
        // With this publisher a video is at once available, so the map's offer and the unlocking
        // after it can be tested without waiting.
        game.Engine.Services.Add<IPublisherServices>(new InstantPublisher(game.Engine));
        return game;
    }

    /// <summary>
    /// Steps past the opening so that the map has been laid out by the time a test reads its
    /// positions or presses an icon.
    /// </summary>
    private static LevelScreen Open(HeadlessGame game)
    {
        game.Engine.Find<LevelFlow>().panels.Open(PanelNames.Levels);
        game.Host.StepSeconds(0.6f);
        return game.Engine.Find<LevelFlow>().panels.Get(PanelNames.Levels)!.GetComponent<LevelScreen>()!;
    }

    private static bool On(Component c) => c.GameObject.ActiveSelf;

    private enum Look { Selected, Video, Locked, Playable }

    /// <summary>
    /// The order of the questions matters. An icon next in line for a video can show the locked
    /// picture too, so isNext is asked before the lock; the other way round it would pass for a
    /// locked one.
    /// </summary>
    private static Look LookOf(LevelIcon i)
    {
        if (On(i.activePicture)) return Look.Selected;
        if (i.isNext) return Look.Video;
        return On(i.lockedPicture) ? Look.Locked : Look.Playable;
    }

    /// <summary>
    /// An icon that shows stars has three in sum, for example (1, 2) for one star won. An icon on
    /// offer for a video shows none, giving (0, 0).
    /// </summary>
    private static (int Yellow, int Black) StarsOf(LevelIcon i) => (
        new[] { i.yellowStar1, i.yellowStar2, i.yellowStar3 }.Count(On),
        new[] { i.blackStar1, i.blackStar2, i.blackStar3 }.Count(On));

    [Fact]
    public void A_fresh_install_shows_level_1_selected_level_2_offered_for_a_video_and_the_rest_locked()
    {
        var game = Game();
        var map = Open(game);
        Assert.Equal(260, map.icons.Count);
        Assert.Equal(Look.Selected, LookOf(map.icons[0]));
        // A selected icon carries its number in activeNumber, the others in number.
        Assert.Equal("1", map.icons[0].activeNumber.Value);

        var video = map.icons[1];
        Assert.Equal(Look.Video, LookOf(video));
        Assert.True(On(video.pictureForVideo) && On(video.passedPicture), "a video is always ready: the offer shows");
        Assert.False(On(video.lockedPicture));
        // Not even empty stars, unlike a locked icon, which keeps its three black ones.
        Assert.Equal((0, 0), StarsOf(video));
        Assert.Equal("2", video.number.Value);

        Assert.All(map.icons.Skip(2), i => Assert.Equal(Look.Locked, LookOf(i)));
        // Only block 0 has an unlocked level on a first start, so its header alone is free of the
        // locked colour.
        Assert.NotEqual(map.colorTopLocked, map.tops[0].GetComponent<Image>()!.Color);
        Assert.All(map.tops.Skip(1), t => Assert.Equal(map.colorTopLocked, t.GetComponent<Image>()!.Color));
    }

    [Fact]
    public void With_259_unlocked_nothing_is_locked_or_offered()
    {
        // 259 is the index of the last of the 260 levels, so no level is left that could be
        // offered next.
        var map = Open(Game(lastUnlocked: 259));
        Assert.DoesNotContain(map.icons, i => i.isNext || On(i.lockedPicture));
        Assert.Equal(Look.Selected, LookOf(map.icons[259]));
        Assert.All(map.icons.Take(259), i => Assert.Equal(Look.Playable, LookOf(i)));
        Assert.All(map.tops, t => Assert.NotEqual(map.colorTopLocked, t.GetComponent<Image>()!.Color));
    }

    [Fact]
    public void Playable_icons_show_their_best_stars_their_number_the_fruit_colour_and_the_fog_cloud()
    {
        // Index 20 as the newest unlocked is the first level of block 1, the smallest progress
        // that opens a second header. The star digits end after four levels although more are
        // unlocked.
        var game = Game(lastUnlocked: 20, stars: "0123");
        var map = Open(game);
        Assert.Equal((0, 3), StarsOf(map.icons[0]));
        Assert.Equal((1, 2), StarsOf(map.icons[1]));
        Assert.Equal((2, 1), StarsOf(map.icons[2]));
        Assert.Equal((3, 0), StarsOf(map.icons[3]));
        Assert.Equal("4", map.icons[3].number.Value);
        // The tile shows its kind's colour.
        Assert.Equal(Kinds.Corn.MapColor, map.icons[3].passedPicture.Color);
        // Level 16 of the first block is played in fog.
        Assert.True(On(map.icons[15].cloud));
        // The neighbour without fog shows that the cloud belongs to the one level and not to the
        // whole block.
        Assert.False(On(map.icons[14].cloud));
        // Block 1 begins at level 21 (index 20), which is unlocked; block 2 is the first the player has not reached.
        Assert.Equal(2, map.tops.FindIndex(t => t.GetComponent<Image>()!.Color == map.colorTopLocked));
    }

    /// <summary>
    /// Which parts an icon shows after <see cref="LevelIcon.Init"/> in each of its four cases, whatever it
    /// showed before (a fresh copy of the template, or the opposite of the answer).
    /// Parts: active, passed, locked, video, cloud, yellow stars, black stars.
    /// </summary>
    [Theory]
    [InlineData("selected", "1000001", 0)]
    [InlineData("selected", "1000011", 1)] // a replayed selected level still shows its star
    [InlineData("video", "0010000", 0)]
    [InlineData("locked", "0010001", 0)]
    [InlineData("playable", "0100001", 0)]
    [InlineData("playable fog", "0100110", 3)]
    public void Each_case_shows_exactly_its_own_parts(string kind, string shown, int stars)
    {
        var game = new HeadlessGame(new MemorySettingsStore());
        // Each case runs once with its parts hidden beforehand and once with them shown. A part
        // that Init forgot to set would keep its earlier state and give the wrong digit in one of
        // the two runs.
        foreach (bool startShown in new[] { false, true })
        {
            var icon = new GameObject(game.Engine, "Icon").AddComponent<LevelIcon>();
            // Makes a child object in the wanted starting state and returns its component; the
            // return type is the base class, so each caller casts it back.
            Component Part<T>(string name) where T : Component, new()
            {
                var go = new GameObject(game.Engine, name);
                go.Transform.SetParent(icon.Transform, false);
                go.SetActive(startShown);
                return go.AddComponent<T>();
            }
            icon.activePicture = (SkeletonGraphic)Part<SkeletonGraphic>("active");
            icon.passedPicture = (Image)Part<Image>("passed");
            icon.lockedPicture = (Image)Part<Image>("locked");
            icon.pictureForVideo = (SkeletonGraphic)Part<SkeletonGraphic>("video");
            icon.cloud = (Image)Part<Image>("cloud");
            icon.yellowStar1 = (Image)Part<Image>("y1");
            icon.yellowStar2 = (Image)Part<Image>("y2");
            icon.yellowStar3 = (Image)Part<Image>("y3");
            icon.blackStar1 = (Image)Part<Image>("b1");
            icon.blackStar2 = (Image)Part<Image>("b2");
            icon.blackStar3 = (Image)Part<Image>("b3");
            // The template starts with its stars empty: black shown, yellow hidden.
            foreach (var y in new[] { icon.yellowStar1, icon.yellowStar2, icon.yellowStar3 }) y.GameObject.SetActive(false);
            // The stars are put back to the template's state in both runs, so they are exempt from
            // the shown or hidden start of the other parts.
            foreach (var b in new[] { icon.blackStar1, icon.blackStar2, icon.blackStar3 }) b.GameObject.SetActive(true);

            // "playable" and "playable fog" match none of the three names, so all three flags are
            // false, which is what makes an icon playable. Only the ending "fog" turns the cloud
            // on.
            icon.Init(kind == "selected", kind == "video", kind == "locked", new LevelMapFacts(kind.EndsWith("fog"), Color.White), 7, stars);
            // Two stars stand for all six: the first yellow and the last black. No star gives 01,
            // one star 11, three stars 10, and a video icon with its stars hidden 00. The video
            // case shows only the lock here, since Init alone does not bring up the offer's
            // picture.
            bool[] parts =
            [
                On(icon.activePicture), On(icon.passedPicture), On(icon.lockedPicture), On(icon.pictureForVideo), On(icon.cloud),
                On(icon.yellowStar1), On(icon.blackStar3),
            ];
            Assert.Equal(shown, string.Concat(parts.Select(p => p ? '1' : '0')));
            Assert.Equal(kind == "video", icon.isNext);
        }
    }

    [Theory]
    [InlineData("playable", true)]
    [InlineData("locked", true)]
    [InlineData("playable", false)]
    public void A_tile_is_in_its_kinds_colour_with_the_kinds_fruit_on_its_plate_greyed_while_locked(string kind, bool pictured)
    {
        var game = new HeadlessGame(new MemorySettingsStore());
        var icon = new GameObject(game.Engine, "Icon").AddComponent<LevelIcon>();
        // Only the tile, the lock and the fruit are assigned, so Init has to cope with an icon
        // whose other parts are missing.
        icon.passedPicture = new GameObject(game.Engine, "Passed").AddComponent<Image>();
        icon.lockedPicture = new GameObject(game.Engine, "Locked").AddComponent<Image>();
        // The fruit lies on the plate as its child, so switching the plate off hides both.
        var plate = new GameObject(game.Engine, "Plate");
        icon.fruit = new GameObject(plate.Transform, "Fruit").AddComponent<Image>();
        var art = ArtKit.For(game.Engine);
        var tile = art.Sprite(ArtSprites.MapLevel);
        // Any sprite different from the tile will do; it only has to be recognised again on the
        // fruit.
        var picture = art.Sprite(ArtSprites.StarFull);
        icon.passedPicture.Sprite = tile;
        var colour = Color.FromHex(0x336699);
        icon.Init(false, false, kind == "locked", new LevelMapFacts(false, colour, pictured ? picture : null), 5, 0);
        // The tile keeps its sprite and is only tinted, so one neutral picture serves every kind's
        // colour.
        Assert.Same(tile, icon.passedPicture.Sprite);
        Assert.Equal(colour, icon.passedPicture.Color);
        Assert.Equal(pictured, plate.ActiveSelf);
        if (!pictured) return;
        Assert.Same(picture, icon.fruit.Sprite);
        // White leaves a picture as it is; any other colour here means the fruit was greyed for
        // the lock.
        Assert.Equal(kind == "locked", icon.fruit.Color != Color.White);
    }

    // the level the player comes from (none: a first start), the newest unlocked, the block the map opens on
    [Theory]
    [InlineData(45, 200, 2)]
    [InlineData(-1, 130, 6)]
    [InlineData(259, 259, 12)]
    public void The_map_opens_on_the_block_of_the_level_the_player_comes_from_and_the_focus_starts_there(int cameFrom, int last, int block)
    {
        var store = new MemorySettingsStore();
        SavedKeys.LastLevelUnlocked.Write(store, last);
        // Without a level to come from the entry is left out altogether, and the map falls back on
        // the newest unlocked level: 130 / 20 gives block 6.
        if (cameFrom >= 0) SavedKeys.CurrentLevelNumber.Write(store, cameFrom);
        SavedKeys.Stars.Write(store, "3");
        SavedKeys.Update04Shown.Write(store, 1);
        var game = new HeadlessGame(store);
        var map = Open(game);
        float opened = map.scroll.Position;
        // A block's place is its length times its index, less the lead that puts its header at the
        // pin. The last block would lie beyond the end in some windows, so the scroll limit caps
        // it. The 1 compares to one decimal.
        Assert.Equal(Math.Min(LevelScreen.BlockLength * block - LevelScreen.PinLead, map.scroll.maxScroll), opened, 1);
        // Scroll position plus the header's own place is where it appears on the screen, so this
        // says the block's header sits exactly at the pin.
        Assert.Equal(map.startTopPosition.Y, opened + map.tops[block].AnchoredPosition.Y, 1);

        game.Host.PressKey(Key.Tab); // the first key shows the focus where it starts
        game.Host.StepSeconds(1f);
        var focused = UiSystem.Of(game.Engine).Focus.Focused;
        Assert.Same(map.icons[cameFrom >= 0 ? cameFrom : last].GetComponent<PointerTrigger>(), focused);
        // Showing the focus must not scroll: its icon is already in view on the block the map
        // opened on.
        Assert.Equal(opened, map.scroll.Position, 1);
    }

    [Fact]
    public void From_a_level_through_the_pause_menu_the_map_opens_on_that_levels_block_and_Enter_keeps_it_there()
    {
        var store = new MemorySettingsStore();
        SavedKeys.LastLevelUnlocked.Write(store, 259);
        SavedKeys.CurrentLevelNumber.Write(store, 40);
        SavedKeys.Update04Shown.Write(store, 1);
        var game = new HeadlessGame(store);
        // The level is set in the running game as well as in the store, so Play starts level 41
        // and the map is later reached from there.
        game.Progress.SetLevelNumber(40);
        game.PressPlay();
        game.Host.StepSeconds(12f); // past the lesson and the bird's arrival
        game.Flow.hud.Levels(); // the pause menu's map button
        game.Host.StepSeconds(1.5f);
        var map = game.Panels.Get(PanelNames.Levels)!.GetComponent<LevelScreen>()!;
        Assert.True(map.GameObject.ActiveInHierarchy);
        game.Host.PressKey(Key.Enter); // the first key shows the focus where it starts: on level 41
        game.Host.StepSeconds(1f);
        // Index 40 is level 41, the first of block 2. The newest level, 259, would be the wrong
        // place to start from.
        Assert.Same(map.icons[40].GetComponent<PointerTrigger>(), UiSystem.Of(game.Engine).Focus.Focused);
        // on level 41's block (a nudge keeps its icon clear of the header, no jump to the newest level)
        Assert.InRange(map.scroll.Position, LevelScreen.BlockLength * 2 - LevelScreen.PinLead - 100f, LevelScreen.BlockLength * 2 - LevelScreen.PinLead + 100f);
    }

    [Fact]
    public void A_locked_level_shakes_its_head_and_rattles_its_lock_and_nothing_else_happens()
    {
        // With 3 unlocked the next in line is 4, so 10 is plainly locked and no video is offered
        // for it.
        var game = Game(lastUnlocked: 3);
        var map = Open(game);
        var rt = map.icons[10].GetComponent<RectTransform>()!;
        float rest = rt.AnchoredPosition.X;
        map.OnLevelClicked(10);
        // A quarter of the way in, the icon is off its place; at the start or the end of the shake
        // it would be at rest and prove nothing.
        game.Host.StepSeconds(LevelIcon.RefusalLength / 4f);
        Assert.NotEqual(rest, rt.AnchoredPosition.X);
        Assert.True(map.locked.IsPlaying);
        game.Host.StepSeconds(LevelIcon.RefusalLength);
        // Now 1.25 lengths have passed and the shake is over. The place must match exactly, or
        // repeated refusals would make the icon drift.
        Assert.Equal(rest, rt.AnchoredPosition.X);
        Assert.True(map.GameObject.ActiveSelf);
        Assert.Equal(3, game.Progress.GetLevelNumber());
        // The refusal has its own sound; the ordinary click must not have been played.
        Assert.False(map.click.PlaySerial > 0);
    }

    [Fact]
    public void Between_two_headers_no_icon_shows_behind_the_home_button_and_the_coins()
    {
        var game = Game(lastUnlocked: 259);
        var map = Open(game);
        var back = map.Transform.Find("Back")!.GetComponent<RectTransform>()!;
        // Steps of 73 units over about three blocks stop at many different distances from the
        // headers, including the stretches between two of them where an icon could show through.
        for (float y = map.minScroll; y < LevelScreen.BlockLength * 3f; y += 73f)
        {
            // Placed directly instead of scrolled by input, so that each sample is exact; the step
            // then lets the map arrange its headers and bar for it.
            map.scroll.currentSkinsPosition = new Vector2(0f, y);
            game.Host.Step();
            // drawn over every block and across the map, it lies wholly behind the button at every place
            // (canvas units from the window's bottom: the bar's pivot is its bottom edge, the button's its middle)
            float barBottom = map.topBar.Transform.Position.Y, barTop = barBottom + map.topBar.Rect.Height;
            float buttonMiddle = back.Transform.Position.Y, half = back.Rect.Height / 2f;
            Assert.True(barBottom <= buttonMiddle - half && barTop >= buttonMiddle + half, $"at {y}: the bar {barBottom}..{barTop} leaves the button {buttonMiddle - half}..{buttonMiddle + half} uncovered");
            Assert.True(map.topBar.Rect.Width >= map.levelHolder.Rect.Width - 1f, $"at {y}: the bar is narrower than the map");
        }
        // Later siblings are drawn on top: the bar has to cover the blocks' icons yet stay beneath
        // the headers, which would otherwise vanish behind it.
        Assert.True(map.topBar.Transform.GetSiblingIndex() > map.blocks[^1].Transform.GetSiblingIndex());
        Assert.True(map.topBar.Transform.GetSiblingIndex() < map.tops[0].Transform.GetSiblingIndex());
    }

    [Theory]
    [InlineData(3)]
    [InlineData(10)] // the newest unlocked level, the one the map has selected
    public void An_unlocked_level_opens_its_card_whose_play_selects_and_plays_it_and_the_map_closes(int level)
    {
        var game = Game(lastUnlocked: 10);
        var map = Open(game);
        // A press only opens the card. The level is neither selected nor started until the card's
        // own Play.
        map.OnLevelClicked(level);
        Assert.True(map.card!.IsOpen);
        Assert.Equal(level, map.card.level);
        map.card.Play();
        game.Host.Step();
        // If this press got through, level 4 would be played; the checks below expect the first
        // choice to stand.
        map.OnLevelClicked(4); // a second press under the curtain: the map is on its way out
        map.card.Play();
        game.Host.StepSeconds(1.5f);
        var g = game.Engine.Find<LevelFlow>();
        Assert.Equal(level, g.GetLevelNumber());
        // The choice is saved as well as held in memory, so the next start knows where the player
        // was.
        Assert.Equal(level, game.Engine.Settings.GetInt(SavedKeys.CurrentLevelNumber.Name));
        Assert.True(map.click.PlaySerial > 0);
        Assert.False(map.GameObject.ActiveSelf);
        Assert.False(g.panels.startScreen.GameObject.ActiveSelf);
        Assert.True(g.hud.GameObject.ActiveSelf);
        Assert.NotNull(g.GetCurrentLevel());
    }

    [Fact]
    public void A_levels_card_shows_its_history_and_practises_it_slower_and_escape_closes_the_card_before_the_map()
    {
        var game = Game(lastUnlocked: 10);
        // The values are runs, wins, best time in hundredths of a second, then failures by cause.
        // So 5 runs with 2 wins leave 3 failures, 2 and 1, and 843 is shown as 8.4 s. It is
        // written after the game was built, so the card has to read it when needed.
        game.Engine.Settings.SetString(SavedKeys.LevelHistories[3].Name, "5,2,843,2,1,0,0");
        var map = Open(game);
        var card = map.card!;
        map.OnLevelClicked(9);
        game.Host.Step();
        Assert.Equal("Level 10", card.title.Value);
        Assert.Equal("Not played yet", card.played.Value);
        // A level without runs hides these lines instead of showing zeros.
        Assert.False(On(card.bestTime) || On(card.failsTitle) || card.fails.Any(On));

        game.Host.PressKey(Key.Escape);
        // Escape belongs to the topmost layer, so the card closes and the map under it stays.
        game.Host.Step(2);
        Assert.False(card.IsOpen);
        Assert.True(map.GameObject.ActiveSelf);

        map.OnLevelClicked(3);
        game.Host.Step();
        Assert.Equal("Runs: 5, won: 2", card.played.Value);
        Assert.Equal("Best time: 8.4 s", card.bestTime.Value);
        Assert.Equal("What ended the failed runs:", card.failsTitle.Value);
        // Causes with a count of zero get no line, so only the lines that are shown are compared.
        Assert.Equal(["Bad seed: 2", "Shut shell: 1"], card.fails.Where(On).Select(t => t.Value));

        card.PracticeMoreSlowly();
        game.Host.StepSeconds(1.5f);
        var flow = game.Engine.Find<LevelFlow>();
        Assert.Equal(3, flow.GetLevelNumber());
        Assert.True(flow.IsPractice);
        // Practice runs the game's clock at half speed.
        Assert.Equal(0.5f, game.Engine.Time.TimeScale);
        Assert.False(map.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_video_level_unlocks_and_starts_after_its_video_and_a_later_locked_one_does_nothing()
    {
        var game = Game(lastUnlocked: 4);
        var map = Open(game);
        // Two past the newest unlocked, so neither playable nor on offer: no video may run and no
        // progress may change.
        map.OnLevelClicked(6);
        game.Host.StepSeconds(0.6f);
        Assert.True(map.GameObject.ActiveSelf);
        Assert.Equal(4, game.Engine.Find<LevelFlow>().progress.GetLastLevelUnlocked());
        Assert.Equal(4, game.Engine.Find<LevelFlow>().GetLevelNumber());

        // The direct successor of level 4 is the one on offer. The press runs the video, moves the
        // newest unlocked level to 5, saves it and starts that level without another press.
        map.OnLevelClicked(5);
        game.Host.StepSeconds(1.5f);
        var g = game.Engine.Find<LevelFlow>();
        Assert.Equal(5, g.progress.GetLastLevelUnlocked());
        Assert.Equal(5, game.Engine.Settings.GetInt(SavedKeys.LastLevelUnlocked.Name));
        Assert.Equal(5, g.GetLevelNumber());
        Assert.False(map.GameObject.ActiveSelf);
        Assert.NotNull(g.GetCurrentLevel());
    }

    /// <summary>Presses icon 29 (of 31 unlocked) through the real pointer, moving it by these steps before the release.</summary>
    [Theory]
    [InlineData(new float[] { 0f, 2f, -2f }, true)]
    [InlineData(new float[] { 40f, 40f, 40f }, false)]
    [InlineData(new float[] { -40f, -40f, -40f }, false)]
    public void A_press_on_an_icon_opens_its_card_unless_it_dragged_the_map(float[] steps, bool opens)
    {
        var game = Game(lastUnlocked: 30);
        var map = Open(game);
        game.Host.PressKey(Key.Down); // move off the lower limit so a drag either way moves the map
        game.Host.StepSeconds(0.2f);
        // The scrolling must have come to rest before the icon's place is read, or the press would
        // land beside it.
        game.Host.StepSeconds(1.6f);
        var canvas = map.GetComponentInParent<Canvas>()!;
        var icon = map.icons[28].Transform.Position;
        // Icon places are in canvas units while the pointer works in screen units, so the point
        // has to be converted.
        var at = canvas.CanvasToScreen(new Vector2(icon.X, icon.Y));
        game.Host.PressPointer(at);
        foreach (float dy in steps)
        {
            // The moves add up. The first row wobbles by 2 and ends where it began, still a press;
            // the others travel 120 in all, which is a drag.
            at += new Vector2(0f, dy);
            game.Host.MovePointer(at);
        }
        // A drag carries the icon with the pointer, so the release lands on the same icon.
        game.Host.ReleasePointer();
        game.Host.StepSeconds(0.2f);
        Assert.Equal(opens, map.card!.IsOpen);
        if (opens) Assert.Equal(28, map.card.level);
    }

    [Fact]
    public void Headers_pin_to_the_top_grow_when_pinned_and_the_map_reopens_at_its_lower_limit()
    {
        var game = Game();
        var map = Open(game);
        float pin = map.startTopPosition.Y;
        // Where a header appears: the scroll position plus its place within the scrolled content.
        // Equal to pin, it is held at the top.
        float HeaderY(int b) => map.scroll.Position + map.tops[b].AnchoredPosition.Y;

        // A new player is on the first level, so the map opens at its lower limit.
        Assert.Equal(map.minScroll, map.scroll.Position);
        Assert.Equal(pin, HeaderY(0), 1);
        Assert.Equal(400f, map.tops[0].SizeDelta.Y);
        Assert.Equal(200f, map.tops[1].SizeDelta.Y);
        Assert.True(HeaderY(1) < pin - 1000f);

        // Header 1 half-way into its last 25 units before the pin has grown half-way to its pinned height.
        map.scroll.currentSkinsPosition = new Vector2(0f, LevelScreen.BlockLength - LevelScreen.PinLead - 12.5f);
        game.Host.Step();
        // 12.5 of the 25 units are done, so the height is 200 + (400 - 200) / 2 = 300.
        Assert.Equal(300f, map.tops[1].SizeDelta.Y, 1);

        game.Host.PressKey(Key.End);
        game.Host.Step(3);
        Assert.Equal(map.scroll.maxScroll, map.scroll.Position);
        // The scroll's own limit may lie beyond the map's nominal one, so positions at the end are
        // compared with the scroll's.
        Assert.True(map.scroll.maxScroll >= map.maxScroll);
        Assert.Equal(pin, HeaderY(12), 1);
        Assert.Equal(400f, map.tops[12].SizeDelta.Y);
        // The earlier headers must not hang below the pinned one; the unit taken off allows for
        // rounding.
        Assert.All(Enumerable.Range(0, 12), b => Assert.True(HeaderY(b) > pin - 1f, $"header {b} scrolled away"));

        // Closed far down and shown again: back at the lower limit with the first header in its place.
        game.Host.PressKey(Key.Escape);
        game.Host.StepSeconds(0.6f);
        Assert.False(map.GameObject.ActiveSelf);
        Open(game);
        game.Host.Step(2);
        // Reopening goes by the player's level and not by the last scroll position, so the jump to
        // the end is forgotten.
        Assert.Equal(map.minScroll, map.scroll.Position);
        Assert.Equal(pin, HeaderY(0), 1);
        // Header 12 was moved while pinned and has to be back at its starting place, or it would
        // appear in the wrong spot on the next visit.
        Assert.Equal(map.startLocalPositions[12].Y, map.tops[12].AnchoredPosition.Y);
    }

    [Fact]
    public void Only_the_blocks_in_view_are_laid_out()
    {
        // At the lower limit the first block and its neighbour are active. The rest stay switched
        // off until scrolling brings them near, which spares the layout of 260 icons.
        var map = Open(Game());
        Assert.Equal([true, true, false, false], map.blocks.Take(4).Select(b => b.GameObject.ActiveSelf));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void At_its_end_the_last_row_is_in_view_whatever_the_window_shape(int width, int height)
    {
        var game = new HeadlessGame(new MemorySettingsStore());
        // Sized before the map opens, so the scroll limit is worked out for this window. A tall
        // and a wide shape are tried because the visible height decides how far the map must
        // scroll.
        game.Host.Engine.Screen.SetSize(width, height);
        var map = Open(game);
        game.Host.PressKey(Key.End);
        game.Host.Step(3);
        var last = map.icons[259].Transform.Position; // canvas units, from the window's bottom
        // The icon's place less 100 units gives its lower edge.
        float bottom = last.Y - 100f;
        Assert.True(bottom >= 0f, $"the last icon's bottom at {bottom} is below the window");
    }

    [Fact]
    public void Opening_the_map_builds_no_fruit_and_every_levels_facts_are_what_its_built_fruit_answers()
    {
        var game = Game(lastUnlocked: 259);
        var templates = LevelTemplates.Of(game.Engine);
        // ToArray fixes the answer before the map opens; a lazy query would be evaluated
        // afterwards and hide any template built in between.
        var builtBefore = Enumerable.Range(0, templates.Count).Where(templates.IsBuilt).ToArray();
        var map = Open(game);
        Assert.Equal(builtBefore, Enumerable.Range(0, templates.Count).Where(templates.IsBuilt).ToArray());
        Assert.Equal(LevelTable.Count, map.icons.Count);

        // Gathered for every level before the loop below builds any fruit, so these facts come
        // from the levels' values alone.
        var facts = Enumerable.Range(0, templates.Count).Select(templates.Facts).ToArray();
        // Makes sure the comparison below meets at least one foggy level and does not pass on
        // clear ones only.
        Assert.Contains(facts, f => f.Fog);
        Assert.Equal(LevelTable.All.Select(l => l.Kind.MapColor).Distinct().Count(), facts.Select(f => f.MapColor).Distinct().Count());
        for (int i = 0; i < templates.Count; i++)
        {
            // Get builds the template if needed, which is why it comes last: the facts read from
            // the built fruit must equal those worked out without it.
            var template = templates.Get(i);
            Assert.True(LevelMapFacts.Of(template) == facts[i], $"level {i + 1}: {facts[i]} from its values, {LevelMapFacts.Of(template)} from its fruit");
            Assert.Equal(facts[i], game.Engine.Find<LevelFlow>().progress.levels.Facts(i));
        }
    }
}
