namespace Grainhop.Tests.Feeding;

/// <summary>A Feeding run stops while the window is away and plays on at the player's own press.</summary>
public class FeedingAwayTests
{
    private static float CanonAngle(FeedingFixture f) => f.Run(() => f.Feeding.canonHolder.LocalAngle);

    [Fact]
    public void Losing_the_focus_stops_the_run_under_its_card_until_the_player_is_back_and_presses()
    {
        var f = new FeedingFixture();
        f.Host.StepSeconds(0.5f);
        f.Run(() => GameEngine.Current.Focus.Set(false, false));
        var card = f.Run(() => f.Feeding.pauseCard!);
        Assert.True(f.Run(() => f.Feeding.IsAwayPaused && card.ActiveSelf));
        Assert.Equal(0f, f.Run(() => Time.TimeScale));

        float angle = CanonAngle(f);
        int shots = f.Run(() => f.Feeding.shootSound.PlaySerial);
        f.Host.StepSeconds(2f);
        f.Host.Tap(540f, 1100f); // pressed while away: nothing moves, nothing fires
        f.Host.PressKey(Key.Space);
        f.Host.Step(3);
        Assert.Equal(angle, CanonAngle(f));
        Assert.Equal(shots, f.Run(() => f.Feeding.shootSound.PlaySerial));
        Assert.True(f.Run(() => f.Feeding.IsAwayPaused));

        f.Run(() => GameEngine.Current.Focus.Set(true, false));
        f.Host.Step(3);
        Assert.True(f.Run(() => f.Feeding.IsAwayPaused)); // back, but waiting for the player
        f.Host.Tap(540f, 1100f);
        f.Host.Step(2);
        Assert.False(f.Run(() => f.Feeding.IsAwayPaused || card.ActiveSelf));
        Assert.Equal(1f, f.Run(() => Time.TimeScale));
        Assert.Equal(shots, f.Run(() => f.Feeding.shootSound.PlaySerial)); // the press that plays on does not fire
        f.Host.StepSeconds(0.5f);
        Assert.NotEqual(angle, CanonAngle(f));
        f.Host.PressKey(Key.Space);
        f.Host.Step(2);
        Assert.Equal(shots + 1, f.Run(() => f.Feeding.shootSound.PlaySerial));
    }

    [Fact]
    public void Space_plays_on_once_back_and_a_run_that_starts_while_away_waits_at_once()
    {
        var f = new FeedingFixture(play: false);
        f.Run(() => GameEngine.Current.Focus.Set(false, true)); // minimised before the first level started
        f.Host.Step(2);
        Assert.True(f.Run(() => f.Feeding.IsAwayPaused));
        f.Run(() => GameEngine.Current.Focus.Set(true, false));
        f.Host.PressKey(Key.Space);
        f.Host.Step(2);
        Assert.False(f.Run(() => f.Feeding.IsAwayPaused));
        f.WaitUntilPlaying();

        // in play: the Space that plays on does not also fire
        f.Run(() => GameEngine.Current.Focus.Set(false, false));
        f.Run(() => GameEngine.Current.Focus.Set(true, false));
        int shots = f.Run(() => f.Feeding.shootSound.PlaySerial);
        f.Host.PressKey(Key.Space);
        f.Host.Step(2);
        Assert.False(f.Run(() => f.Feeding.IsAwayPaused));
        Assert.Equal(shots, f.Run(() => f.Feeding.shootSound.PlaySerial));
    }

    [Fact]
    public void A_run_loaded_while_the_player_is_away_waits_from_its_first_frame_and_a_scene_that_goes_leaves_time_running()
    {
        var store = new MemorySettingsStore();
        var game = Grainhop.Diagnostics.HeadlessGame.InFeeding(1, store);
        game.Run(() => GameEngine.Current.Focus.Set(false, false));
        game.Run(() => Grainhop.Game.FeedingMode.Feeding.Instance!.Restart(RestartType.RT_Feeding)); // a new run comes up while away
        Assert.True(game.Host.StepUntil(() => Grainhop.Game.FeedingMode.Feeding.Instance && Grainhop.Game.FeedingMode.Feeding.Instance!.IsAwayPaused, 240));
        Assert.Equal(0f, game.Run(() => Time.TimeScale));

        game.Run(() => SceneManager.LoadScene(SceneNames.Main));
        Assert.True(game.Host.StepUntil(() => Gameplay.Instance, 240));
        Assert.Equal(1f, game.Run(() => Time.TimeScale));
    }

    [Fact]
    public void A_run_that_is_over_has_nothing_to_stop()
    {
        var f = new FeedingFixture();
        f.Miss();
        f.Host.StepSeconds(1.5f);
        f.Run(() => GameEngine.Current.Focus.Set(false, false));
        Assert.False(f.Run(() => f.Feeding.IsAwayPaused || f.Feeding.pauseCard!.ActiveSelf));
        Assert.True(f.Run(() => f.Feeding.finalScreen.GameObject.ActiveSelf));
    }
}
