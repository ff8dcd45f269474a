using System.Globalization;
namespace Grainhop.Tools.Verbs;

/// <summary>
/// <c>startimes [FIRST[-LAST]] [--write] [--blocks DIR]</c>: plays the levels (1-based, default all) with the
/// auto-player on every clock second's layout, prints each level's wins and the star times that follow by the
/// game's rule, and with --write puts them into the block files in place (only those two values of the
/// measured levels change). Levels of a block not authored yet are measured but not written.
/// </summary>
public sealed class StarTimesVerb : IToolVerb
{
    public string Name => "startimes";

    public string Usage => "startimes [FIRST[-LAST]] [--write] [--blocks DIR]";

    public string Summary => "measure star times over all 60 layouts and (with --write) rewrite them in the block files";

    public int Run(string[] args, TextWriter output, TextWriter errors)
    {
        if (!LevelRange.TryParse(args, out int first, out int last, out var rest) || rest.Any(a => a is not ("--write" or "--blocks") && !rest.Contains("--blocks")))
        {
            errors.WriteLine($"usage: {Usage} (levels 1-{LevelFacts.Count})");
            return 2;
        }
        bool write = rest.Contains("--write");
        int b = Array.IndexOf(rest, "--blocks");
        string dir = b >= 0 && b + 1 < rest.Length ? rest[b + 1] : Path.Combine("src", "Grainhop.Content", "Levels", "Blocks");

        var measured = LevelMeasure.Play(first, last, LevelMeasure.AllSeconds, person: false);
        var byFile = new Dictionary<string, Dictionary<int, (float, float)>>();
        int lost = 0;
        foreach (var runs in measured)
        {
            var facts = LevelFacts.Of(runs.Level);
            var stars = StarTimeRule.From(runs);
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"level {runs.Level,3} {facts.Kind,-10} won {runs.WinTimes.Count,2}/{runs.Runs.Count}, 3/4 {runs.ThreeQuarter ?? 0f,5:0.00} s, slowest {runs.Slowest ?? 0f,5:0.00} s: stars {facts.ThreeStars:0.0}/{facts.TwoStars:0.0} s -> {(stars is { } s ? $"{s.ThreeStars:0.0}/{s.TwoStars:0.0} s" : "none (never won)")}"));
            if (runs.WinTimes.Count < runs.Runs.Count) lost++;
            if (stars is null) continue;
            if (!byFile.TryGetValue(facts.BlockFile, out var entries)) byFile[facts.BlockFile] = entries = new();
            entries[(runs.Level - 1) % 20] = stars.Value;
        }
        if (write)
        {
            foreach (var (file, entries) in byFile)
            {
                string path = Path.Combine(dir, file);
                if (!File.Exists(path))
                {
                    errors.WriteLine($"{path} not found: its star times are not written.");
                    continue;
                }
                File.WriteAllText(path, StarTimeFile.Rewrite(File.ReadAllText(path), entries));
                output.WriteLine($"{path}: {entries.Count} levels' star times written.");
            }
        }
        output.WriteLine($"{lost} of {measured.Count} levels lost on some layout.");
        return lost == 0 ? 0 : 1;
    }
}

/// <summary>
/// <c>fairness [FIRST[-LAST]]</c>: plays the levels as a person would (<see cref="AutoPlayer.AsPerson"/>) on every
/// clock second's layout and reports, per level and over the table, the win rate and the median time against
/// the star times: a fair level is won on at least 70 % of layouts, its median earning 3 stars (2 at worst). The
/// last line sums the table up: the lowest and the median win rate, and how many medians earn 3, 2 or fewer stars.
/// </summary>
public sealed class FairnessVerb : IToolVerb
{
    public const float FairWinRate = 0.7f;

    public string Name => "fairness";

    public string Usage => "fairness [FIRST[-LAST]]";

    public string Summary => "the person player's win rate and median stars per level over all 60 layouts";

    public int Run(string[] args, TextWriter output, TextWriter errors)
    {
        if (!LevelRange.TryParse(args, out int first, out int last, out var rest) || rest.Length > 0)
        {
            errors.WriteLine($"usage: {Usage} (levels 1-{LevelFacts.Count})");
            return 2;
        }
        var measured = LevelMeasure.Play(first, last, LevelMeasure.AllSeconds, person: true);
        int unfair = 0, three = 0, two = 0;
        foreach (var runs in measured)
        {
            var facts = LevelFacts.Of(runs.Level);
            int stars = runs.Median is float m ? (m <= facts.ThreeStars ? 3 : m <= facts.TwoStars ? 2 : 1) : 0;
            bool fair = runs.WinRate >= FairWinRate && stars >= 2;
            if (!fair) unfair++;
            if (stars == 3) three++;
            if (stars >= 2) two++;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"level {runs.Level,3} {facts.Kind,-10} person won {runs.WinRate,4:P0}, median {(runs.Median is float med ? $"{med,5:0.00} s" : "  none ")} vs {facts.ThreeStars:0.0}/{facts.TwoStars:0.0} s: {stars} stars{(fair ? "" : "  UNFAIR")}"));
        }
        var rates = measured.Select(r => r.WinRate).Order().ToArray();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{measured.Count} levels: person won {rates[0]:P0} at least, {rates[rates.Length / 2]:P0} at the median; median earns 3 stars on {three}, 2 on {two - three}, fewer on {measured.Count - two}; won on under {FairWinRate:P0} of layouts or median under 2 stars on {unfair}."));
        return unfair == 0 ? 0 : 1;
    }
}

/// <summary>Reads an optional level range (1-based: "12" or "12-40", default every level) from a verb's arguments.</summary>
internal static class LevelRange
{
    public static bool TryParse(string[] args, out int first, out int last, out string[] rest)
    {
        first = 1;
        last = LevelFacts.Count;
        rest = args;
        if (args.Length > 0 && args[0].Length > 0 && char.IsDigit(args[0][0]))
        {
            var parts = args[0].Split('-');
            if (!int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out first)) return false;
            last = first;
            if (parts.Length > 1 && !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out last)) return false;
            rest = args[1..];
        }
        return first >= 1 && last <= LevelFacts.Count && first <= last;
    }
}
