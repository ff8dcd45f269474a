/*
 * Tests the panel that ends a level: the buttons and captions of a win and a fail, the star
 * reveal, and what skipping, sharing, continuing and Escape lead to. Each test starts from Open,
 * which seeds a store, boots a headless game on it and calls Init on the panel, so no level has to
 * be played first. The test then calls the screen's own methods or presses a key, and steps
 * simulated time, because reveals, gifts and screen changes land after a wait. Outcomes are read
 * from the panel's objects, the engine's services and the saved keys.
 */
namespace Grainhop.Tests.Screens;

/// <summary>The result panel opened straight on a booted game, as the level flow opens it.</summary>
public class ResultScreenTests
{
    /// <summary>
    /// Builds a fresh game with the panel already open. Level numbers count from 0, so the default
    /// 4 is level 5, and with lastUnlocked also 4 the next level is still locked. The store must be
    /// filled before the game is built on it, and the panel is switched on before Init is called.
    /// </summary>
    private static (HeadlessGame Game, FinalScreen Screen) Open(bool isFail, int starsBefore, int stars, int level = 4, int lastUnlocked = 4, MemorySettingsStore? store = null)
    {
        // A caller hands in its own store to seed further keys or to read it afterwards; the four
        // keys set below replace whatever it held under those names.
        store ??= new MemorySettingsStore();
        store.SetInt(SavedKeys.CurrentLevelNumber.Name, level);
        store.SetInt(SavedKeys.LastLevelUnlocked.Name, lastUnlocked);
        store.SetString(SavedKeys.Stars.Name, "0"); // a returning player, past the update notice
        store.SetInt(SavedKeys.Update04Shown.Name, 1);
        var game = new HeadlessGame(store);
        var g = game.Flow;
        g.progress.SetLevelNumber(level);
        g.finalScreen.GameObject.SetActive(true);
        g.finalScreen.Init(isFail, starsBefore, stars);
        var screen = g.finalScreen;
        // One frame runs before the screen is handed back, which is far too short for the star
        // reveal to begin, so tests still see its starting state.
        game.Host.Step();
        return (game, screen);
    }

    /// <summary>
    /// Reads the object's own switch and not ActiveInHierarchy, so the state of its parents does
    /// not enter into the answer.
    /// </summary>
    private static bool Shown(GameObject go) => go.ActiveSelf;

    /// <summary>
    /// A win with 2 stars offers a replay; one with 3 does not, whether the level had them already
    /// (3, 3) or has just earned them (0, 3). The last row has only 2 stars but is a fail, where
    /// the win's replay button must stay hidden.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 2, true)]
    [InlineData(false, 3, 3, false)]
    [InlineData(false, 0, 3, false)]
    [InlineData(true, 2, 2, false)]
    public void The_replay_button_of_a_win_shows_while_the_level_has_fewer_than_3_stars(bool isFail, int before, int stars, bool replayShown)
    {
        var (_, screen) = Open(isFail, before, stars);
        Assert.Equal(replayShown, Shown(screen.restartButtonWin));
        Assert.Equal(isFail, Shown(screen.restartButtonFail));
        Assert.Equal(!isFail, Shown(screen.continueButton));
        Assert.Equal(isFail, Shown(screen.failed.GameObject));
        Assert.Equal(!isFail, Shown(screen.completed.GameObject));
    }

    /// <summary>
    /// With numbers counted from 0, the row (258, 258) is the highest level that still has a next
    /// one to skip to, and 259 is the end of the game.
    /// </summary>
    [Theory]
    [InlineData(4, 4, true)]      // the next level is still locked
    [InlineData(4, 5, false)]     // the next level is open already
    [InlineData(259, 259, false)] // level 260 has no next level
    [InlineData(258, 258, true)]
    public void The_skip_button_shows_for_a_fail_only_while_the_next_level_is_locked(int level, int lastUnlocked, bool shown)
    {
        var (_, fail) = Open(true, 0, 0, level, lastUnlocked);
        Assert.Equal(shown, Shown(fail.skipButton));
        // The same numbers opened as a win, in a second game: the button must be hidden even in
        // the rows where a fail shows it.
        var (_, win) = Open(false, 0, 1, level, lastUnlocked);
        Assert.False(Shown(win.skipButton));
    }

