using System.Diagnostics;
using System.Globalization;
namespace Grainhop.Bench;

/// <summary>
/// How fast the headless auto-player plays, on one core, as the tools play the level table: each level in an
/// unseen game of its own (no art painted, no sound made, nothing drawn). Figures are game seconds per
/// wall-clock second: of the levels' play, of the whole run (level starts included), and, as the baseline
/// from the same run, of the engine's own frame loop over an empty scene. A level's start is the wall time
/// from nothing to its game on the start screen with the level selected (install, boot, main scene, the
/// start-up fade). Football runs are measured the same way: the auto-player with a 40 ms timing error over
/// eight seeds, each run to its miss. A first round warms the code up and is not counted; the figures are
/// medians over the rounds that follow.
/// </summary>
internal static class HeadlessBench
{
    private const float FrameTime = 1f / 60f;
    private const int EmptyFrames = 200_000;

    public static void Run(TextWriter output, int first, int last, int rounds)
    {
        output.WriteLine($"headless auto-player, levels {first}-{last} at clock second 30, one core; {rounds} measured rounds after one to warm up");
        PlayRound(first, last); // warm-up: every code path the levels take is compiled before anything is timed
        FootballRound();
        var empty = new List<double>();
        var football = new List<double>();
        var play = new List<double>();
        var whole = new List<double>();
        var starts = new List<double>();
        for (int r = 0; r < rounds; r++)
        {
            empty.Add(EmptyLoop());
            var round = PlayRound(first, last);
            play.Add(round.PlaySeconds / round.PlayWall);
            whole.Add(round.PlaySeconds / (round.PlayWall + round.StartWall));
            starts.AddRange(round.StartMilliseconds);
            football.Add(FootballRound());
        }
        output.WriteLine(Line("empty frame loop (baseline)", Median(empty)));
        output.WriteLine(Line("levels' play", Median(play)));
        output.WriteLine(Line("whole run (starts included)", Median(whole)));
        output.WriteLine(Line("football runs' play (40 ms error, seeds 1-8)", Median(football)));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{"level start (fresh game to its start screen)",-46} median {Median(starts),7:F3} ms, p95 {Percentile(starts, 0.95),7:F3} ms"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"one frame: {FrameTime / Median(play) * 1e6:F2} us in play, {FrameTime / Median(empty) * 1e6:F3} us in the empty loop"));
    }

    private static string Line(string name, double gameSecondsPerSecond) => string.Create(CultureInfo.InvariantCulture,
        $"{name,-46} {gameSecondsPerSecond,9:F0} game s per wall s");

    private readonly record struct Round(double PlaySeconds, double PlayWall, double StartWall, List<double> StartMilliseconds);

    private static Round PlayRound(int first, int last)
    {
        double playSeconds = 0, playWall = 0, startWall = 0;
        var startMs = new List<double>();
        var watch = new Stopwatch();
        for (int level = first; level <= last; level++)
        {
            watch.Restart();
            var game = HeadlessGame.AtLevel(level - 1, 30, unseen: true);
            double start = watch.Elapsed.TotalSeconds;
            startWall += start;
            startMs.Add(start * 1000.0);

            double clock = game.Host.Engine.Time.RealtimeAsDouble; // the host's seconds (frames count ticks, several a frame)
            watch.Restart();
            var result = game.AutoPlay();
            playWall += watch.Elapsed.TotalSeconds;
            playSeconds += game.Host.Engine.Time.RealtimeAsDouble - clock;
            if (!result.Won) Console.Error.WriteLine($"level {level} was not won ({result})");
        }
        return new Round(playSeconds, playWall, startWall, startMs);
    }

    /// <summary>Game seconds per wall second of the Football auto-player's play, over eight runs to their miss.</summary>
    private static double FootballRound()
    {
        double seconds = 0, wall = 0;
        var watch = new Stopwatch();
        for (int seed = 1; seed <= 8; seed++)
        {
            var game = HeadlessGame.InFootball(seed, unseen: true);
            double clock = game.Host.Engine.Time.RealtimeAsDouble;
            watch.Restart();
            var run = new FootballAutoPlayer(game.Host, seed) { TimingError = 0.04f, MaxSeconds = 300f }.Play();
            wall += watch.Elapsed.TotalSeconds;
            seconds += game.Host.Engine.Time.RealtimeAsDouble - clock;
            if (!run.Missed) Console.Error.WriteLine($"football run {seed} did not end ({run})");
        }
        return seconds / wall;
    }

    /// <summary>Game seconds per wall second of the engine's frame loop over a scene with nothing in it.</summary>
    private static double EmptyLoop()
    {
        var host = new HeadlessHost(frameTime: FrameTime);
        host.Engine.Unseen = true;
        host.Engine.Scenes.Register("Empty", static _ => { });
        host.Engine.Scenes.LoadNow("Empty");
        host.Step(1000);
        var watch = Stopwatch.StartNew();
        host.Step(EmptyFrames);
        return EmptyFrames * (double)FrameTime / watch.Elapsed.TotalSeconds;
    }

    private static double Median(List<double> values) => Percentile(values, 0.5);

    private static double Percentile(List<double> values, double p)
    {
        var sorted = values.Order().ToArray();
        return sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * p))];
    }
}
