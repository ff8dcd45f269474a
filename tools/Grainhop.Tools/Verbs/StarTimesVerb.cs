using System.Globalization;
namespace Grainhop.Tools.Verbs;

/// <summary>
/// <c>startimes [FIRST[-LAST]] [--write] [--blocks DIR]</c>: plays the levels (1-based, default all) with the
/// auto-player and with a person of a practised hand (<see cref="StarTimeRule.PersonHand"/>) on every clock
/// second's layout, prints each level's wins and the star times that follow by the game's rule, and with --write puts them into the block files in place (only those two values of the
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
        var people = LevelMeasure.PlayWithHand(first, last, LevelMeasure.AllSeconds, StarTimeRule.PersonHand);
        var byFile = new Dictionary<string, Dictionary<int, (float, float)>>();
        int lost = 0;
        for (int i = 0; i < measured.Count; i++)
        {
            var (runs, person) = (measured[i], people[i]);
            var facts = LevelFacts.Of(runs.Level);
            var stars = StarTimeRule.From(runs, person);
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"level {runs.Level,3} {facts.Kind,-10} won {runs.WinTimes.Count,2}/{runs.Runs.Count}, 3/4 {runs.ThreeQuarter ?? 0f,5:0.00} s, slowest {runs.Slowest ?? 0f,5:0.00} s; person median {person.Median ?? person.Slowest ?? 0f,5:0.00} s, 3/4 {person.ThreeQuarter ?? 0f,5:0.00} s: stars {facts.ThreeStars:0.0}/{facts.TwoStars:0.0} s -> {(stars is { } s ? $"{s.ThreeStars:0.0}/{s.TwoStars:0.0} s" : "none (never won)")}"));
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
/// <c>fairness [FIRST[-LAST]] [--hand SD]</c>: plays the levels as a person would on every clock second's layout
/// and reports, per level and over the table, the win rate and the median time against the star times: a fair
/// level is won on at least 70 % of layouts, its median earning 3 stars (2 at worst). The last line sums the
/// table up: the lowest and the median win rate, and how many medians earn 3, 2 or fewer stars. The person is
/// today's (<see cref="AutoPlayer.AsPerson"/>: it pecks at the very frame the bird is well inside a seed), or with
/// --hand one whose taps land off their aim by a timing error of standard deviation SD seconds
/// (<see cref="HandTimedPerson"/>); that one also reports each level's timing margin: over the winning
/// layouts, the median of each run's narrowest peck window (the stretch round a peck's aim in which it would
/// have landed safely, up to 0.6 s).
/// </summary>
public sealed class FairnessVerb : IToolVerb
{
    public const float FairWinRate = 0.7f;

    public string Name => "fairness";

    public string Usage => "fairness [FIRST[-LAST]] [--hand SD]";

    public string Summary => "the person player's win rate and median stars per level over all 60 layouts";

    public int Run(string[] args, TextWriter output, TextWriter errors)
    {
        float? hand = null;
        if (!LevelRange.TryParse(args, out int first, out int last, out var rest) || !TryReadHand(rest, out hand))
        {
            errors.WriteLine($"usage: {Usage} (levels 1-{LevelFacts.Count}, SD in seconds from 0 to 0.2)");
            return 2;
        }
        var measured = hand is float sd
            ? LevelMeasure.PlayWithHand(first, last, LevelMeasure.AllSeconds, sd)
            : LevelMeasure.Play(first, last, LevelMeasure.AllSeconds, person: true);
        var table = FairnessTable.Of(measured);
        foreach (var (runs, stars, fair) in table.Levels)
        {
            var facts = LevelFacts.Of(runs.Level);
            string window = hand is null ? "" : runs.MedianNarrowestWindow is float w ? string.Create(CultureInfo.InvariantCulture, $", narrowest window {w * 1000f,3:0} ms") : ", narrowest window   - ";
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"level {runs.Level,3} {facts.Kind,-10} person won {runs.WinRate,4:P0}, median {(runs.Median is float med ? $"{med,5:0.00} s" : "  none ")} vs {facts.ThreeStars:0.0}/{facts.TwoStars:0.0} s: {stars} stars{window}{(fair ? "" : "  UNFAIR")}"));
        }
        output.WriteLine(table.Summary(hand));
        return table.Unfair == 0 ? 0 : 1;
    }

    private static bool TryReadHand(string[] rest, out float? hand)
    {
        hand = null;
        if (rest.Length == 0) return true;
        if (rest.Length != 2 || rest[0] != "--hand") return false;
        if (!float.TryParse(rest[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float sd) || sd is < 0f or > 0.2f) return false;
        hand = sd;
        return true;
    }
}

/// <summary>A measured stretch of the table judged for fairness: each level's median stars and whether it is fair, and the summary.</summary>
public sealed record FairnessTable(IReadOnlyList<(LevelRuns Runs, int Stars, bool Fair)> Levels)
{
    public static FairnessTable Of(IReadOnlyList<LevelRuns> measured) => new(measured.Select(runs =>
    {
        var facts = LevelFacts.Of(runs.Level);
        int stars = runs.Median is float m ? (m <= facts.ThreeStars ? 3 : m <= facts.TwoStars ? 2 : 1) : 0;
        return (runs, stars, runs.WinRate >= FairnessVerb.FairWinRate && stars >= 2);
    }).ToList());

    public int Unfair => Levels.Count(l => !l.Fair);

    public float LowestWinRate => Levels.Min(l => l.Runs.WinRate);

    public float MedianWinRate => Levels.Select(l => l.Runs.WinRate).Order().ElementAt(Levels.Count / 2);

    /// <summary>The share of levels whose median earns 3 stars.</summary>
    public float ThreeStarShare => (float)Levels.Count(l => l.Stars == 3) / Levels.Count;

    public string Summary(float? hand)
    {
        int three = Levels.Count(l => l.Stars == 3), two = Levels.Count(l => l.Stars == 2);
        string who = hand is float sd ? string.Create(CultureInfo.InvariantCulture, $" (hand sd {sd * 1000f:0} ms)") : "";
        return string.Create(CultureInfo.InvariantCulture,
            $"{Levels.Count} levels{who}: person won {LowestWinRate:P0} at least, {MedianWinRate:P0} at the median; median earns 3 stars on {three} ({ThreeStarShare:P0}), 2 on {two}, fewer on {Levels.Count - three - two}; won on under {FairnessVerb.FairWinRate:P0} of layouts or median under 2 stars on {Unfair}.");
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
