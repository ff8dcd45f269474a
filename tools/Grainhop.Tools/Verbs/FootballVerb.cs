using System.Globalization;
namespace Grainhop.Tools.Verbs;

/// <summary>
/// <c>football [FIRST[-LAST]] [--error MS[,MS...]] [--seconds S] [--each]</c>: plays the Football mode with the
/// auto-player once per random seed (default 1-40) for each timing error (milliseconds of normal error on
/// every tap, default 0,40,80), each run stopped after S seconds of play (default 600), and prints a row per
/// error: the median score and its quartiles, the median goals and seconds, the coins per minute of play
/// over all the runs, and how many runs a miss ended.
/// The runs play on every core.
/// </summary>
public sealed class FootballVerb : IToolVerb
{
    public string Name => "football";

    public string Usage => "football [FIRST[-LAST]] [--error MS[,MS...]] [--seconds S] [--each]";

    public string Summary => "auto-play Football runs at several timing errors and print their scores";

    public int Run(string[] args, TextWriter output, TextWriter errors)
    {
        int first = 1, last = 40;
        float seconds = 600f;
        float[] errorsMs = [0f, 40f, 80f];
        bool each = false;
        try
        {
            for (int i = 0; i < args.Length; i++)
            {
                if (args[i] == "--each") each = true;
                else if (args[i] == "--seconds" && i + 1 < args.Length) seconds = float.Parse(args[++i], CultureInfo.InvariantCulture);
                else if (args[i] == "--error" && i + 1 < args.Length) errorsMs = args[++i].Split(',').Select(e => float.Parse(e, CultureInfo.InvariantCulture)).ToArray();
                else
                {
                    var range = args[i].Split('-');
                    first = int.Parse(range[0], CultureInfo.InvariantCulture);
                    last = range.Length > 1 ? int.Parse(range[1], CultureInfo.InvariantCulture) : first;
                }
            }
        }
        catch (FormatException)
        {
            errors.WriteLine($"usage: {Usage}");
            return 2;
        }
        if (first > last || seconds <= 0f || errorsMs.Length == 0 || errorsMs.Any(e => e < 0f))
        {
            errors.WriteLine($"usage: {Usage}");
            return 2;
        }

        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{last - first + 1} runs per error, each stopped after {seconds:0} s"));
        output.WriteLine("error ms   median score   q1     q3   goals   seconds   coins/min   missed");
        foreach (float ms in errorsMs)
        {
            var runs = Enumerable.Range(first, last - first + 1).AsParallel().AsOrdered()
                .Select(seed => (Seed: seed, Run: PlayOne(seed, ms / 1000f, seconds))).ToList();
            if (each)
            {
                foreach (var (seed, r) in runs)
                {
                    output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                        $"  seed {seed,4}: score {r.Score,5}, {r.Goals,3} goals, {r.Touches,4} touches, {r.Coins} coins, {(r.Missed ? "missed" : "stopped")} after {r.Seconds:0.0} s"));
                }
            }
            var scores = runs.Select(r => r.Run.Score).OrderBy(s => s).ToArray();
            int At(float q) => scores[Math.Min(scores.Length - 1, (int)(q * scores.Length))];
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{ms,8:0} {Median(scores),14:0.#} {At(0.25f),5} {At(0.75f),6} {Median(runs.Select(r => r.Run.Goals)),7:0.#} {Median(runs.Select(r => r.Run.Seconds)),9:0.#} {runs.Sum(r => r.Run.Coins) * 60f / runs.Sum(r => r.Run.Seconds),11:0.00} {runs.Count(r => r.Run.Missed),5}/{runs.Count}"));
        }
        return 0;
    }

    /// <summary>One run on an unseen game of its own.</summary>
    public static FootballRunResult PlayOne(int seed, float timingError, float seconds)
    {
        var game = HeadlessGame.InFootball(seed, unseen: true);
        return new FootballAutoPlayer(game.Host, seed) { TimingError = timingError, MaxSeconds = seconds }.Play();
    }

    private static float Median(IEnumerable<float> values)
    {
        var v = values.OrderBy(x => x).ToArray();
        return v.Length % 2 == 1 ? v[v.Length / 2] : (v[v.Length / 2 - 1] + v[v.Length / 2]) / 2f;
    }

    private static float Median(IEnumerable<int> values) => Median(values.Select(v => (float)v));
}
