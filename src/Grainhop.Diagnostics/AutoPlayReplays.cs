namespace Grainhop.Diagnostics;

/// <summary>
/// The auto-player's attempt at a level kept as a replay, and that replay played back in a headless game of
/// its own: the two must end alike, tick for tick.
/// </summary>
public static class AutoPlayReplays
{
    /// <summary>One level's attempt and its replay's second playing.</summary>
    public sealed record Outcome(int Level, Replay? Replay, ReplayEnd? Again)
    {
        public bool Same => Replay is not null && Again == Replay.End;
    }

    /// <summary>Plays level <paramref name="levelIndex"/> (0-based) with the auto-player on clock second <paramref name="clockSecond"/>, then its replay headless.</summary>
    public static Outcome Play(int levelIndex, int clockSecond = 30)
    {
        var replay = AutoPlayed(levelIndex, clockSecond);
        return new Outcome(levelIndex, replay, replay is null ? null : HeadlessReplay.Play(replay));
    }

    /// <summary>The auto-player's attempt at the level, as the game kept it once the attempt ended.</summary>
    public static Replay? AutoPlayed(int levelIndex, int clockSecond = 30)
    {
        var game = HeadlessGame.AtLevel(levelIndex, clockSecond, unseen: true);
        game.AutoPlay();
        var keeper = (ReplayKeeper)game.Engine.Services.Get<IAttemptEnded>();
        // the attempt ends once its result would show: after the victory second and the curtain
        game.Host.StepUntil(() => !game.Flow.run.IsRecording, 60 * 10);
        keeper.WaitForChecks();
        return keeper.Shelf.Newest(levelIndex);
    }

    /// <summary>Every level of the range, on every core, in level order.</summary>
    public static IReadOnlyList<Outcome> PlayAll(int first, int last, int clockSecond = 30)
    {
        var outcomes = new Outcome[last - first + 1];
        Parallel.For(first, last + 1, i => outcomes[i - first] = Play(i, clockSecond));
        return outcomes;
    }
}
