/*
 * Builds the real game headless, opens its panels and cards, and reads the keyboard focus from the
 * UI system to check its stops, their order and its starting place. Helpers at the top prepare a
 * store, open a panel and let it settle; Reach lists the stops as one string of names, and Start
 * shows the focus and names where it lands. A table of panels covers the common case, and the
 * later tests play through whole key sequences. Order matters in those: saved values are set
 * before the game is built, and frames must run after each key before its effect is read.
 */
namespace Grainhop.Tests.Focus;

/// <summary>The keyboard focus on every panel and card of the game as it is built: what it reaches, in order, and where it starts.</summary>
public class PanelFocusTests
{
    /// <summary>
    /// A store with these two keys set lets the start screen come up without a notice over it,
    /// which would otherwise hold the focus.
    /// </summary>
    private static MemorySettingsStore ReturningPlayer()
    {
        var store = new MemorySettingsStore();
        store.SetString(SavedKeys.Stars.Name, "0"); // past the update notice
        store.SetInt(SavedKeys.Update04Shown.Name, 1);
        return store;
    }

    private static FocusNavigator Focus(HeadlessHost host) => UiSystem.Of(host.Engine).Focus;

    /// <summary>A stop's name; the map's icons are named by their place ("Level7").</summary>
    private static string NameOf(PointerTrigger t) => t.Name.EndsWith("(Clone)", StringComparison.Ordinal) ? t.Transform.Parent!.Name : t.Name;

    /// <summary>
    /// Joins the names with spaces, so an expected order is one plain string and no stops at all
    /// gives an empty one. The limit keeps long lists, such as the map's levels, to their first
    /// few.
    /// </summary>
    private static string Reach(HeadlessHost host, int first = 99) =>
        string.Join(" ", Focus(host).Reach().Take(first).Select(t => NameOf(t.Trigger)));

    /// <summary>Shows the focus with a first key (after a pointer user, so it starts over) and names where it is.</summary>
    private static string? Start(HeadlessHost host)
    {
        Focus(host).Hide();
        // While the focus is hidden, the first key only shows it and does not move it, so the stop
        // read below is the start and not the one after it.
        host.PressKey(Key.Tab);
        host.Step(2);
        return Focus(host).Focused is { } f ? NameOf(f) : null;
    }

    /// <summary>
    /// Gives a panel time to finish opening or closing before its stops are read.
    /// </summary>
    private static void Settle(HeadlessHost host) => host.StepSeconds(0.8f);

    private static HeadlessGame Panel(string name)
    {
        var game = new HeadlessGame(ReturningPlayer());
        game.Engine.Find<LevelFlow>().panels.Open(name);
        Settle(game.Host);
        return game;
    }

    /// <summary>
    /// Puts the result panel up directly instead of playing level 4 to its end. The panel is made
    /// active before Init, and fail decides which set of buttons it offers.
    /// </summary>
    private static HeadlessGame Result(bool fail)
    {
        var store = ReturningPlayer();
        store.SetInt(SavedKeys.CurrentLevelNumber.Name, 4);
        store.SetInt(SavedKeys.LastLevelUnlocked.Name, 4);
        var game = new HeadlessGame(store);
        var g = game.Engine.Find<LevelFlow>();
        g.progress.SetLevelNumber(4);
        g.finalScreen.GameObject.SetActive(true);
        g.finalScreen.Init(fail, 1, fail ? 0 : 2);
        Settle(game.Host);
        return game;
    }

    private static HeadlessGame LevelCard()
    {
        var game = Panel(PanelNames.Levels);
        // The index counts from zero, so this opens the card of Level1.
        game.Engine.FindObjectOfType<LevelScreen>()!.OnLevelClicked(0);
        Settle(game.Host);
        return game;
    }

    private static HeadlessGame ControlsCard()
    {
        var game = Panel(PanelNames.Settings);
        game.Engine.FindObjectOfType<GameSettings>()!.ControlsClicked();
        Settle(game.Host);
        return game;
    }

