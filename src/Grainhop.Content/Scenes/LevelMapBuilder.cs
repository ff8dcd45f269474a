namespace Grainhop.Content.Scenes;

/// <summary>
/// Builds the level map panel: a scrolled column of 13 blocks, each a header and five rows of four icons,
/// the template icon the map copies 260 times, and the back button.
/// </summary>
internal static class LevelMapBuilder
{
    private const int Blocks = 13;
    private const int PerBlock = 20;
    private const int Columns = 4;
    private const float Cell = 240f;
    private const float IconSize = 200f;

    /// <summary>Header 0's bottom edge in the content, above the content's top: the map is built at its lower limit.</summary>
    private const float FirstHeaderBottom = 560f;

    /// <summary>The lower limit: header 0 sits at its pinned place, 400 units under the top of the view.</summary>
    public const float MinScroll = -LevelScreen.PinLead;

    /// <summary>The upper limit: far enough for the last header to pin over the last block.</summary>
    public const float MaxScroll = LevelScreen.BlockLength * (Blocks - 1) - LevelScreen.PinLead + 160f;

    public static LevelScreen Build(Transform uiRoot, MainSceneParts scene)
    {
        var art = ArtKit.For(uiRoot.Engine);
        var panel = ScreensBuilder.Panel("Levels", uiRoot);
        var screen = panel.AddComponent<LevelScreen>();
        screen.progress = scene.Progress;
        screen.flow = scene.Flow;
        screen.panels = scene.Panels;
        var t = panel.Transform;

        ScreensBuilder.VeiledBackground(t);

        // Presses anywhere on the map start a drag; the icons pass theirs on too.
        var area = UiFactory.Fill("ScrollArea", t);
        UiFactory.Image(area, null, Color.Clear);
        var areaTrigger = area.GameObject.AddComponent<PointerTrigger>();
        areaTrigger.Down = screen.OnPointerDown;
        areaTrigger.Up = screen.OnPointerUp;

        var view = UiFactory.Fill("View", t);
        var holder = UiFactory.Rect("LevelHolder", view.Transform, new Vector2(0.5f, 1f), new Vector2(0f, MinScroll), new Vector2(0f, LevelScreen.BlockLength * Blocks));
        (holder.AnchorMin, holder.AnchorMax) = (new Vector2(0f, 1f), new Vector2(1f, 1f)); // as wide as the view, so headers span a wide window too
        holder.Pivot = new Vector2(0.5f, 1f);
        screen.levelHolder = holder;
        screen.minScroll = MinScroll;
        screen.maxScroll = MaxScroll;

        for (int b = 0; b < Blocks; b++)
        {
            float top = FirstHeaderBottom - LevelScreen.BlockLength * b;
            var block = UiFactory.Rect("Block" + b, holder.Transform, new Vector2(0.5f, 1f), new Vector2(0f, top), new Vector2(1080f, Cell * (PerBlock / Columns)));
            block.Pivot = new Vector2(0.5f, 1f);
            screen.blocks.Add(block);
            for (int k = 0; k < PerBlock; k++)
            {
                int row = k / Columns, col = k % Columns;
                var spot = UiFactory.Rect("Level" + (b * PerBlock + k + 1), block.Transform, new Vector2(0.5f, 1f),
                    new Vector2((col - (Columns - 1) / 2f) * Cell, -Cell / 2f - row * Cell), new Vector2(IconSize, IconSize));
                screen.iconHolders.Add(spot.Transform);
            }
        }
        var end = ScreensBuilder.Label(holder.Transform, "End", "", new Vector2(0f, FirstHeaderBottom - LevelScreen.BlockLength * Blocks - 40f), 54f, Color.White);
        end.RaycastTarget = false;
        UiText.Show(end, TextKey.LevelMapEnd, UiText.Number(Blocks * PerBlock));

        // A bar that never scrolls, behind the back button and the coins: no icon shows there between two headers.
        var bar = UiFactory.Rect("TopBar", holder.Transform, new Vector2(0.5f, 1f), new Vector2(0f, FirstHeaderBottom + LevelScreen.HeaderHeight), new Vector2(40f, 2f * LevelScreen.HeaderHeight));
        (bar.AnchorMin, bar.AnchorMax) = (new Vector2(0f, 1f), new Vector2(1f, 1f));
        bar.Pivot = new Vector2(0.5f, 0f);
        UiFactory.Sliced(bar, art.Sprite(ArtSprites.MapHeader), Color.White).RaycastTarget = false;
        screen.topBar = bar;

        // Headers come after every block, so a pinned header covers the icons scrolling under it.
        for (int b = 0; b < Blocks; b++)
        {
            var top = UiFactory.Rect("Top" + b, holder.Transform, new Vector2(0.5f, 1f), new Vector2(0f, FirstHeaderBottom - LevelScreen.BlockLength * b), new Vector2(40f, LevelScreen.HeaderHeight));
            (top.AnchorMin, top.AnchorMax) = (new Vector2(0f, 1f), new Vector2(1f, 1f));
            top.Pivot = new Vector2(0.5f, 0f); // grows upwards when pinned, behind the back button and the coins
            UiFactory.Sliced(top, art.Sprite(ArtSprites.MapHeader), Color.White); // covers the icons under it from presses
            var drag = top.GameObject.AddComponent<PointerTrigger>();
            drag.Down = screen.OnPointerDown;
            drag.Up = screen.OnPointerUp;
            var title = UiFactory.Rect("Title", top.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(900f, 150f));
            var text = ScreensBuilder.Outlined(UiFactory.Text(title, "", 78f, Color.White));
            UiText.Show(text, TextKey.LevelBlock, UiText.Number(b * PerBlock + 1), UiText.Number((b + 1) * PerBlock));
            text.RaycastTarget = false;
            screen.tops.Add(top);
        }
        screen.colorTopLocked = new Color(0.62f, 0.62f, 0.7f, 1f);

        screen.originalLevelIcon = BuildIconTemplate(t);
        ScreensBuilder.IconButton(t, "Back", "home", new Vector2(0f, 1f), new Vector2(110f, -110f), 150f, screen.CloseLevels);
        ScreensBuilder.TextButton(t, "Packs", TextKey.ToPacks, new Vector2(0f, 1f), new Vector2(170f, -280f), new Vector2(260f, 120f), () => scene.Panels.Switch(PanelNames.Levels, PanelNames.Packs));

        // Ctrl+V plays a pasted replay code; "Watch" the selected level's best run; a code that cannot be played is said here
        var paste = panel.AddComponent<ReplayPaste>();
        paste.flow = scene.Flow;
        paste.progress = scene.Progress;
        paste.levels = Workshop.Of(uiRoot.Engine);
        ScreensBuilder.TextButton(t, "Watch", TextKey.Watch, new Vector2(1f, 1f), new Vector2(-170f, -280f), new Vector2(260f, 120f), paste.WatchSelected); // below the coin bar
        var line = UiFactory.Rect("ReplayMessage", t, new Vector2(0.5f, 0f), new Vector2(0f, 160f), new Vector2(1000f, 120f));
        paste.message = ScreensBuilder.Outlined(UiFactory.Text(line, "", 50f, Color.White));
        line.GameObject.SetActive(false);
        screen.click = ScreensBuilder.Sound(panel, "click");
        screen.locked = ScreensBuilder.Sound(panel, SoundNames.Locked);
        screen.card = BuildCard(t, screen, scene.Progress);
        return screen;
    }

