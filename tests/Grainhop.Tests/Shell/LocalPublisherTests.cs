/*
 * Exercises the local publisher, which stands in for adverts with an on-screen card for rewarded
 * videos and another for chest offers. Requests go through Publisher.Of or the game's own buttons,
 * and the tests then step time and read the PublisherOverlay. Some use a bare shell fixture,
 * others a full game on the start screen, where coins, the ten-minute chest wait and the daily
 * video limit come into play.
 */
namespace Grainhop.Tests.Shell;

public class LocalPublisherTests
{
    private static PublisherOverlay OverlayOf(ShellFixture f) =>
        f.Engine.FindObjectOfType<PublisherOverlay>()!;

    [Fact]
    public void Both_cards_are_painted_from_the_art_kit_with_no_flat_boxes_but_their_dims()
    {
        var f = new ShellFixture();
        Publisher.Of(f.Engine).ShowRewardedVideo("WatchVideoAD", _ => { });
        Publisher.Of(f.Engine).ShowChestOffer(() => { });
        var overlay = f.Engine.FindObjectOfType<PublisherOverlay>()!;
        // An Image without a sprite is drawn as a plain coloured box; the dimming layer behind a
        // card is the one place where that is wanted.
        var flat = new[] { overlay.videoCard, overlay.chestCard }
                .SelectMany(card => card.GetComponentsInChildren<Image>())
                .Where(i => i.Sprite is null && i.GameObject.Name != "Dim")
                .Select(i => i.GameObject.Name).ToList();
        Assert.Empty(flat);
    }

    [Fact]
    public void A_rewarded_video_counts_down_three_real_seconds_says_thanks_then_reports_it_was_watched()
    {
        var f = new ShellFixture();
        bool? outcome = null;
        // At half speed, the 3.1 s stepped below would be just 1.55 s of scaled time and the
        // countdown would still be running.
        f.Engine.Time.TimeScale = 0.5f; // the card runs on real time
        Publisher.Of(f.Engine).ShowRewardedVideo("WatchVideoAD", (bool ok) => outcome = ok);
        var overlay = OverlayOf(f);
        Assert.True(overlay.IsShowingVideo);
        Assert.Equal("3", overlay.countdown.Value);
        Assert.Equal("Watching the video…", overlay.thanks.Value); // no thanks while it still counts down
        f.Host.StepSeconds(2.9f);
        Assert.Null(outcome);
        Assert.Equal("Watching the video…", overlay.thanks.Value);
        f.Host.StepSeconds(0.2f);
        Assert.Equal("Thanks for watching!", overlay.thanks.Value);
        Assert.Equal("", overlay.countdown.Value);
        // The result is held back until the thanks have been shown too, so the game does not go on
        // behind the card.
        Assert.Null(outcome);
        f.Host.StepSeconds(PublisherOverlay.ThanksSeconds);
        Assert.True(outcome);
        Assert.False(overlay.IsShowingVideo);
        Assert.True(f.Host.Engine.Log.Contains("rewarded video 'WatchVideoAD'"));
    }

    [Fact]
    public void Skipping_a_video_reports_it_unwatched_and_grants_no_reward()
    {
        var f = new ShellFixture();
        int rewards = 0;
        Publisher.Of(f.Engine).ShowRewardedVideo("WatchVideoAD", () => rewards++);
        f.Host.Step();
        OverlayOf(f).SkipVideo();
        // Runs past the full three-second countdown, so a reward left pending by the skip would
        // have had time to arrive.
        f.Host.StepSeconds(4f);
        Assert.Equal(0, rewards);
    }

    /// <summary>A returning player's main scene on the start screen, with the local publisher.</summary>
    private static HeadlessGame OnStartScreen(MemorySettingsStore? store = null)
    {
        store ??= new MemorySettingsStore();
        store.SetString(SavedKeys.Stars.Name, "0"); // past the update notice
        store.SetInt(SavedKeys.Update04Shown.Name, 1);
        return new HeadlessGame(store);
    }

    /// <summary>
    /// Passes long stretches cheaply with one-second frames: 10 minutes take 600 steps. The usual
    /// frame time is restored afterwards, because the short waits between screens need fine steps.
    /// </summary>
    private static void Play(HeadlessGame game, float minutes)
    {
        float frame = game.Host.FrameTime;
        game.Host.FrameTime = 1f;
        game.Host.Step((int)(minutes * 60f));
        game.Host.FrameTime = frame;
    }

    /// <summary>
    /// Null until something has been requested, as the overlay does not exist before that.
    /// </summary>
    private static PublisherOverlay? Overlay(HeadlessGame game) => game.Engine.FindObjectOfType<PublisherOverlay>();