    /// <summary>
    /// Each row holds a label for the failure message, a function that opens the panel, the
    /// expected stops and the expected start. The function delays building the game until its own
    /// case runs. The stops may be just the head of a longer list, as with the map's levels and the
    /// shop's birds.
    /// </summary>
    public static readonly TheoryData<string, Func<HeadlessHost>, string, string> Panels = new()
    {
        { "start screen", () => new HeadlessGame(ReturningPlayer()).Host, "Settings DailyBonus Play Skins Levels Modes", "Play" },
        { "level map", () => Panel(PanelNames.Levels).Host, "Back Packs Watch Level1 Level2 Level3 Level4 Level5", "Level1" },
        { "skins shop", () => Panel(PanelNames.Skins).Host, "Back VideoGift Bird0 Bird1 Bird2 Bird3 Bird4", "Bird0" },
        { "settings", () => Panel(PanelNames.Settings).Host, "Close SoundsSwitch MusicSwitch ReduceMotionSwitch FrameRateSwitch LanguageSwitch GhostSwitch KeysSwitch ReplayCode WatchCode Reset", "SoundsSwitch" },
        { "modes", () => Panel(PanelNames.Modes).Host, "Close Play Play MakeLevels", "Play" },
        { "level card", () => LevelCard().Host, "Close Play PracticeSlow PracticeSlower", "Play" },
        { "keys and buttons", () => ControlsCard().Host, "Close Key0 Button0 Key1 Button1 Key2 Button2 ResetKeys", "Key0" },
        { "daily bonus counting down", () => Panel(PanelNames.DailyBonus).Host, "Close", "Close" },
        { "result, won", () => Result(false).Host, "BackWinner Continue Watch SkinsButton RestartWin Share", "Continue" },
        { "result, failed", () => Result(true).Host, "BackLoser RestartFail Watch SkinsButton Skip", "RestartFail" },
    };

    /// <summary>
    /// The start is a separate rule from the reading order: the map reads from Back, yet its focus
    /// starts on Level1.
    /// </summary>
    [Theory]
    [MemberData(nameof(Panels))]
    public void Each_panel_is_read_in_rows_and_the_focus_starts_on_its_main_button(string panel, Func<HeadlessHost> open, string order, string start)
    {
        var host = open();
        // Compares as many stops as the row names, and on failure prints up to twelve to show what
        // follows.
        Assert.True(Reach(host, order.Split(' ').Length) == order, $"{panel}: {Reach(host, 12)}");
        Assert.Equal(start, Start(host));
    }

    [Fact]
    public void The_map_starts_on_the_next_level_wherever_it_is_and_brings_it_into_view()
    {
        var store = ReturningPlayer();
        // Saved level numbers count from zero and the icons from one, so 57 here is Level58 on the
        // map.
        store.SetInt(SavedKeys.LastLevelUnlocked.Name, 57);
        store.SetInt(SavedKeys.CurrentLevelNumber.Name, 57);
        var game = new HeadlessGame(store);
        game.Engine.Find<LevelFlow>().panels.Open(PanelNames.Levels);
        Settle(game.Host);
        Assert.Equal("Level58", Start(game.Host));
        // The list glides to bring it in under the pinned header.
        game.Host.StepSeconds(1f);
        var icon = Focus(game.Host).Focused!.GetComponent<RectTransform>()!;
        var view = game.Engine.FindObjectOfType<LevelScreen>()!.levelHolder.Transform.Parent!.GetComponent<RectTransform>()!;
        // Turns a height on the icon into the view's own coordinates, so that the edges of both
        // can be compared directly.
        float Y(float y) => view.Transform.InverseTransformPoint(icon.Transform.TransformPoint(new Vector3(0f, y, 0f))).Y;
        var (iconBottom, iconTop, viewBottom, viewTop) = (Y(icon.Rect.Y), Y(icon.Rect.YMax), view.Rect.Y, view.Rect.YMax);
        // The icon must lie wholly inside the view and below the strip of FocusTopInset at its
        // top, with one unit of slack for where the glide stops.
        Assert.True(iconBottom >= viewBottom && iconTop <= viewTop - LevelScreen.FocusTopInset + 1f, $"icon {iconBottom}..{iconTop}, view {viewBottom}..{viewTop}");
        // Down three rows from level 58 reaches level 70, in the next block (laid out before it shows).
        for (int i = 0; i < 3; i++)
        {
            // Rows hold four levels, so the focus goes from 58 to 62, 66 and 70.
            game.Host.PressKey(Key.Down);
            game.Host.Step(3);
        }
        Assert.Equal("Level70", NameOf(Focus(game.Host).Focused!));
    }