    /// <summary>The card an unlocked level opens, over the whole map (its dim takes every press): number, history, play and practice.</summary>
    private static LevelCard BuildCard(Transform parent, LevelScreen map, LevelProgress progress)
    {
        var art = ArtKit.For(parent.Engine);
        var centre = new Vector2(0.5f, 0.5f);
        var root = ScreensBuilder.Panel("LevelCard", parent);
        var card = root.AddComponent<LevelCard>();
        card.map = map;
        card.progress = progress;
        var t = root.Transform;
        WindowCover.Dim(t, new Color(0.05f, 0.08f, 0.16f, 0.7f)).RaycastTarget = true;
        var plate = UiFactory.Rect("Card", t, centre, Vector2.Zero, new Vector2(900f, 1060f));
        UiFactory.Sliced(plate, art.Sprite(ArtSprites.Panel), Color.White);
        plate.GameObject.AddComponent<CardFit>(); // everything is on the plate, which shrinks to fit a low window
        var p = plate.Transform;
        Text Line(string name, float y, float size, Vector2? at = null, float width = 800f) =>
            UiFactory.Text(UiFactory.Rect(name, p, centre, at ?? new Vector2(0f, y), new Vector2(width, size * 1.5f)), "", size, UiPalette.Ink);
        card.title = Line("Title", 400f, 88f);
        card.played = Line("Played", 275f, 54f);
        card.bestTime = Line("BestTime", 195f, 54f);
        card.failsTitle = Line("FailsTitle", 110f, 48f);
        for (int c = 0; c < Enum.GetValues<FailCause>().Length; c++)
        {
            var at = new Vector2(c % 2 == 0 ? -205f : 205f, 40f - (c / 2) * 66f);
            card.fails.Add(Line("Fails" + c, 0f, 46f, at, 400f));
            card.failPlaces.Add(at);
        }
        var play = ScreensBuilder.PillButton(p, "Play", TextKey.Play, "ui/pill", new Vector2(0f, -195f), new Vector2(560f, 160f), card.Play);
        play.GetComponent<PointerTrigger>()!.FocusFirst = true;
        ScreensBuilder.PillButton(p, "PracticeSlow", TextKey.PracticeAt, "ui/pill_grey", new Vector2(-210f, -375f), new Vector2(400f, 140f), card.PracticeSlowly);
        ScreensBuilder.PillButton(p, "PracticeSlower", TextKey.PracticeAt, "ui/pill_grey", new Vector2(210f, -375f), new Vector2(400f, 140f), card.PracticeMoreSlowly);
        foreach (var (name, speed) in new[] { ("PracticeSlow", LevelCard.PracticeSlow), ("PracticeSlower", LevelCard.PracticeSlower) })
        {
            var label = p.Find(name)!.Find("Label")!.GetComponent<Text>()!;
            label.FontSize = 50f; // "Practice ×0.75" on one line
            UiText.Show(label, TextKey.PracticeAt, UiText.Speed(speed));
        }
        ScreensBuilder.IconButton(p, "Close", "close", centre, new Vector2(400f, 480f), 150f, card.Close);
        card.click = map.click;
        root.SetActive(false);
        return card;
    }

