using System.Globalization;
namespace Grainhop.Tools.Verbs;

/// <summary>
/// <c>autoplay [FIRST[-LAST]] [--seconds all|S,S,...] [--each] [--person]</c>: plays levels (1-based numbers, default 1-20) with
/// the auto-player, once per clock second given (a layout is drawn from the clock's seconds), and prints
/// each result (with --each, or when it is not a win), each level's median, three-quarter and slowest wins, and
/// the star times that follow from the three-quarter time (× 1.25 and × 2): clean, quick play earns 3 stars
/// on most layouts and never fewer than 2. With --person it plays as a person at 60 Hz would (deciding on what
/// was on screen 0.22 s before each tap lands, at most six taps a second): a level fair to people is won so.
/// </summary>
public sealed class AutoplayVerb : IToolVerb
{
    public string Name => "autoplay";

    public string Usage => "autoplay [FIRST[-LAST]] [--seconds all|S,S,...] [--each] [--person]";

    public string Summary => "auto-play levels and print their times and star times";

    public int Run(string[] args, TextWriter output, TextWriter errors)
    {
        int first = 1, last = 20;
        int[] seconds = [30];
        bool each = false, person = false;
        try
        {
            for (int i = 0; i < args.Length; i++)
            {
                if (args[i] == "--each") each = true;
                else if (args[i] == "--person") person = true;
                else if (args[i] == "--seconds" && i + 1 < args.Length)
                {
                    var value = args[++i];
                    seconds = value == "all" ? Enumerable.Range(0, 60).ToArray() : value.Split(',').Select(Parse).ToArray();
                }
                else
                {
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
        if (first < 1 || last > LevelProgress.LevelCount || first > last || seconds.Any(s => s is < 0 or > 59))
        {
            errors.WriteLine($"usage: {Usage} (levels 1-{LevelProgress.LevelCount}, seconds 0-59)");
            return 2;
        }

        int failures = 0;
        for (int level = first; level <= last; level++)
        {
            var times = new List<float>();
            foreach (int s in seconds)
            {
                var game = HeadlessGame.AtLevel(level - 1, s, unseen: true);
                var result = person ? game.PlayAsPerson() : game.AutoPlay();
                if (result.Won) times.Add(result.Seconds);
                else failures++;
                if (each || seconds.Length == 1 || !result.Won)
                {
                    output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                        $"level {level,3} second {s,2}: {(result.Won ? "won" : result.Failed ? "FAILED" : "timed out")} in {result.Seconds:0.00} s, {result.Taps} taps"));
                }
            }
            if (times.Count == 0) continue;
            times.Sort();
            float quarter = times[(times.Count * 3) / 4];
            float slowest = times[^1];
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"level {level,3}: won {times.Count}/{seconds.Length}, median {times[times.Count / 2]:0.00} s, 3/4 {quarter:0.00} s, slowest {slowest:0.00} s -> 3 stars {Half(quarter * 1.25f):0.0} s, 2 stars {Half(MathF.Max(quarter * 2f, slowest * 1.25f)):0.0} s"));
        }
        return failures == 0 ? 0 : 1;
    }

    private static float Half(float seconds) => MathF.Ceiling(seconds * 2f) / 2f;

    private static int Parse(string s) => int.Parse(s, NumberStyles.Integer, CultureInfo.InvariantCulture);
}
