/*
 * Sets the engine's focus by hand while a Feeding run is up and steps the host to see what goes
 * on. Losing the focus stops time and shows the card, getting it back changes nothing by itself,
 * and the next tap or Space plays on without firing. Other tests cover a run that is still setting
 * up, one that is loaded while away, a change to another scene and a run already over.
 */
namespace Grainhop.Tests.Feeding;

/// <summary>A Feeding run stops while the window is away and plays on at the player's own press.</summary>
public class FeedingAwayTests
{
    private static float CanonAngle(FeedingFixture f) => f.Feeding.cannonHolder.LocalAngle;

    [Fact]
    public void Losing_the_focus_stops_the_run_under_its_card_until_the_player_is_back_and_presses()
    {
        var f = new FeedingFixture();
        f.Host.StepSeconds(0.5f);
        f.Engine.Focus.Set(false, false);
        var card = f.Feeding.pauseCard!;
        // No frame is stepped after the focus goes, so the pause, the card and the time scale must
        // be set by the focus change itself.
        Assert.True(f.Feeding.IsAwayPaused && card.ActiveSelf);
        Assert.Equal(0f, f.Engine.Time.TimeScale);

        // Both values are taken once the run is stopped. Two seconds, a tap and a Space must then
        // leave them exactly as they are.
        float angle = CanonAngle(f);
        int shots = f.Feeding.shootSound.PlaySerial;
        f.Host.StepSeconds(2f);
        f.Host.Tap(540f, 1100f); // pressed while away: nothing moves, nothing fires
        f.Host.PressKey(Key.Space);
        f.Host.Step(3);
        Assert.Equal(angle, CanonAngle(f));
        Assert.Equal(shots, f.Feeding.shootSound.PlaySerial);
        Assert.True(f.Feeding.IsAwayPaused);

        // The earlier tap and Space must not be remembered: if they were, the run would play on
        // here without a new press.
        f.Engine.Focus.Set(true, false);
        f.Host.Step(3);
        Assert.True(f.Feeding.IsAwayPaused); // back, but waiting for the player
        f.Host.Tap(540f, 1100f);
        f.Host.Step(2);
        Assert.False(f.Feeding.IsAwayPaused || card.ActiveSelf);
        Assert.Equal(1f, f.Engine.Time.TimeScale);
        Assert.Equal(shots, f.Feeding.shootSound.PlaySerial); // the press that plays on does not fire
        // Time runs again, so the cannon turns; the Space after it is an ordinary shot and raises
        // the serial by exactly one.
        f.Host.StepSeconds(0.5f);
        Assert.NotEqual(angle, CanonAngle(f));
        f.Host.PressKey(Key.Space);
        f.Host.Step(2);
        Assert.Equal(shots + 1, f.Feeding.shootSound.PlaySerial);
    }

    [Fact]
    public void Space_plays_on_once_back_and_a_run_that_starts_while_away_waits_at_once()
    {
        // The level is still setting up, so the away pause has to work beside isPaused. The set-up
        // must also finish afterwards, or WaitUntilPlaying fails.
        var f = new FeedingFixture(play: false);
        f.Engine.Focus.Set(false, true); // minimised before the first level started
        f.Host.Step(2);
        Assert.True(f.Feeding.IsAwayPaused);
        f.Engine.Focus.Set(true, false);
        f.Host.PressKey(Key.Space);
        f.Host.Step(2);
        Assert.False(f.Feeding.IsAwayPaused);
        f.WaitUntilPlaying();

        // in play: the Space that plays on does not also fire
        f.Engine.Focus.Set(false, false);
        f.Engine.Focus.Set(true, false);
        // Taken after the focus has gone and come back, so a shot fired by the resuming Space
        // would show as a difference.
        int shots = f.Feeding.shootSound.PlaySerial;
        f.Host.PressKey(Key.Space);
        f.Host.Step(2);
        Assert.False(f.Feeding.IsAwayPaused);
        Assert.Equal(shots, f.Feeding.shootSound.PlaySerial);
    }

    [Fact]
    public void A_run_loaded_while_the_player_is_away_waits_from_its_first_frame_and_a_scene_that_goes_leaves_time_running()
    {
        var store = new MemorySettingsStore();
        var game = Grainhop.Diagnostics.HeadlessGame.InFeeding(1, store);
        game.Engine.Focus.Set(false, false);
        // The focus was lost before this run existed, so the new run gets no change to react to
        // and must read the present state when it starts.
        game.Engine.Find<Grainhop.Game.FeedingMode.Feeding>().Restart(RestartType.Feeding); // a new run comes up while away
        // Looks for the object first, because there may be no Feeding in the frames between two
        // scenes.
        Assert.True(game.Host.StepUntil(() => game.Host.Engine.FindObjectOfType<Grainhop.Game.FeedingMode.Feeding>() && game.Host.Engine.Find<Grainhop.Game.FeedingMode.Feeding>().IsAwayPaused, 240));
        Assert.Equal(0f, game.Engine.Time.TimeScale);

        // Leaves the stopped run while the player is still away. A time scale left at 0 would
        // freeze the main scene, so it must be back at 1.
        game.Engine.Scenes.LoadScene(SceneNames.Main);
        Assert.True(game.Host.StepUntil(() => game.Host.Engine.FindObjectOfType<LevelFlow>(), 240));
        Assert.Equal(1f, game.Engine.Time.TimeScale);
    }

    [Fact]
    public void A_run_that_is_over_has_nothing_to_stop()
    {
        var f = new FeedingFixture();
        f.Miss();
        // Long enough for the fade after the miss to reach the result panel, which must stay up
        // when the focus goes.
        f.Host.StepSeconds(1.5f);
        f.Engine.Focus.Set(false, false);
        Assert.False(f.Feeding.IsAwayPaused || f.Feeding.pauseCard!.ActiveSelf);
        Assert.True(f.Feeding.finalScreen.GameObject.ActiveSelf);
    }
}
