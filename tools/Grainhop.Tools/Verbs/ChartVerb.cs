namespace Grainhop.Tools.Verbs;

/// <summary>
/// <c>chart [OUT.png] [--layouts N]</c>: plays every level with the auto-player and as a person on N clock
/// seconds' layouts (default all 60, spread over the minute) and draws the table's curve (see <see cref="LevelChart"/>).
/// </summary>
public sealed class ChartVerb : IToolVerb
{
    public string Name => "chart";

    public string Usage => "chart [OUT.png] [--layouts N]";

    public string Summary => "draw a PNG chart of every level's times, win rates, star times and seeds";

    public int Run(string[] args, TextWriter output, TextWriter errors)
    {
        string path = "levels.png";
        int layouts = 60;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--layouts" && i + 1 < args.Length && int.TryParse(args[++i], out layouts) && layouts is >= 1 and <= 60) continue;
            if (args[i].EndsWith(".png", StringComparison.OrdinalIgnoreCase)) path = args[i];
            else
            {
                errors.WriteLine($"usage: {Usage} (N 1-60)");
                return 2;
            }
        }
        var seconds = Enumerable.Range(0, layouts).Select(k => k * 60 / layouts).ToArray();
        var facts = Enumerable.Range(1, LevelFacts.Count).Select(LevelFacts.Of).ToList();
        var bot = LevelMeasure.Play(1, LevelFacts.Count, seconds, person: false);
        var person = LevelMeasure.Play(1, LevelFacts.Count, seconds, person: true);
        File.WriteAllBytes(path, LevelChart.Draw(facts, bot, person));
        output.WriteLine($"{path}: {facts.Count} levels on {layouts} layouts each.");
        return 0;
    }
}