    /// <summary>
    /// Follows Space through three owners in turn: the peck during play, even with the ring on the
    /// pause button, then the focused button of the pause card, then the revive offer.
    /// </summary>
    [Fact]
    public void In_play_Space_pecks_even_with_the_focus_shown_while_the_pause_card_and_the_revive_offer_take_Space()
    {
        var f = new LevelFixture(LevelFixture.Still(8));
        var host = f.Host;
        Assert.Equal("PauseButton", Reach(host));
        f.PeckOn(0);
        Assert.Equal(SeedState.Eaten, f.Seeds[0].seedState);
        Assert.False(Focus(host).ShowsRing); // a peck shows no ring
        Assert.Equal("PauseButton", Start(host)); // an arrow or Tab shows it on the pause button...
        f.PeckOn(3);
        Assert.Equal(SeedState.Eaten, f.Seeds[3].seedState); // ...and Space still pecks
        // Had Space pressed the focused pause button, the game would now be paused.
        Assert.False(f.Flow.IsPaused());

        host.PressKey(Key.Escape);
        Settle(host);
        Assert.True(f.Flow.hud.pauseMenu.ActiveSelf);
        Assert.Equal("ResumeButton MyBirdsButton LevelsButton HomeButton", Reach(host));
        Assert.Equal("ResumeButton", Start(host));
        // Lets CalmTime pass after the focus has appeared before pressing the button under it.
        host.StepSeconds(FocusNavigator.CalmTime);
        host.PressKey(Key.Space); // Space presses Resume on the card
        Settle(host);
        Assert.False(f.Flow.hud.pauseMenu.ActiveSelf);
        Assert.False(f.Flow.IsPaused());
        Assert.Equal(SeedState.Default, f.Seeds[5].seedState); // the Space that resumed pecked nothing

        // Shown directly, without losing a life first, since only the offer's stops and start are
        // tested here.
        f.Flow.hud.ShowRevive();
        host.Step(2);
        Assert.Equal("ReviveButton SkipButton", Reach(host));
        Assert.Equal("ReviveButton", Start(host));
    }

    [Fact]
    public void Enter_presses_the_focused_button_and_Escape_goes_back_through_a_whole_round_of_panels()
    {
        var game = new HeadlessGame(ReturningPlayer());
        var host = game.Host;
        bool Showing(string name) => game.Engine.Find<LevelFlow>().panels.Get(name)!.ActiveSelf;
        // Two frames after each key let the focus or panel react before the next key or assert.
        void Key_(Key k)
        {
            host.PressKey(k);
            host.Step(2);
        }

        // The focus is still hidden, so this Down only shows it; the next one makes the first real
        // move.
        Key_(Key.Down); // shows the focus on Play
        Key_(Key.Down); // Levels
        host.StepSeconds(FocusNavigator.CalmTime);
        Key_(Key.Enter);
        Settle(host);
        Assert.True(Showing(PanelNames.Levels));
        // Closing the map brings back the start screen, from which the second half of the round
        // sets out.
        Key_(Key.Escape);
        Settle(host);
        Assert.False(Showing(PanelNames.Levels));

        Key_(Key.Left); // from Play, the skins button down to the left
        Assert.Equal("Skins", Focus(host).Focused!.Name);
        host.StepSeconds(FocusNavigator.CalmTime);
        Key_(Key.Enter);
        Settle(host);
        Assert.True(Showing(PanelNames.Skins));
    }