    /// <summary>A video that ends when the game says so, as the player's video may end after they left.</summary>
    private sealed class HeldVideo : IPublisherServices
    {
        /// <summary>
        /// The callback of the last video asked for, null until then. Both video methods store it
        /// instead of calling it, so the test decides when the video ends and with what answer.
        /// </summary>
        public Action<bool>? Ending;

        public void ShowAdvert(string action, bool banner) { }

        public void ShowRewardedVideo(string action, Action<bool> onFinished) => Ending = onFinished;

        public void ShowCoinVideo(string action, Action<bool> onFinished) => Ending = onFinished;

        public void ShowChestOffer(Action onReward) { }
    }

    /// <summary>
    /// Leaves the result screen while its video is still running and only then lets the video end.
    /// The unlock must still be stored, but no level may start over the place the player went to;
    /// that second half is checked for the level map.
    /// </summary>
    [Theory]
    [InlineData(RestartType.Levels)]
    [InlineData(RestartType.Feeding)]
    public void A_skip_video_that_ends_after_the_result_screen_is_gone_opens_the_next_level_and_plays_nothing(RestartType leftTo)
    {
        var store = new MemorySettingsStore();
        var (game, screen) = Open(true, 0, 0, level: 4, lastUnlocked: 4, store: store);
        var video = new HeldVideo();
        // The publisher is added after the boot, so the test depends on SkipTapped finding it at
        // the moment of the tap; otherwise Ending would still be null below.
        game.Engine.Services.Add<IPublisherServices>(video);
        screen.SkipTapped();
        game.Engine.Services.Get<MainManager>().Restart(leftTo);
        game.Host.StepSeconds(0.5f);

        // Answering true has to earn the unlock, taking the last unlocked level from 4 to 5
        // although the screen that asked has been left.
        video.Ending!(true);
        game.Host.StepSeconds(0.5f);
        Assert.Equal(5, store.GetInt(SavedKeys.LastLevelUnlocked.Name));
        if (leftTo == RestartType.Levels) Assert.Null(game.Engine.Find<LevelFlow>().currentLevel); // still on the map
    }

    /// <summary>
    /// Going from 1 star to 2 gives one star of each kind: the first was owned and is white, the
    /// second is new and waits in black, the third is not earned and stays black. The checks at
    /// 0.45 s and 0.55 s put the start of the reveal between them, and the sound must follow
    /// between 0.55 s and 0.85 s.
    /// </summary>
    [Fact]
    public void A_win_with_a_new_star_reveals_it_with_the_blink_sound_after_the_wait()
    {
        var (game, screen) = Open(false, 1, 2);
        // Gives empty text when nothing plays on track 0, so a star without an animation fails the
        // comparison instead of throwing.
        string Current(int k) => screen.starSkeletons[k].AnimationState.GetCurrent(0)?.AnimationName ?? "";
        Assert.Equal(["white", "black", "black"], new[] { Current(0), Current(1), Current(2) });
        game.Host.StepSeconds(0.45f);
        Assert.Equal("black", Current(1));
        game.Host.StepSeconds(0.1f);
        Assert.Equal("appear", Current(1));
        Assert.Equal("black", Current(2));
        Assert.False(screen.blink.IsPlaying);
        game.Host.StepSeconds(0.3f);
        Assert.True(screen.blink.IsPlaying);
    }

    /// <summary>
    /// Passes 3 stars before and after, the input most likely to leave a white star if the fail
    /// were not taken into account.
    /// </summary>
    [Fact]
    public void A_fail_shows_all_three_stars_black_whatever_the_level_had()
    {
        var (_, screen) = Open(true, 3, 3);
        Assert.All(screen.starSkeletons, star => Assert.Equal("black", star.AnimationState.GetCurrent(0)?.AnimationName));
    }

