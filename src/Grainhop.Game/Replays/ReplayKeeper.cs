namespace Grainhop.Game.Replays;

/// <summary>
/// Keeps every attempt the player finishes among its level's last few, and one that beats the level's best
/// run as the new best only once its replay, played in a headless game of its own on a worker, ends the
/// same way (won, at the same tick, the same seeds eaten, the same time): a best time is never one its
/// replay cannot show. The checks' answers are taken on the game's thread at the end of a tick.
/// </summary>
public sealed class ReplayKeeper : IAttemptEnded, IFrameSystem
{
    private readonly GameEngine engine;
    private readonly Func<Replay, ReplayEnd?> playHeadless;
    private readonly List<(Replay Replay, Task<ReplayEnd?> Check)> checks = new();

    /// <param name="playHeadless">Plays a replay in a headless game of its own and says how it ended.</param>
    public ReplayKeeper(GameEngine engine, Func<Replay, ReplayEnd?> playHeadless)
    {
        this.engine = engine;
        this.playHeadless = playHeadless;
        engine.AddSystem(this);
    }

    public ReplayShelf Shelf => new(engine.Settings);

    /// <summary>Checks still being played.</summary>
    public int ChecksRunning => checks.Count;

    public void AttemptEnded(Replay replay)
    {
        var shelf = Shelf;
        shelf.KeepLast(replay);
        if (!replay.End.Won || !replay.Beats(shelf.Best(replay.Level))) return;
        checks.Add((replay, Task.Run(() => playHeadless(replay))));
    }

    /// <summary>Waits for every check to end (tests and tools) and takes their answers.</summary>
    public void WaitForChecks()
    {
        foreach (var (_, check) in checks) check.Wait();
        EndOfFrame();
    }

    public void EndOfFrame()
    {
        for (int i = checks.Count - 1; i >= 0; i--)
        {
            var (replay, check) = checks[i];
            if (!check.IsCompleted) continue;
            checks.RemoveAt(i);
            if (check.IsCompletedSuccessfully && check.Result == replay.End)
            {
                if (replay.Beats(Shelf.Best(replay.Level))) Shelf.KeepBest(replay);
            }
            else
            {
                engine.Log.Warning($"The run of level {replay.Level + 1} in {replay.End.Seconds:F2} s did not play the same again headless ({(check.IsCompletedSuccessfully ? check.Result?.ToString() ?? "no end" : check.Exception?.GetBaseException().Message)}); it is not kept as the best.");
            }
        }
    }
}
