/*
 * Drives the HUD inside a booted level through the back key, the revive offer and the skins
 * button. FailedWithOffer brings a still level to the offer, and AnsweringPublisher can stand
 * among the engine's services to decide how the video ends. Game time is stepped after each input
 * before the panels are checked.
 */
namespace Grainhop.Tests.Hud;

public class HudInLevelTests
{
    /// <summary>
    /// Calls back inside the request itself, so the answer is there before the call returns.
    /// Adverts and chest offers do nothing, and the chest reward is never given.
    /// </summary>
    private sealed class AnsweringPublisher(bool watched) : IPublisherServices
    {
        public void ShowAdvert(string action, bool banner) { }

        public void ShowRewardedVideo(string action, Action<bool> onFinished) => onFinished(watched);

        public void ShowCoinVideo(string action, Action<bool> onFinished) => onFinished(watched);

        public void ShowChestOffer(Action onReward) { }
    }

    [Fact]
    public void Back_key_pauses_and_resumes_play_under_the_curtain()
    {
        var f = new LevelFixture(LevelFixture.Still(8));
        var hud = f.Flow.hud;
        f.Host.PressKey(Key.Escape);
        f.StepSeconds(0.4f);
        Assert.True(hud.pauseMenu.ActiveSelf);
        Assert.True(f.Flow.IsPaused());
        Assert.Equal("birds_appear", hud.birdButton.AnimationState.GetCurrent(0)?.AnimationName);

        f.Host.PressKey(Key.Escape);
        f.StepSeconds(0.4f);
        Assert.False(hud.pauseMenu.ActiveSelf);
        Assert.False(f.Flow.IsPaused());
    }

    /// <summary>A fail with few enough good seeds left that the revive offer comes up.</summary>
    private static LevelFixture FailedWithOffer(bool? watched = null)
    {
        var f = new LevelFixture(LevelFixture.Still(8));
        if (watched is { } w) f.Engine.Services.Add<IPublisherServices>(new AnsweringPublisher(w));
        f.Retype(2, SeedType.Bad);
        // Brings the count to exactly 1 whatever it was; from 7, for example, it adds -6.
        f.AddSeedsLeft(1 - f.Fruit.SeedsLeft());
        f.PeckOn(2);
        f.StepSeconds(0.3f);
        Assert.True(f.Flow.hud.revive.ActiveSelf);
        return f;
    }

    [Fact]
    public void Back_key_cannot_resume_a_failed_level_waiting_for_the_revive_answer()
    {
        var f = FailedWithOffer();
        f.Host.PressKey(Key.Escape);
        f.StepSeconds(0.6f);
        // The fail has already paused the level, so a back key that toggled the pause would let a
        // lost level go on.
        Assert.False(f.Flow.hud.pauseMenu.ActiveSelf);
        Assert.True(f.Flow.IsPaused());
        Assert.True(f.Flow.hud.revive.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_watched_video_revives_and_an_unwatched_one_goes_to_the_fail_screen(bool watched)
    {
        var f = FailedWithOffer(watched);
        f.Flow.hud.Revive();
        f.StepSeconds(0.6f);
        Assert.False(f.Flow.hud.revive.ActiveSelf);
        Assert.Equal(!watched, f.Flow.IsPaused());
        Assert.Equal(!watched, f.Flow.finalScreen.GameObject.ActiveSelf);
        f.StepSeconds(5f); // the offer's own timeout has nothing left to do
        Assert.Equal(!watched, f.Flow.finalScreen.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_skins_button_reloads_the_scene_at_once_whatever_the_chest_offer_does()
    {
        var f = new LevelFixture(LevelFixture.Still(8));
        var before = f.Flow;
        f.Flow.hud.MyBirds();
        // A reload makes a new LevelFlow, so a different instance is the sign that it happened; 40
        // bounds the wait.
        Assert.True(f.Host.StepUntil(() => f.Host.Engine.FindObjectOfType<LevelFlow>() != before, 40), "the scene was not reloaded");
        f.StepSeconds(0.5f);
        Assert.True(f.Flow.panels.Get(PanelNames.Skins)!.ActiveSelf);
    }
}