    /// <summary>
    /// The two steps let the key press be handled, and the 1.5 s let the change of screen finish.
    /// ActiveInHierarchy is used because the map must really be visible, parents included.
    /// </summary>
    [Fact]
    public void Escape_on_the_result_goes_to_the_level_map()
    {
        var (game, _) = Open(false, 0, 2);
        game.Host.PressKey(Key.Escape);
        game.Host.Step(2);
        game.Host.StepSeconds(1.5f);
        Assert.True(game.Engine.Find<LevelFlow>().panels.Get(PanelNames.Levels)!.ActiveInHierarchy);
    }

    [Fact]
    public void Skipping_a_failed_level_with_a_video_unlocks_the_next_and_plays_it()
    {
        var (game, screen) = Open(true, 0, 0, level: 4, lastUnlocked: 4);
        game.Engine.Services.Add<IPublisherServices>(new InstantPublisher(game.Engine));
        screen.SkipTapped();
        // No frame has run since the tap, so this holds only because InstantPublisher answers
        // inside the call and the unlock is stored in the same call. Starting the level does need
        // time, hence the wait that follows.
        Assert.Equal(5, game.Host.Engine.Settings.GetInt(SavedKeys.LastLevelUnlocked.Name));
        game.Host.StepSeconds(2f);
        Assert.Equal(5, game.Engine.Find<LevelFlow>().GetLevelNumber());
        Assert.True(game.Engine.Find<LevelFlow>().GetCurrentLevel() is not null, "the next level is not being played");
    }

    /// <summary>
    /// Level 259 is the last, so Continue leads to the closing panel instead of another level.
    /// LevelFlow is looked up again after each wait, so the checks read the one that is live at
    /// that moment.
    /// </summary>
    [Fact]
    public void The_all_levels_passed_panel_goes_back_to_the_start_screen()
    {
        var (game, screen) = Open(false, 0, 3, level: 259, lastUnlocked: 260);
        screen.Continue();
        game.Host.StepSeconds(0.6f);
        game.Engine.Find<LevelFlow>().gamePassedScreen.GetComponent<GamePassed>()!.MainMenu();
        game.Host.StepSeconds(1.5f);
        Assert.True(game.Engine.Find<LevelFlow>().panels.startScreen.GameObject.ActiveInHierarchy);
        Assert.False(game.Engine.Find<LevelFlow>().gamePassedScreen.ActiveInHierarchy);
    }

    /// <summary>
    /// The store starts without coins, so the balance is the gift itself: still 0 at 0.9 s and 10
    /// at 1.1 s.
    /// </summary>
    [Fact]
    public void The_share_gift_is_paid_a_second_after_the_share()
    {
        var (game, screen) = Open(false, 0, 3);
        screen.ShareTapped();
        game.Host.StepSeconds(0.9f);
        Assert.Equal(0, game.Engine.Services.Get<MainManager>().GetCoins());
        game.Host.StepSeconds(0.2f);
        Assert.Equal(10, game.Engine.Services.Get<MainManager>().GetCoins());
    }

    [Fact]
    public void Continue_on_the_last_level_shows_the_all_levels_passed_panel()
    {
        var (game, screen) = Open(false, 0, 3, level: 259, lastUnlocked: 260);
        screen.Continue();
        game.Host.StepSeconds(0.6f);
        Assert.True(game.Flow.gamePassedScreen.ActiveSelf);
        Assert.False(screen.GameObject.ActiveSelf);
        // lastUnlocked is 260 here, one past the last level, yet the current level must stay at
        // 259 and not move on.
        Assert.Equal(259, game.Flow.GetLevelNumber());
    }

    /// <summary>
    /// Covers both ways to ask twice: the second tap comes while the first gift is still waiting to
    /// be paid, the third after it has been paid. The balance must stay at one gift of 10, and the
    /// saved key marks it as given.
    /// </summary>
    [Fact]
    public void Sharing_twice_pays_the_gift_once()
    {
        var (game, screen) = Open(false, 0, 3);
        screen.ShareTapped();
        screen.ShareTapped();
        game.Host.StepSeconds(1.2f);
        screen.ShareTapped();
        game.Host.StepSeconds(1.2f);
        Assert.Equal(10, game.Engine.Services.Get<MainManager>().GetCoins());
        Assert.Equal(1, game.Host.Engine.Settings.GetInt(SavedKeys.SharingGifted.Name));
    }

