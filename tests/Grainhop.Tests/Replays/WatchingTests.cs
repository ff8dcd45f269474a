/*
 * Tests watching a replay: pausing, double speed, leaving with Escape, starting from the result
 * screen and working the buttons by keyboard. Watching starts playback in a headless game and
 * returns once the attempt's ticks are running. The tests then press the controls and step the
 * host, comparing the attempt's tick, the engine speed and the replay's end. Whatever was pressed
 * on the way, a replay watched through must end as it was recorded, because the controls change
 * only how fast ticks pass.
 */
namespace Grainhop.Tests.Replays;

public class WatchingTests
{
    /// <summary>
    /// Levels are counted from 0, so index 2 is level 3. The attempt is played once and shared by
    /// the tests of this class.
    /// </summary>
    private static readonly Replay Level3 = AutoPlayReplays.AutoPlayed(2)!;

    private static (HeadlessGame Game, WatchControls Controls) Watching(Replay replay)
    {
        var game = HeadlessGame.AtLevel(5, unseen: true);
        game.Flow.Watch(replay);
        var controls = game.Flow.hud.watchControls!;
        // Waits for the run to begin, since a pause or a tick count taken before that would test
        // nothing.
        Assert.True(game.Host.StepUntil(() => game.Flow.run.IsRecording, 60 * 5));
        return (game, controls);
    }

    [Fact]
    public void Pause_and_double_speed_stop_and_hurry_the_ticks_and_the_replay_still_ends_as_it_did()
    {
        var (game, controls) = Watching(Level3);
        var flow = game.Flow;
        Assert.True(controls.bar.ActiveSelf);
        Assert.False(controls.playPause!.ActiveSelf); // the player's own pause button is not for a replay
        Assert.Equal("Pause", controls.pauseLabel.Value);

        controls.TogglePause();
        // While paused, the attempt's tick must stay at this number however long the host is
        // stepped.
        int at = flow.AttemptTick;
        game.Host.StepSeconds(1f);
        Assert.Equal(at, flow.AttemptTick);
        Assert.Equal("Play", controls.pauseLabel.Value);

        controls.ToggleSpeed(); // chosen while paused: still paused
        game.Host.StepSeconds(0.5f);
        Assert.Equal(at, flow.AttemptTick);
        controls.TogglePause();
        game.Host.StepSeconds(1f);
        // One second at double speed should add twice the usual ticks. The 40 either way leave
        // room for where the steps fall.
        Assert.InRange(flow.AttemptTick - at, 2 * TimeService.TicksPerSecond - 40, 2 * TimeService.TicksPerSecond + 40);
        // The label names what the next press does, so it offers 1× while the replay runs at
        // double speed, just as the pause button says "Play" while paused.
        Assert.Equal("1× speed", controls.speedLabel.Value);

        Assert.True(game.Host.StepUntil(() => flow.playback?.Ended is not null, 60 * 60));
        Assert.Equal(Level3.End, flow.playback!.Ended);
        Assert.Equal(1f, game.Engine.Speed); // the map opens at the normal speed
        Assert.False(controls.bar.ActiveSelf);
    }

    [Fact]
    public void Escape_leaves_a_replay_even_while_it_is_paused_and_the_map_opens_with_nothing_earned()
    {
        var (game, controls) = Watching(Level3);
        // Read before leaving, to show that the replay left the stars as they were.
        string stars = SavedKeys.Stars.Read(game.Engine.Settings);
        game.Host.StepSeconds(0.5f);
        controls.TogglePause();
        // Steps on with the replay paused, so that Escape arrives while the ticks stand still.
        game.Host.Step(2);
        game.Host.PressKey(Key.Escape);
        Assert.True(game.Host.StepUntil(() => game.Engine.FindObjectOfType<LevelScreen>() is { } map && map.GameObject.ActiveInHierarchy, 60 * 5));
        // The pause must not outlast the replay: the map needs the engine back at normal speed.
        Assert.Equal(1f, game.Engine.Speed);
        Assert.Equal(stars, SavedKeys.Stars.Read(game.Engine.Settings));
        Assert.Null(new ReplayShelf(game.Engine.Settings).Newest(2)); // a replay watched is no attempt of the player's
    }

    [Fact]
    public void Watch_on_the_result_screen_plays_the_attempt_just_won_with_its_bird_to_its_own_end()
    {
        var game = HeadlessGame.AtLevel(2, unseen: true);
        Assert.True(game.AutoPlay().Won);
        Assert.True(game.Host.StepUntil(() => game.Engine.FindObjectOfType<FinalScreen>() is { } shown && shown.GameObject.ActiveInHierarchy, 60 * 5));
        // Taken from the shelf before watching, as the attempt whose end the playback has to
        // match.
        var won = new ReplayShelf(game.Engine.Settings).Newest(2)!;
        game.Engine.FindObjectOfType<FinalScreen>()!.WatchTapped();
        // the fruit took the bird with it and the star clock has run: the replay is watched in a fresh scene
        Assert.True(game.Host.StepUntil(() => game.Flow.IsWatching && game.Flow.run.IsRecording, 60 * 5));
        Assert.True(game.Flow.hen && game.Flow.hen.GameObject.ActiveInHierarchy);
        Assert.True(game.Flow.hud.watchControls!.bar.ActiveSelf);
        Assert.True(game.Host.StepUntil(() => game.Flow.playback?.Ended is not null, 60 * 60));
        Assert.Equal(won.End, game.Flow.playback!.Ended);
    }

    [Fact]
    public void The_keys_reach_the_watch_buttons_and_press_them_while_the_replay_stands_still()
    {
        var (game, controls) = Watching(Level3);
        var host = game.Host;
        host.StepSeconds(1f); // the curtain is up
        var focus = UiSystem.Of(game.Engine).Focus;
        // This order matters below: one press of Right from the pause button lands on the speed
        // button.
        Assert.Equal(["PauseWatch", "Speed", "Leave"], focus.Reach().Select(t => t.Trigger.GameObject.Name).ToArray());
        host.PressKey(Key.Right); // the first key shows the focus, on the pause button
        host.Step(3);
        host.StepSeconds(FocusNavigator.CalmTime);
        host.PressKey(Key.Enter);
        host.Step(3);
        Assert.True(controls.IsPaused);
        host.PressKey(Key.Right);
        host.Step(3);
        host.PressKey(Key.Enter); // at a standstill the keys still reach the buttons
        host.Step(3);
        // The chosen speed is kept apart from the engine's, which stays at 0 during the pause. The
        // choice takes effect only when the replay goes on.
        Assert.Equal(WatchControls.DoubleSpeed, controls.ChosenSpeed);
        Assert.Equal(0f, game.Engine.Speed);
    }
}