    [Fact]
    public void A_bird_is_bought_revealed_and_put_away_with_keys_and_the_focus_comes_back_on_it()
    {
        var store = ReturningPlayer();
        // Exactly the price of the bird bought below, so the balance of 0 afterwards shows that it
        // was charged once.
        SavedKeys.Coins.Write(store, 50);
        var game = new HeadlessGame(store);
        var host = game.Host;
        game.Engine.Find<LevelFlow>().panels.Open(PanelNames.Skins);
        Settle(host);
        var shop = game.Engine.FindObjectOfType<Skins>()!;
        Assert.Equal("Bird0", Start(host));
        // Moves from Bird0 to Bird1, the bird to buy.
        host.PressKey(Key.Right);
        host.Step(2);
        host.StepSeconds(FocusNavigator.CalmTime);
        host.PressKey(Key.Enter);
        host.Step(3);
        Assert.True(shop.IsAsking); // the purchase asks, its Buy the focus's start
        // Enter can buy without any arrow key, because the question opens with the focus on Buy.
        host.StepSeconds(FocusNavigator.CalmTime);
        host.PressKey(Key.Enter);
        host.Step(3);
        Assert.True(shop.IsRevealing);
        Assert.Equal(0, game.Engine.Services.Get<MainManager>().GetCoins());
        // Waits for the reveal to get far enough to take the key that puts it away.
        host.StepSeconds(3.5f);
        host.PressKey(Key.Enter); // "Tap to continue" takes a key too
        host.StepSeconds(1.5f);
        Assert.False(shop.IsRevealing);
        // The focus returns to the bird just bought and not to Bird0, where the shop starts when
        // opened.
        Assert.Equal("Bird1", Focus(host).Focused?.Name);
    }

    [Fact]
    public void The_daily_bonus_worm_takes_Space_and_the_claim_button_is_the_start_once_it_shows()
    {
        var game = new HeadlessGame(new MemorySettingsStore());
        // Set before the panel opens, so that it opens with the worm and not with the countdown,
        // which offers only Close.
        game.Engine.Services.Get<OnlineManager>().lastBonusAt = 0; // never claimed: the worm is out
        game.Engine.Find<LevelFlow>().panels.Open(PanelNames.DailyBonus);
        Settle(game.Host);
        game.Host.StepSeconds(0.7f); // the worm has come out
        var d = game.Engine.FindObjectOfType<DailyBonus>(true)!;
        // Ten presses must give exactly ten bites. A Space taken by Close would shut the panel and
        // leave the count short.
        for (int i = 0; i < 10; i++)
        {
            game.Host.PressKey(Key.Space);
            game.Host.Step(2);
        }
        Assert.Equal(10, d.bites); // every Space a bite, none a press of Close
        Assert.True(d.GameObject.ActiveSelf);
        // The claim button comes in after the last bite, so the stops are read only after a wait.
        game.Host.StepSeconds(1f);
        Assert.Equal("Close GetButton", Reach(game.Host));
        Assert.Equal("GetButton", Start(game.Host));
    }

    /// <summary>
    /// Erase comes first in reading order, but the focus starts on Keep, so pressing Enter straight
    /// away loses no progress.
    /// </summary>
    [Fact]
    public void The_settings_reset_question_starts_on_Keep()
    {
        var game = Panel(PanelNames.Settings);
        game.Engine.FindObjectOfType<GameSettings>()!.ResetProgress();
        game.Host.Step(2);
        Assert.Equal("Erase Keep", Reach(game.Host));
        Assert.Equal("Keep", Start(game.Host));
    }