    /// <summary>
    /// Counted from 0, the first mark is set from level number 11 and not at 10. The second needs
    /// the first to be stored already, as the two rows for 31 show: the same level sets it only
    /// when rate12Before is true.
    /// </summary>
    [Theory]
    [InlineData(11, false, true, false)]
    [InlineData(10, false, false, false)]
    [InlineData(31, false, true, false)] // the first reveal past 30 still sets only the first key
    [InlineData(31, true, true, true)]
    public void The_end_of_a_reveal_marks_the_rating_points(int level, bool rate12Before, bool rate12After, bool rate32After)
    {
        var store = new MemorySettingsStore();
        // The key is left out altogether when not wanted, because the checks use HasKey, for which
        // a stored 0 would count as present.
        if (rate12Before) store.SetInt(SavedKeys.Rate12Shown.Name, 1);
        var (game, _) = Open(false, 0, 1, level, level + 1, store);
        game.Host.StepSeconds(1.5f);
        Assert.Equal(rate12After, store.HasKey(SavedKeys.Rate12Shown.Name));
        Assert.Equal(rate32After, store.HasKey(SavedKeys.Rate32Shown.Name));
    }

    /// <summary>
    /// Plays one dance over the fail panel and sweeps its frames, keeping the lowest, leftmost and
    /// rightmost corner ever drawn. Those three extremes are then compared with the replay button's
    /// top and the card's sides.
    /// </summary>
    [Theory]
    [InlineData("fail1")]
    [InlineData("fail2")]
    [InlineData("fail3")]
    [InlineData("fail4")] // lying on its side: it lay across the replay button's top
    [InlineData("fail5")]
    public void Every_fail_dance_keeps_the_bird_above_the_replay_button_and_on_the_card(string dance)
    {
        var (game, screen) = Open(isFail: true, 0, 0);
        screen.bird.AnimationState.Play(0, dance, true);
        var quads = new List<DrawQuad>();
        // Each extreme starts at the far end, so the first corner replaces it. If nothing were
        // drawn at all, left would remain float.MaxValue and fail the range check at the end.
        float lowest = float.MaxValue, left = float.MaxValue, right = float.MinValue;
        for (int frame = 0; frame < 150; frame++) // the longest dance, 2.4 s
        {
            game.Host.Step();
            quads.Clear();
            screen.bird.CollectQuads(quads);
            // Pictures with an alpha of 0.05 or less can hardly be seen and are not held against
            // the layout.
            foreach (var q in quads.Where(q => q.Color.A > 0.05f))
            {
                foreach (var p in new[] { q.P0, q.P1, q.P2, q.P3 })
                {
                    lowest = MathF.Min(lowest, p.Y);
                    left = MathF.Min(left, p.X);
                    right = MathF.Max(right, p.X);
                }
            }
        }
        var canvas = screen.bird.GetComponentInParent<Canvas>()!.Transform;
        // Takes a point from an object's own space through world space into the canvas's space, so
        // that button and card edges can be compared with the corners gathered above.
        Vector3 At(GameObject go, float x, float y) => canvas.InverseTransformPoint(go.Transform.TransformPoint(new Vector3(x, y, 0f)));
        var replay = screen.restartButtonFail.GetComponent<RectTransform>()!.Rect;
        var cardObject = screen.Transform.Find("Content")!.Find("Card")!.GameObject;
        var card = cardObject.GetComponent<RectTransform>()!.Rect;
        float replayTop = At(screen.restartButtonFail, 0f, replay.YMax).Y, cardLeft = At(cardObject, card.X, 0f).X, cardRight = At(cardObject, card.XMax, 0f).X;
        // a picture's rectangle runs past what it shows: the shadow's reaches 18 units into the button's top, rocking 30
        Assert.True(lowest >= replayTop - 40f, $"{dance} reaches {replayTop - lowest:F0} units into the replay button");
        Assert.InRange(left, cardLeft, cardRight);
        Assert.InRange(right, cardLeft, cardRight);
    }
}
