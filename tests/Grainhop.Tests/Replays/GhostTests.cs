namespace Grainhop.Tests.Replays;

public class GhostTests
{
    /// <summary>A game at <paramref name="level"/> with <paramref name="best"/> kept as its best run and the ghost switch as given.</summary>
    private static HeadlessGame WithBest(int level, Replay? best, bool switchOn = true)
    {
        var store = new MemorySettingsStore();
        SavedKeys.LastLevelUnlocked.Write(store, level); // the newest unlocked level is the one selected
        SavedKeys.CurrentLevelNumber.Write(store, level);
        if (best is not null) new ReplayShelf(store).KeepBest(best);
        if (!switchOn) SavedKeys.GhostOff.Write(store, 1);
        return new HeadlessGame(store, unseen: true);
    }

    /// <summary>The auto-player's attempt at the selected level, with whether the ghost showed at its end and the pecks it had shown.</summary>
    private static (Replay Attempt, int GhostPecks, bool GhostShown, int GhostTick) Play(HeadlessGame game)
    {
        var ghost = game.Flow.ghost!;
        game.AutoPlay(); // returns at the moment of the win, the ghost still beside the bird
        bool shown = ghost.GameObject.ActiveInHierarchy && ghost.Run is not null;
        int pecks = ghost.Pecked, tick = ghost.Tick;
        game.Host.StepUntil(() => !game.Flow.run.IsRecording, 60 * 10);
        Assert.False(ghost.GameObject.ActiveInHierarchy); // gone with the fruit
        return (new ReplayShelf(game.Engine.Settings).Newest(game.Progress.currentLevelNumber)!, pecks, shown, tick);
    }

    [Fact]
    public void A_won_level_past_the_first_block_shows_the_ghost_pecking_as_its_best_run_did_and_plays_as_without_it()
    {
        int level = Ghost.FirstLevel;
        var best = AutoPlayReplays.AutoPlayed(level)!;
        Assert.True(best.End.Won);

        var (withGhost, pecks, shown, tick) = Play(WithBest(level, best));
        Assert.True(shown);
        // the same run as the best: the ghost is at its last peck and its end as the player's run is won
        Assert.InRange(pecks, best.Taps.Count - 1, best.Taps.Count);
        Assert.InRange(tick, best.End.Tick - 1, best.End.Tick);
        var (switchedOff, _, shownOff, _) = Play(WithBest(level, best, switchOn: false));
        Assert.False(shownOff);

        // the same taps give the same run, tick for tick, with the ghost beside the bird or not
        Assert.Equal(switchedOff.Taps, withGhost.Taps);
        Assert.Equal(switchedOff.End, withGhost.End);
        Assert.Equal(best.Taps, withGhost.Taps);
        Assert.Equal(best.End, withGhost.End);
    }

    [Fact]
    public void The_ghost_sets_off_when_the_best_runs_bird_did_its_lesson_and_pauses_left_out()
    {
        // set off at tick 300 (the lesson tapped away at 120), paused from 500 to 800, won at 1300: 700 ticks of play
        var best = new Replay(Ghost.FirstLevel, 1, 0, [120, 400, 1300], [new(500, StopKind.Pause), new(800, StopKind.GoOn)], new ReplayEnd(true, 1300, 3, 1400));
        Assert.Equal(300, Ghost.SetOffTick(best));
    }

    [Theory]
    [InlineData(Ghost.FirstLevel - 1, true, false)] // the first block's last level: no ghost
    [InlineData(Ghost.FirstLevel, false, false)] // no best run kept yet
    [InlineData(Ghost.FirstLevel, true, true)]
    public void The_ghost_shows_only_past_the_first_block_in_a_level_with_a_won_best_and_the_switch_on(int level, bool hasBest, bool shows)
    {
        var store = new MemorySettingsStore();
        var best = new Replay(level, 1, 0, [300], [], new ReplayEnd(true, 900, 12, 2048));
        Assert.Equal(shows, Ghost.Shows(store, level, hasBest ? best : null));
        SavedKeys.GhostOff.Write(store, 1);
        Assert.False(Ghost.Shows(store, level, hasBest ? best : null));
        Assert.False(Ghost.Shows(new MemorySettingsStore(), level + 1, best)); // another level's run
        Assert.False(Ghost.Shows(new MemorySettingsStore(), level, best.WithEnd(best.End with { Won = false })));
    }

    [Fact]
    public void A_guest_level_shows_no_ghost_of_the_selected_table_levels_best_and_keeps_no_replay_under_it()
    {
        int level = Ghost.FirstLevel;
        var best = AutoPlayReplays.AutoPlayed(level)!;
        var game = WithBest(level, best);
        var engine = game.Engine;
        GuestPlay.Of(engine).Current = new GuestLevel
        {
            BuildTemplate = () => LevelTemplates.Of(engine).BuildGuest(LevelTable.Fallback, "Guest"),
            Line = TextKey.TryOutLine,
        };
        var ghost = game.Flow.ghost!;
        var result = game.AutoPlay();
        Assert.True(result.Won, result.ToString());
        Assert.Null(ghost.Run);
        game.Host.StepUntil(() => !game.Flow.run.IsRecording, 60 * 10);
        var newest = new ReplayShelf(engine.Settings).Newest(level)!;
        Assert.Equal(best.Taps, newest.Taps);
        Assert.Equal(best.End, newest.End);
    }
}