    [Fact]
    public void A_chest_offer_waits_for_the_start_screen_pays_when_taken_and_comes_once_in_ten_minutes_of_play()
    {
        var game = OnStartScreen();
        int Coins() => game.Engine.Services.Get<MainManager>().GetCoins();
        var start = game.Engine.Find<LevelFlow>().panels.startScreen;
        // One trip into the map and back. The request is made on the way in, so an offer that is
        // due has to wait until the map is closed and the start screen is back.
        void RoundTheMap()
        {
            start.OpenLevels(); // asks for a chest on the way into the map
            game.Host.StepSeconds(0.6f);
            Assert.True(game.Engine.Find<LevelFlow>().panels.Get(PanelNames.Levels)!.ActiveSelf);
            Assert.False(Overlay(game)?.IsShowingChest ?? false); // never over the map
            game.Engine.Find<LevelFlow>().panels.Close(PanelNames.Levels);
            game.Host.StepSeconds(0.7f);
        }

        RoundTheMap();
        Assert.False(Overlay(game)!.IsShowingChest); // none in the first ten minutes
        // A request made too early is dropped and not queued; otherwise it would pop up later
        // without a new request.
        Assert.False(Overlay(game)!.IsChestWaiting);

        Play(game, 10f);
        RoundTheMap();
        var overlay = Overlay(game)!;
        Assert.True(overlay.IsShowingChest); // back on the start screen, with the curtain up
        overlay.TakeChest();
        Assert.Equal(100, Coins());

        // Nine minutes after the last chest the request is refused, and one more minute makes ten.
        // The refused request does not start the wait again.
        Play(game, 9f);
        RoundTheMap();
        Assert.False(overlay.IsShowingChest);
        Play(game, 1f);
        RoundTheMap();
        Assert.True(overlay.IsShowingChest);
        overlay.CloseChest();
        // Closing the card pays nothing, so the total stays at the 100 from the chest that was
        // taken.
        Assert.Equal(100, Coins());
    }

    [Fact]
    public void A_chest_offered_over_a_level_waits_through_the_scene_load_and_the_shop()
    {
        var game = OnStartScreen();
        Play(game, 10f);
        game.PressPlay();
        game.Host.StepSeconds(2f);
        game.Engine.Find<LevelFlow>().hud.MyBirds(); // the pause menu's way to the shop
        game.Host.StepSeconds(1.5f);
        Assert.True(game.Engine.Find<LevelFlow>().panels.Get(PanelNames.Skins)!.ActiveInHierarchy);
        var overlay = Overlay(game)!;
        Assert.False(overlay.IsShowingChest);
        // The offer is held, not lost: the shop covers the start screen, and closing it below is
        // what lets the card appear.
        Assert.True(overlay.IsChestWaiting);
        game.Engine.Find<LevelFlow>().panels.Close(PanelNames.Skins);
        game.Host.StepSeconds(0.7f);
        Assert.True(overlay.IsShowingChest);
    }

    [Fact]
    public void Five_coin_videos_pay_in_a_day_the_card_counts_them_and_a_new_day_pays_again()
    {
        var store = new MemorySettingsStore();
        var game = OnStartScreen(store);
        int Coins() => game.Engine.Services.Get<MainManager>().GetCoins();
        game.Engine.Find<LevelFlow>().panels.Open(PanelNames.Skins);
        game.Host.StepSeconds(0.6f);
        var shop = game.Engine.Find<LevelFlow>().panels.Get(PanelNames.Skins)!.GetComponent<Skins>()!;
        for (int i = 1; i <= 5; i++)
        {
            shop.VideoTapped();
            var overlay = Overlay(game)!;
            Assert.Equal($"Coin video {i} of 5 today", overlay.note.Value);
            // Waits out the countdown and the thanks plus a small margin, since the 50 coins are
            // paid at the end.
            game.Host.StepSeconds(PublisherOverlay.VideoSeconds + PublisherOverlay.ThanksSeconds + 0.1f);
            Assert.Equal(50 * i, Coins());
        }

        shop.VideoTapped();
        var card = Overlay(game)!;
        Assert.True(card.IsShowingVideo);
        // The sixth request of the day still opens the card, but with a notice in place of the
        // video and "OK" on the skip button.
        Assert.False(card.videoScreen.ActiveSelf);
        Assert.True(card.noCoinVideos.GameObject.ActiveSelf);
        Assert.Equal("OK", card.skipCaption.Value);
        // Longer than a countdown, so a payment started by mistake would show up in the total,
        // which has to stay at 5 × 50 = 250.
        game.Host.StepSeconds(3.1f);
        card.SkipVideo();
        Assert.False(card.IsShowingVideo);
        Assert.Equal(250, Coins());

        // the day is kept over a restart, and ends a day after its first video
        var next = new HeadlessGame(store);
        Assert.Equal(0, next.Engine.Services.Get<OnlineManager>().CoinVideosLeft());
        // The day counts from the first video, which came shortly after the first run started. The
        // extra minute covers that delay, so the full day has surely passed.
        next.Engine.Services.Get<OnlineManager>().bonusNow += 86400 + 60; // the test clock starts each run at the same second
        Assert.Equal(5, next.Engine.Services.Get<OnlineManager>().CoinVideosLeft());
    }

    [Fact]
    public void A_skipped_coin_video_pays_nothing_and_uses_none_of_the_day()
    {
        var game = OnStartScreen();
        Publisher.Of(game.Engine).ShowCoinVideo("WatchVideoAD", () => throw new InvalidOperationException("paid"));
        game.Host.Step();
        Overlay(game)!.SkipVideo();
        game.Host.StepSeconds(4f);
        // All five are still left, so a video is counted when it has been watched and not when it
        // is opened.
        Assert.Equal(5, game.Engine.Services.Get<OnlineManager>().CoinVideosLeft());
    }

    [Fact]
    public void Adverts_return_at_once_and_are_logged_with_their_action_and_banner_flag()
    {
        var f = new ShellFixture();
        Publisher.Of(f.Engine).ShowAdvert("OpenWin", true);
        Assert.True(f.Host.Engine.Log.Contains("advert 'OpenWin', banner on"));
        // An ordinary advert leaves just a log entry; no overlay is created for it, so nothing
        // holds up the game.
        Assert.Null(f.Engine.FindObjectOfType<PublisherOverlay>());
    }
}
