/*
 * Checks that a pause freezes a Football run whole and that a run can be left from its pause menu
 * or its result panel. Each test builds a fixture of its own, drives it by key presses, window
 * focus or the hud's handlers, and steps the host so that key presses and scene changes take
 * effect. The assertions read the mode's own state (paused, phase, the menu's ActiveSelf) and,
 * after leaving, the name of the active scene.
 */
namespace Grainhop.Tests.FootballMode;

/// <summary>A Football run stops under its pause menu (Escape, the button, leaving the window) and is left through it.</summary>
public class FootballPauseTests
{
    /// <summary>
    /// Ball, wheel and pitch are read together, so one comparison catches any of the three still
    /// moving under the menu.
    /// </summary>
    private static (float Height, float Wheel, float Pitch) Moving(FootballFixture f) =>
        (f.Football.BallHeight, f.Football.wheel.angle, f.Football.pitch.LocalAngle);

    [Fact]
    public void Escape_stops_everything_under_the_pause_menu_and_Escape_again_plays_on_from_the_same_moment()
    {
        var f = new FootballFixture();
        f.KickOff();
        f.Host.PressKey(Key.Escape);
        f.Host.Step();
        Assert.True(f.Football.paused && f.Football.hud.pauseMenu.ActiveSelf);
        var before = Moving(f);
        f.Host.StepSeconds(3f); // long enough for the ball to have landed
        Assert.Equal(before, Moving(f));
        // KickOff leaves the ball high above the bird, where a tap that counted would be a swing
        // at the air and end the run; Ignored with the phase still InPlay shows the pause
        // swallowed it.
        Assert.Equal((FootballPhase.InPlay, TapOutcome.Ignored), (f.Football.phase, f.Tap()));
        f.Host.PressKey(Key.Escape);
        f.Host.Step();
        Assert.False(f.Football.paused || f.Football.hud.pauseMenu.ActiveSelf);
        f.Host.Step(2);
        Assert.NotEqual(before, Moving(f));
        Assert.Equal(TapOutcome.Touch, f.TouchAt(f.Depth(0.5f)));
    }

    [Fact]
    public void Leaving_the_window_pauses_at_once_and_resuming_waits_until_the_player_is_back()
    {
        var f = new FootballFixture();
        f.KickOff();
        f.Engine.Focus.Set(false, false);
        // There is no step between the focus change and this check, so the pause has to come from
        // the focus change itself and not from the next frame.
        Assert.True(f.Football.paused && f.Football.hud.pauseMenu.ActiveSelf);
        f.Football.hud.ResumeTapped(); // a press that comes while the player is away
        Assert.True(f.Football.paused);
        f.Engine.Focus.Set(true, false);
        f.Host.Step(3);
        Assert.True(f.Football.paused); // back, but the menu waits for the player
        f.Football.hud.ResumeTapped();
        Assert.False(f.Football.paused);
    }

    [Fact]
    public void A_run_that_starts_while_the_window_is_minimised_waits_under_its_menu_and_a_run_that_is_over_does_not_pause()
    {
        var f = new FootballFixture();
        f.Engine.Focus.Set(false, true);
        f.Host.Step();
        Assert.True(f.Football.paused);
        f.Engine.Focus.Set(true, false);
        // The run must be resumed before KickOff, which asserts that its tap is the kick-off,
        // while a paused run ignores taps.
        f.Football.Resume();
        f.KickOff();
        f.Tap(); // a swing at the air while the ball is high: the run is over
        f.Engine.Focus.Set(false, false);
        f.Host.PressKey(Key.Escape);
        f.Host.Step();
        Assert.False(f.Football.paused || f.Football.hud.pauseMenu.ActiveSelf);
    }

    [Fact]
    public void A_run_asks_for_every_frame_until_it_is_over_and_its_pause_menu_may_be_drawn_rarely()
    {
        var f = new FootballFixture();
        var pace = new FramePace();
        f.Engine.Services.Add(pace);
        FrameNeed NextFrame()
        {
            // Drops whatever earlier steps asked for, so the value returned belongs to the one
            // step that follows.
            pace.TakeNeed();
            f.Host.Step();
            return pace.TakeNeed();
        }
        Assert.Equal(FrameNeed.Play, NextFrame()); // waiting for the kick-off: the pitch turns under the bird
        f.KickOff();
        Assert.Equal(FrameNeed.Play, NextFrame());
        f.Football.Pause();
        Assert.Equal(FrameNeed.Paused, NextFrame());
        f.Football.Resume();
        // Nobody taps, so the ball lands; FallTo also stops stepping once the phase is Over.
        f.FallTo(0f);
        Assert.Equal(FootballPhase.Over, f.Football.phase);
        Assert.Equal(FrameNeed.Menu, NextFrame()); // nobody asks: the result is a menu
    }

    [Theory]
    [InlineData("replay", "Football")]
    [InlineData("home", "Scene1")]
    public void The_pause_menu_leaves_for_a_new_run_or_home_and_a_record_passed_on_the_way_is_kept(string button, string scene)
    {
        // The store starts without a best, so both touches are records and 2 must survive leaving
        // before the run is over.
        var f = new FootballFixture();
        f.KickOff();
        f.TouchAt(f.Depth(0.5f));
        f.TouchAt(f.Depth(0.5f));
        f.Football.Pause();
        var hud = f.Football.hud;
        if (button == "replay") hud.ReplayTapped();
        else hud.HomeTapped();
        f.Host.StepSeconds(1f);
        Assert.Equal(scene, f.Host.Engine.Scenes.Active.Name);
        Assert.Equal(2, f.Store.GetInt(SavedKeys.FootballScore.Name));
        // The time scale belongs to the engine and outlives the scene, so the scene that follows a
        // paused run needs it back at 1.
        Assert.Equal(1f, f.Engine.Time.TimeScale);
    }

    [Fact]
    public void The_result_panel_replays_goes_home_and_leaves_with_Escape()
    {
        var f = new FootballFixture();
        f.KickOff();
        f.FallTo(0f);
        f.Host.StepSeconds(Football.OverPause + 0.5f);
        var result = f.Football.result;
        Assert.True(result.GameObject.ActiveSelf);
        f.Host.PressKey(Key.Escape);
        f.Host.StepSeconds(1f);
        Assert.Equal("Scene1", f.Host.Engine.Scenes.Active.Name);

        var again = new FootballFixture();
        again.KickOff();
        again.FallTo(0f);
        again.Host.StepSeconds(Football.OverPause + 0.5f);
        again.Football.result.Replay();
        again.Host.StepSeconds(1f);
        Assert.Equal("Football", again.Host.Engine.Scenes.Active.Name);
        // The component is looked up afresh because the fixture still holds the one from the run
        // that was left.
        Assert.Equal(FootballPhase.KickOff, again.Engine.FindObjectOfType<Football>()!.phase); // a fresh run
    }
}
