namespace Grainhop.Tests.Replays;

public class ReplayPlayTests
{
    [Fact]
    public void An_attempt_kept_as_a_replay_plays_again_to_the_same_end_however_long_the_game_ran_before()
    {
        var replay = AutoPlayReplays.AutoPlayed(5);
        Assert.NotNull(replay);
        Assert.True(replay!.End.Won);
        Assert.NotEmpty(replay.Taps);
        Assert.Equal(replay.End, HeadlessReplay.Play(replay));

        // an hour into the session, as in a window left open: the ticks are exact, so the run is the same
        var late = HeadlessReplay.Boot(replay.Level);
        late.StepSeconds(3600f);
        var flow = late.Engine.FindObjectOfType<LevelFlow>()!;
        flow.PlayBack(replay);
        late.StepUntil(() => flow.playback!.Ended is not null, 60 * 120);
        Assert.Equal(replay.End, flow.playback!.Ended);
    }

    [Fact]
    public void An_attempt_draws_at_random_from_its_own_seed_whatever_the_session_drew_before()
    {
        // a level of each kind: some draw their layout from the game's random numbers, some their play (worms, shells)
        var firstOfEachKind = Enumerable.Range(0, LevelProgress.LevelCount).GroupBy(i => LevelTable.KindAt(i)!.Name).Select(g => g.First()).ToList();
        var differing = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(firstOfEachKind, level =>
        {
            var replay = AutoPlayReplays.AutoPlayed(level);
            if (replay is null) return;
            var drawn = HeadlessReplay.Boot(replay.Level);
            for (int i = 0; i < 777; i++) drawn.Engine.Random.Range(0, 10); // other attempts, the menus
            var flow = drawn.Engine.FindObjectOfType<LevelFlow>()!;
            flow.PlayBack(replay);
            drawn.StepUntil(() => flow.playback!.Ended is not null, 60 * 120);
            if (flow.playback!.Ended != replay.End) differing.Add($"level {level + 1} ({LevelTable.KindAt(level)}): {replay.End} then {flow.playback.Ended}");
        });
        Assert.True(differing.IsEmpty, string.Join("\n", differing));
    }

    [Fact]
    public void The_replay_drives_the_run_a_tap_moved_changes_its_end()
    {
        var replay = AutoPlayReplays.AutoPlayed(5)!;
        var taps = replay.Taps.ToArray();
        taps[^1] += 40; // the last peck lands later: the level is won later, or not at all
        var moved = new Replay(replay.Level, replay.Layout, replay.Skin, taps, replay.Stops, replay.End);
        Assert.NotEqual(replay.End, HeadlessReplay.Play(moved));
    }

    [Fact]
    public void Every_auto_player_attempt_over_the_table_replays_to_the_same_end()
    {
        var outcomes = AutoPlayReplays.PlayAll(0, LevelProgress.LevelCount - 1);
        var wins = outcomes.Where(o => o.Replay?.End.Won == true).ToList();
        Assert.True(wins.Count > LevelProgress.LevelCount * 9 / 10, $"only {wins.Count} wins");
        var differing = outcomes.Where(o => !o.Same).Select(o => $"level {o.Level + 1}: {o.Replay?.End} then {o.Again}").ToList();
        Assert.True(differing.Count == 0, string.Join("\n", differing));
    }

    [Fact]
    public void A_best_run_is_kept_only_when_its_replay_plays_the_same_headless()
    {
        var game = HeadlessGame.AtLevel(5, unseen: true);
        var keeper = (ReplayKeeper)game.Engine.Services.Get<IAttemptEnded>();
        var real = AutoPlayReplays.AutoPlayed(5)!;
        var claimed = real.WithEnd(real.End with { Time512 = real.End.Time512 / 2 }); // a time its taps do not give
        keeper.AttemptEnded(claimed);
        keeper.WaitForChecks();
        Assert.Null(keeper.Shelf.Best(5));
        Assert.Equal(claimed.End, keeper.Shelf.Newest(5)!.End); // kept among the last all the same
        Assert.Contains(game.Host.Log, e => e.Level == LogLevel.Warning && e.Message.Contains("did not play the same", StringComparison.Ordinal));

        keeper.AttemptEnded(real);
        keeper.WaitForChecks();
        Assert.Equal(real.End, keeper.Shelf.Best(5)!.End);
    }
}
