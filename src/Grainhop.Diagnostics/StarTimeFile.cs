using System.Globalization;
using System.Text.RegularExpressions;

namespace Grainhop.Diagnostics;

/// <summary>
/// Rewrites the star times of a block's source file in place: the block's level entries are its lines that
/// begin with <c>new(</c> or with a call that makes a level (<c>L(</c>, <c>S(</c>, <c>GarnetBlock.Rings(</c>) and end with
/// the list's comma, in order, and only their <c>TimeFor3Stars</c> and <c>TimeFor2Stars</c> values change.
/// </summary>
public static partial class StarTimeFile
{
    /// <summary>
    /// The text with entry <c>k</c> (0-based within the block) given the star times in <paramref name="times"/>.
    /// Throws when the block does not hold that entry, or the entry has no star times to rewrite.
    /// </summary>
    public static string Rewrite(string text, IReadOnlyDictionary<int, (float ThreeStars, float TwoStars)> times)
    {
        var lines = text.Split('\n');
        int entry = -1;
        var done = new HashSet<int>();
        for (int i = 0; i < lines.Length; i++)
        {
            if (!EntryLine().IsMatch(lines[i])) continue;
            entry++;
            if (!times.TryGetValue(entry, out var t)) continue;
            string line = lines[i];
            if (!ThreeStars().IsMatch(line) || !TwoStars().IsMatch(line)) throw new FormatException($"Entry {entry + 1} has no star times: {line.Trim()}");
            line = ThreeStars().Replace(line, "${1}" + Format(t.ThreeStars), 1);
            lines[i] = TwoStars().Replace(line, "${1}" + Format(t.TwoStars), 1);
            done.Add(entry);
        }
        var missing = times.Keys.Where(k => !done.Contains(k)).ToList();
        if (missing.Count > 0) throw new FormatException($"The block has no entry {missing[0] + 1}.");
        return string.Join('\n', lines);
    }

    /// <summary>The way the block files write a time: "6f", "6.5f".</summary>
    public static string Format(float seconds) => seconds.ToString("0.##", CultureInfo.InvariantCulture) + "f";

    [GeneratedRegex(@"^\s*(new|[A-Z][\w.]*)\(.*,\s*(//.*)?$")]
    private static partial Regex EntryLine();

    [GeneratedRegex(@"(TimeFor3Stars\s*=\s*)[0-9.]+f?")]
    private static partial Regex ThreeStars();

    [GeneratedRegex(@"(TimeFor2Stars\s*=\s*)[0-9.]+f?")]
    private static partial Regex TwoStars();
}