    [Fact]
    public void The_publishers_cards_start_on_their_first_button_and_Escape_closes_them_alone()
    {
        var game = new HeadlessGame(ReturningPlayer());
        var host = game.Host;
        Publisher.Of(game.Engine).ShowRewardedVideo("WatchVideoAD", _ => { });
        var overlay = game.Engine.FindObjectOfType<PublisherOverlay>()!;
        // Ends the video so that the chest card is the one left showing.
        overlay.SkipVideo();
        overlay.ShowChest(() => { });
        host.Step(2);
        Assert.Equal("Take Close", Reach(host));
        Assert.Equal("Take", Start(host));
        host.PressKey(Key.Escape);
        host.Step(2);
        Assert.False(overlay.IsShowingChest);
        // Escape must stop at the card: the chest closes and the start screen beneath stays open.
        Assert.True(game.Engine.Find<LevelFlow>().panels.startScreen.GameObject.ActiveSelf);

        // Starts as null, so the assert at the end fails if the callback never ran, as well as if
        // it reported a watched video.
        bool? watched = null;
        Publisher.Of(game.Engine).ShowRewardedVideo("WatchVideoAD", (bool ok) => watched = ok);
        host.Step(2);
        Assert.Equal("Skip", Reach(host));
        host.PressKey(Key.Escape);
        host.Step(2);
        Assert.False(watched);
    }

    [Fact]
    public void Feeding_fires_with_Space_and_its_result_starts_on_the_new_run()
    {
        var f = new FeedingFixture();
        Assert.Equal("", Reach(f.Host)); // the field is a surface, not a button: Space fires
        f.Miss();
        f.Host.StepSeconds(1.6f);
        Assert.True(f.Feeding.finalScreen.GameObject.ActiveSelf);
        // Nothing was scored before the miss, so this is no record and the restart button is the
        // loser's one.
        Assert.Equal("Home RestartLoser SkinsButton Share", Reach(f.Host));
        Assert.Equal("RestartLoser", Start(f.Host));
    }

    /// <summary>
    /// Takes one run from kick-off through the pause menu to its result, with Space changing its
    /// meaning at each stage.
    /// </summary>
    [Fact]
    public void Football_kicks_off_and_touches_with_Space_its_pause_menu_starts_on_resume_and_its_result_on_a_new_run()
    {
        var f = new FootballMode.FootballFixture();
        Settle(f.Host); // the curtain up
        Assert.Equal("PauseButton", Reach(f.Host)); // the field is a surface; the pause button leaves Space to the run
        f.Host.PressKey(Key.Space);
        f.Host.Step();
        Assert.Equal(FootballPhase.InPlay, f.Football.phase);
        f.FallTo(f.Depth(0.5f));
        f.Host.PressKey(Key.Space);
        f.Host.Step();
        // The kick-off itself scores nothing; the single point comes from the second Space,
        // pressed at the touching depth.
        Assert.Equal(1, f.Football.score);

        f.Host.PressKey(Key.Escape);
        f.Host.Step();
        Settle(f.Host);
        Assert.Equal("ResumeButton ReplayButton HomeButton", Reach(f.Host));
        Assert.Equal("ResumeButton", Start(f.Host));
        f.Host.PressKey(Key.Space); // presses Resume, down and up
        f.Host.Step(3);
        Assert.False(f.Football.paused);

        // Falling all the way to 0 ends the run, and the result panel follows only after OverPause
        // and its fade.
        f.FallTo(0f);
        f.Host.StepSeconds(Football.OverPause + 0.6f);
        Assert.True(f.Football.result.GameObject.ActiveSelf);
        Assert.Equal("Replay Home Share", Reach(f.Host));
        Assert.Equal("Replay", Start(f.Host));
    }
}
