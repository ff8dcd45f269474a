using System.Globalization;
namespace Grainhop.Tools.Verbs;

/// <summary>
/// <c>chart [OUT.png] [--layouts N] [--levels FIRST-LAST]</c>: plays the levels (default all) with the auto-player
/// and as a person with each of three hands (timing errors of 20, 40 and 60 ms, <see cref="HandTimedPerson"/>) on
/// N clock seconds' layouts (default all 60, spread over the minute) and draws the table's curve (see <see cref="LevelChart"/>).
/// </summary>
public sealed class ChartVerb : IToolVerb
{
    public string Name => "chart";

    public static readonly float[] Hands = [0.02f, 0.04f, 0.06f];

    public string Usage => "chart [OUT.png] [--layouts N] [--levels FIRST-LAST]";

    public string Summary => "draw a PNG chart of every level's times, win rates, star times and seeds";

    public int Run(string[] args, TextWriter output, TextWriter errors)
    {
        string path = "levels.png";
        int layouts = 60, first = 1, last = LevelFacts.Count;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--layouts" && i + 1 < args.Length && int.TryParse(args[++i], out layouts) && layouts is >= 1 and <= 60) continue;
            if (args[i] == "--levels" && i + 1 < args.Length && LevelRange.TryParse([args[++i]], out first, out last, out _)) continue;
            if (args[i].EndsWith(".png", StringComparison.OrdinalIgnoreCase)) path = args[i];
            else
            {
                errors.WriteLine($"usage: {Usage} (N 1-60)");
                return 2;
            }
        }
        var seconds = Enumerable.Range(0, layouts).Select(k => k * 60 / layouts).ToArray();
        var facts = Enumerable.Range(first, last - first + 1).Select(LevelFacts.Of).ToList();
        var bot = LevelMeasure.Play(first, last, seconds, person: false);
        var hands = Hands.Select(sd => new HandRuns(string.Create(CultureInfo.InvariantCulture, $"SD {sd * 1000f:0} MS"), LevelMeasure.PlayWithHand(first, last, seconds, sd))).ToList();
        File.WriteAllBytes(path, LevelChart.Draw(facts, bot, hands));
        output.WriteLine($"{path}: {facts.Count} levels on {layouts} layouts each.");
        return 0;
    }
}
