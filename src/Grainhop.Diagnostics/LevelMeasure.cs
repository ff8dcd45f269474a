namespace Grainhop.Diagnostics;

/// <summary>One level played once per clock second given (each second draws its own layout), by the auto-player or the person.</summary>
public sealed record LevelRuns(int Level, IReadOnlyList<AutoPlayResult> Runs)
{
    public IReadOnlyList<float> WinTimes { get; } = Runs.Where(r => r.Won).Select(r => r.Seconds).Order().ToArray();

    public float WinRate => Runs.Count == 0 ? 0f : (float)WinTimes.Count / Runs.Count;

    /// <summary>The median of all runs, a loss counting as slower than any win (so a level lost half the time has no median win).</summary>
    public float? Median => WinTimes.Count * 2 > Runs.Count ? WinTimes[Runs.Count / 2] : null;

    public float? Slowest => WinTimes.Count > 0 ? WinTimes[^1] : null;

    /// <summary>The win three quarters of the wins are at least as quick as.</summary>
    public float? ThreeQuarter => WinTimes.Count > 0 ? WinTimes[(WinTimes.Count * 3) / 4] : null;

    /// <summary>The median over the winning runs of each run's narrowest peck window (seconds), where the runs measured it.</summary>
    public float? MedianNarrowestWindow
    {
        get
        {
            var windows = Runs.Where(r => r.Won && float.IsFinite(r.NarrowestWindow)).Select(r => r.NarrowestWindow).Order().ToArray();
            return windows.Length > 0 ? windows[windows.Length / 2] : null;
        }
    }
}

/// <summary>
/// Plays many levels headless, each (level, clock second) in its own unseen game and engine (nothing painted,
/// synthesized or drawn: it plays as the seen game does), on every core at once.
/// </summary>
public static class LevelMeasure
{
    public static readonly IReadOnlyList<int> AllSeconds = Enumerable.Range(0, 60).ToArray();

    /// <summary>Plays levels <paramref name="first"/>..<paramref name="last"/> (1-based) once per second given, by the auto-player or today's person.</summary>
    public static IReadOnlyList<LevelRuns> Play(int first, int last, IReadOnlyList<int> seconds, bool person, float maxSeconds = 180f) =>
        Play(first, last, seconds, (index, second) =>
        {
            var game = HeadlessGame.AtLevel(index, second, unseen: true);
            return person ? game.PlayAsPerson(maxSeconds) : game.AutoPlay(maxSeconds);
        });

    /// <summary>Plays levels as a person with a hand of timing error <paramref name="sd"/> seconds (<see cref="HandTimedPerson"/>).</summary>
    public static IReadOnlyList<LevelRuns> PlayWithHand(int first, int last, IReadOnlyList<int> seconds, float sd, float maxSeconds = 180f) =>
        Play(first, last, seconds, (index, second) => HandTimedPerson.AtLevel(index, second, sd, maxSeconds).Play());

    /// <summary>Plays levels by <paramref name="play"/> (handed the 0-based level index and the clock second) once per second given.</summary>
    public static IReadOnlyList<LevelRuns> Play(int first, int last, IReadOnlyList<int> seconds, Func<int, int, AutoPlayResult> play)
    {
        int levels = last - first + 1;
        var results = new AutoPlayResult[levels, seconds.Count];
        Parallel.For(0, levels * seconds.Count, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, job =>
        {
            int l = job / seconds.Count, s = job % seconds.Count;
            results[l, s] = play(first + l - 1, seconds[s]);
        });
        var all = new LevelRuns[levels];
        for (int l = 0; l < levels; l++)
        {
            var runs = new AutoPlayResult[seconds.Count];
            for (int s = 0; s < seconds.Count; s++) runs[s] = results[l, s];
            all[l] = new LevelRuns(first + l, runs);
        }
        return all;
    }
}

/// <summary>
/// The game's star-time rule, from the auto-player's wins and a person's with a practised hand
/// (<see cref="PersonHand"/>) over every layout. 3 stars at the auto-player's three-quarter time × 1.25 and never
/// below its slowest win (clean play earns 3 stars on every layout) nor the person's median win (a person earns
/// them on half the layouts at least); 2 stars at the auto-player's three-quarter time × 2, never below its
/// slowest win × 1.25 nor the person's three-quarter win × 1.25. All rounded up to half seconds.
/// </summary>
public static class StarTimeRule
{
    /// <summary>The person's hand the star times are earned with: a timing error of this standard deviation, in seconds.</summary>
    public const float PersonHand = 0.04f;

    public static (float ThreeStars, float TwoStars)? From(LevelRuns bot, LevelRuns? person = null)
    {
        if (bot.ThreeQuarter is not float quarter || bot.Slowest is not float slowest) return null;
        // the person's median over every layout, a loss slower than any win (as their stars are judged)
        float personMedian = person?.Median ?? person?.Slowest ?? 0f;
        float personQuarter = person?.ThreeQuarter ?? 0f;
        float three = Half(MathF.Max(MathF.Max(quarter * 1.25f, slowest), personMedian));
        return (three, MathF.Max(three, Half(MathF.Max(MathF.Max(quarter * 2f, slowest * 1.25f), personQuarter * 1.25f))));
    }

    private static float Half(float seconds) => MathF.Ceiling(seconds * 2f - 1e-4f) / 2f;
}