    /// <summary>The icon every level is copied from: kept inactive under the panel.</summary>
    internal static LevelIcon BuildIconTemplate(Transform parent)
    {
        var art = ArtKit.For(parent.Engine);
        var rt = UiFactory.Rect("LevelIconTemplate", parent, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(IconSize, IconSize));
        var icon = rt.GameObject.AddComponent<LevelIcon>();
        UiFactory.Image(rt, null, Color.Clear); // the press target over the whole tile
        UiFactory.Button(rt, () => { });
        var t = rt.Transform;

        icon.passedPicture = Picture(t, "Passed", ArtSprites.MapLevel, IconSize);
        icon.number = Number(icon.passedPicture.Transform, "Number");
        icon.activePicture = UiFactory.Skeleton(UiFactory.Rect("Active", t, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(IconSize, IconSize)), art.Skeleton(ArtSkeletons.LevelActive), 100f, "animation");
        icon.activeNumber = Number(icon.activePicture.Transform, "ActiveNumber");
        var blacks = new Image[3];
        var yellows = new Image[3];
        for (int k = 0; k < 3; k++)
        {
            var at = new Vector2((k - 1) * 58f, k == 1 ? -70f : -62f);
            blacks[k] = Picture(t, "BlackStar" + (k + 1), ArtSprites.StarEmpty, 66f, at);
            yellows[k] = Picture(t, "YellowStar" + (k + 1), ArtSprites.StarFull, 66f, at);
            yellows[k].GameObject.SetActive(false);
        }
        (icon.blackStar1, icon.blackStar2, icon.blackStar3) = (blacks[0], blacks[1], blacks[2]);
        (icon.yellowStar1, icon.yellowStar2, icon.yellowStar3) = (yellows[0], yellows[1], yellows[2]);
        icon.lockedPicture = Picture(t, "Locked", ArtSprites.MapLevelLocked, IconSize); // over the stars, which a locked level keeps
        icon.pictureForVideo = UiFactory.Skeleton(UiFactory.Rect("Video", t, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(IconSize, IconSize)), art.Skeleton(ArtSkeletons.LevelVideo), 100f, "animation");

        icon.cloud = Picture(t, "Cloud", ArtSprites.MapCloud, 96f, new Vector2(62f, 66f));
        var plate = Picture(t, "FruitPlate", ArtSprites.MapFruitPlate, 92f, new Vector2(-68f, 64f));
        icon.fruit = Picture(plate.Transform, "Fruit", ArtSprites.SeedGood, 64f);
        rt.GameObject.SetActive(false);
        return icon;
    }

    private static Image Picture(Transform parent, string name, string sprite, float size, Vector2 at = default)
    {
        var art = ArtKit.For(parent.Engine);
        var image = UiFactory.Image(UiFactory.Rect(name, parent, new Vector2(0.5f, 0.5f), at, new Vector2(size, size)), art.Sprite(sprite), Color.White);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    private static Text Number(Transform parent, string name)
    {
        var text = ScreensBuilder.Outlined(UiFactory.Text(UiFactory.Rect(name, parent, new Vector2(0.5f, 0.5f), new Vector2(0f, 8f), new Vector2(190f, 120f)), "", 80f, Color.White));
        text.RaycastTarget = false;
        return text;
    }
}
