/*
 * Samples how Feeding scores vary with the seed. Run reads the arguments, plays the seeds one
 * after another, and keeps the results until Spread has boiled each figure down to one line. The
 * exit code is 0 however the runs end, and 2 for arguments it turns down.
 */
using System.Globalization;
namespace Grainhop.Tools.Verbs;

/// <summary>
/// <c>feeding [FIRST[-LAST]] [--seconds S] [--reaction S] [--each]</c>: plays the Feeding mode with the auto-player once per
/// random seed (default 1-20, each run stopped after S seconds of play, default 240), pressing up to
/// --reaction seconds late as a person would (default 0.08; 0 is a perfect player), and prints the spread
/// of scores and levels reached: lowest, quartiles, median, highest and mean.
/// </summary>
public sealed class FeedingVerb : IToolVerb
{
    public string Name => "feeding";

    public string Usage => "feeding [FIRST[-LAST]] [--seconds S] [--reaction S] [--each]";

    public string Summary => "auto-play Feeding runs and print the score distribution";

    public int Run(string[] args, TextWriter output, TextWriter errors)
    {
        int first = 1, last = 20;
        float seconds = 240f, reaction = 0.08f;
        bool each = false;
        try
        {
            for (int i = 0; i < args.Length; i++)
            {
                // An option given last without its value falls through to the range branch, where
                // its leading dash yields an empty first part; parsing that fails and the usage is
                // shown.
                if (args[i] == "--each") each = true;
                else if (args[i] == "--seconds" && i + 1 < args.Length) seconds = float.Parse(args[++i], CultureInfo.InvariantCulture);
                else if (args[i] == "--reaction" && i + 1 < args.Length) reaction = float.Parse(args[++i], CultureInfo.InvariantCulture);
                else
                {
                    // "5-9" plays seeds 5 to 9 and "7" plays only seed 7. A negative seed cannot
                    // be given, as its minus sign splits too.
                    var range = args[i].Split('-');
                    first = Parse(range[0]);
                    last = range.Length > 1 ? Parse(range[1]) : first;
                }
            }
        }
        catch (FormatException)
        {
            errors.WriteLine($"usage: {Usage}");
            return 2;
        }
        // Rejecting a reversed range also ensures at least one run, which Spread needs for its
        // first value and its mean.
        if (first > last || seconds <= 0f || reaction < 0f)
        {
            errors.WriteLine($"usage: {Usage}");
            return 2;
        }

        var runs = new List<FeedingRunResult>();
        for (int seed = first; seed <= last; seed++)
        {
            var game = HeadlessGame.InFeeding(seed);
            // The same seed goes to the game and to the player.
            var run = new FeedingAutoPlayer(game.Host, seed) { MaxSeconds = seconds, ReactionTime = reaction }.Play();
            runs.Add(run);
            if (each)
            {
                output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"seed {seed,4}: score {run.Score,5}, level {run.Level + 1,3}, top combo {run.TopCombo,3}, {run.Shots,4} shots, {(run.Missed ? "missed" : "stopped")} after {run.Seconds:0.0} s"));
            }
        }
        output.WriteLine(Spread("score", runs.Select(r => (float)r.Score)));
        output.WriteLine(Spread("level", runs.Select(r => (float)(r.Level + 1))));
        output.WriteLine(Spread("top combo", runs.Select(r => (float)r.TopCombo)));
        output.WriteLine(Spread("seconds", runs.Select(r => r.Seconds)));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{runs.Count(r => r.Missed)}/{runs.Count} runs ended in a miss"));
        return 0;
    }

    private static string Spread(string what, IEnumerable<float> values)
    {
        var v = values.OrderBy(x => x).ToArray();
        // Picks an actual value without interpolating: of 20 values, q 0.25 takes index 5 and the
        // median index 10, the upper of the middle two. The cap would keep a q of 1 inside the
        // array.
        float At(float q) => v[Math.Min(v.Length - 1, (int)(q * v.Length))];
        return string.Create(CultureInfo.InvariantCulture,
            $"{what,-10} min {v[0],7:0.#}  q1 {At(0.25f),7:0.#}  median {At(0.5f),7:0.#}  q3 {At(0.75f),7:0.#}  max {v[^1],7:0.#}  mean {v.Average(),7:0.0}");
    }

    private static int Parse(string s) => int.Parse(s, NumberStyles.Integer, CultureInfo.InvariantCulture);
}
