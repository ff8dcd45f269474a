/*
 * Tests LevelFile in both directions: packs are written and read back, whole files are refused
 * with a reason, and single bad levels are refused while the rest are kept. The Level helper and
 * the Corn text make a minimal valid file, and the two data tables spoil it mostly through
 * Replace. A random test damages a real pack, and the disk tests cover size, a missing file and
 * the tool's check. Difference compares levels by reflection for the round trip.
 */
using System.Reflection;
using System.Text;
using CsCheck;

namespace Grainhop.Tests.Level;

public class LevelFileTests
{
    [Fact]
    public void The_whole_table_written_as_a_level_file_reads_back_identically()
    {
        var text = LevelFile.Write(LevelFile.TablePack());
        var reading = LevelFile.Read(Encoding.UTF8.GetBytes(text));
        // On failure the message shows the problem of the whole file if there is one, otherwise
        // the refused levels.
        Assert.True(reading.IsWhole, reading.Problem ?? string.Join("\n", reading.RefusedLevels));
        Assert.Equal(LevelTable.Count, reading.LevelCount);
        Assert.Equal("Grainhop", reading.Pack!.Name);
        for (int i = 0; i < LevelTable.Count; i++)
        {
            // Difference gives the path of the first property that changed, which a plain equality
            // check would not.
            var difference = Difference(LevelTable.All[i], reading.Pack.Levels[i].Values, "");
            Assert.True(difference is null, $"Level {i + 1}: {difference}");
        }
        // and it is text a person can read and edit: one field to a line, the kinds by name
        Assert.Contains("\"kind\": \"Garnet\"", text);
        Assert.True(text.Length < LevelFile.MaxBytes / 8, $"{text.Length} bytes");
    }

    [Fact]
    public void A_pack_keeps_its_name_author_drafts_and_checks()
    {
        var level = LevelTable.All[45] with { TeachesKind = false };
        // The same level goes in twice with different marks, so the assertions below show that
        // neither the draft flag nor the score passes to the other level. The apostrophe and the
        // Chinese character check that names survive the text and its UTF-8 bytes.
        var pack = new LevelPack("Sunday's", "Mei 李", [new PackLevel(level) { Draft = true }, new PackLevel(level) { Score = new TrialScore(60, 58, 41) }]);
        var back = LevelFile.Read(Encoding.UTF8.GetBytes(LevelFile.Write(pack))).Pack!;
        Assert.Equal(("Sunday's", "Mei 李"), (back.Name, back.Author));
        Assert.True(back.Levels[0].Draft);
        Assert.Null(back.Levels[0].Score);
        Assert.Equal(new TrialScore(60, 58, 41), back.Levels[1].Score);
        Assert.False(back.Levels[1].Draft);
    }

    /// <summary>
    /// The fields go in unchecked between the brackets, so a caller can pass one level, several
    /// joined by commas, or broken JSON. With two dollar signs, only doubled braces are filled in
    /// and single ones stay JSON.
    /// </summary>
    private static string Level(string fields) => $$"""{"format": "grainhop-levels", "version": 1, "levels": [{{fields}}]}""";

    /// <summary>
    /// The rows below depend on this exact spelling and spacing. A Replace that finds nothing
    /// returns the text unchanged, so a row would then test a good level without saying so.
    /// </summary>
    private const string Corn = """{"kind": "Corn", "seeds": 12, "bad": 2, "radius": 1.6, "speed": -15, "birdSpeed": 45, "stars": {"three": 7, "two": 11}}""";

    /// <summary>
    /// Each row holds a label, the file's text, a fragment of the problem and the name of the
    /// refusal. The truncated row cuts at 60 characters; the wrapper takes 55 before the first
    /// level, so the text ends inside that level's first field name.
    /// </summary>
    public static TheoryData<string, string, string, string> BadFiles() => new()
    {
        { "truncated", Level(Corn)[..60], "cut short or damaged", "NotJson" },
        { "not JSON at all", "\u0000\u0001PNG", "cut short or damaged", "NotJson" },
        { "empty", "  \n", "empty", "Empty" },
        { "another program's JSON", """{"name": "my settings", "volume": 3}""", "not a Grainhop level file", "Foreign" },
        { "a newer version", Level(Corn).Replace("\"version\": 1", "\"version\": 2"), "version 2; this game reads version 1", "Version" },
        { "no version", Level(Corn).Replace("\"version\": 1,", ""), "no version", "Version" },
        { "a version in words", Level(Corn).Replace("\"version\": 1", "\"version\": \"one\""), "no version", "Version" },
        { "no levels", """{"format": "grainhop-levels", "version": 1, "levels": []}""", "list of levels is empty", "Broken" },
        { "too many levels", Level(string.Join(",", Enumerable.Repeat(Corn, LevelFile.MaxLevels + 1))), "more than the 260", "Broken" },
        { "deep nesting", Level(new string('[', 40) + new string(']', 40)), "deeper than the 16", "TooDeep" },
        { "deep nesting a parser alone would take", new string('[', 5000) + new string(']', 5000), "deeper than the 16", "TooDeep" },
        { "a name far too long", Level(Corn).Replace("\"version\": 1,", "\"version\": 1, \"name\": \"" + new string('x', 500) + "\","), "longer than 80", "Broken" },
        { "a field of its own", Level(Corn).Replace("\"version\": 1,", "\"version\": 1, \"cheats\": true,"), "field 'cheats'", "Broken" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_file_that_cannot_be_read_is_refused_with_its_reason(string what, string text, string expected, string refusal)
    {
        var reading = LevelFile.Read(Encoding.UTF8.GetBytes(text));
        Assert.True(reading.Pack is null, what);
        Assert.Contains(expected, reading.Problem);
        // Refusals are compared by name, so renaming one means changing these rows too.
        Assert.Equal(refusal, reading.Refusal.ToString());
    }

    /// <summary>
    /// Rows are built to break one rule at a time. -15e9 still fits a float and fails on its range,
    /// while -1e300 does not fit and counts as no number. Rings of 6 and 5 hold 11 seeds against
    /// the level's 12. Bad counts of 1 and 6 add up to the level's 7, so only the full second ring
    /// is wrong, and four rings of 4 match the 16 seeds, leaving the shrinking as the fault.
    /// </summary>
    public static TheoryData<string, string, string> BadLevels() => new()
    {
        { "an unknown kind", Corn.Replace("\"Corn\"", "\"Banana\""), "'Banana' is no fruit kind" },
        { "seeds out of range", Corn.Replace("\"seeds\": 12", "\"seeds\": 900"), "900 seeds is outside 1-60" },
        { "a speed out of range", Corn.Replace("-15", "-15e9"), "speed -1.5E+10 is outside" },
        { "a number past a float", Corn.Replace("-15", "-1e300"), "'speed' is not a number" },
        { "a count in halves", Corn.Replace("\"bad\": 2", "\"bad\": 2.5"), "'bad' is not a whole number" },
        { "a count as text", Corn.Replace("\"bad\": 2", "\"bad\": \"2\""), "'bad' is not a whole number" },
        { "a missing count", Corn.Replace("\"bad\": 2,", ""), "no 'bad'" },
        { "a field twice", Corn.Replace("\"bad\": 2", "\"bad\": 2, \"bad\": 3"), "'bad' twice" },
        { "a power-up by number", Corn.Replace("\"bad\": 2", "\"bad\": 2, \"powerUp\": \"1\""), "'1' is no powerUp" },
        { "an unknown power-up", Corn.Replace("\"bad\": 2", "\"bad\": 2, \"powerUp\": \"Laser\""), "'Laser' is no powerUp" },
        { "stars in the wrong order", Corn.Replace("\"three\": 7", "\"three\": 30"), "above the 2-star time" },
        { "another kind's values", Corn.Replace("\"bad\": 2", "\"bad\": 2, \"slice\": {\"angle\": 30}"), "a Corn level does not read slice values" },
        { "a kind's own value out of range", Corn.Replace("\"Corn\"", "\"MovingCorn\"").Replace("\"bad\": 2", "\"bad\": 2, \"drift\": {\"horizontalAmplitude\": 9, \"horizontalPeriod\": 4, \"verticalAmplitude\": 0.5, \"verticalPeriod\": 4}"), "drift sideways 9 is outside 0-0.5" },
        { "rings that do not hold the level's seeds", Corn.Replace("\"Corn\"", "\"Garnet\"").Replace("\"bad\": 2", "\"bad\": 2, \"rings\": {\"seeds\": [6, 5], \"bad\": [1, 1]}"), "its rings hold 11 seeds" },
        { "a ring with no good seed", Corn.Replace("\"Corn\"", "\"Garnet\"").Replace("\"bad\": 2", "\"bad\": 7, \"rings\": {\"seeds\": [6, 6], \"bad\": [1, 6]}"), "ring 2 of 6 seeds has no good seed" },
        { "rings shrunk to nothing", Corn.Replace("\"Corn\"", "\"Garnet\"").Replace("\"seeds\": 12", "\"seeds\": 16").Replace("\"bad\": 2", "\"bad\": 0, \"rings\": {\"seeds\": [4, 4, 4, 4], \"shift\": 0.6}"), "innermost ring" },
    };

    [Theory]
    [MemberData(nameof(BadLevels))]
    public void A_bad_level_is_refused_with_its_place_and_reason_and_the_rest_are_read(string what, string level, string expected)
    {
        // The bad level sits between two good ones, so its place must be 2 and reading must go on
        // after it.
        var reading = LevelFile.Read(Encoding.UTF8.GetBytes(Level(Corn + ", " + level + ", " + Corn)));
        Assert.True(reading.Problem is null, reading.Problem);
        // LevelCount includes the refused level, while the pack holds only the two that were
        // accepted.
        Assert.Equal(3, reading.LevelCount);
        Assert.Equal(2, reading.Pack!.Levels.Count);
        var refusal = Assert.Single(reading.RefusedLevels);
        Assert.Equal(2, refusal.Level);
        Assert.True(refusal.Reason.Contains(expected), $"{what}: {refusal.Reason}");
    }

    [Fact]
    public void No_damage_to_a_file_makes_reading_it_throw()
    {
        // Takes each thirteenth level, from index 0, so the sample spans the table without the
        // file growing to its full size.
        var whole = Encoding.UTF8.GetBytes(LevelFile.Write(new LevelPack("p", "a", [.. LevelTable.All.Where((_, i) => i % 13 == 0).Select(l => new PackLevel(l) { Score = new TrialScore(60, 60, 50) })])));
        // cut anywhere, bytes overwritten anywhere with anything: a reason, never an exception
        Gen.Select(Gen.Int[1, whole.Length], Gen.Int[0, whole.Length - 1].Select(Gen.Byte).Array[0, 6]).Sample(t =>
        {
            var (length, hits) = t;
            // A range on an array makes a copy, so the overwriting below never reaches the bytes
            // that the other samples start from.
            var damaged = whole[..length];
            // Positions are drawn for the uncut file and folded into the cut one: position 700 in
            // a cut of 300 bytes hits byte 100. The length is at least 1, so the remainder is
            // defined.
            foreach (var (at, value) in hits) damaged[at % length] = value;
            var reading = LevelFile.Read(damaged);
            // Some damage leaves a readable file, so a pack or a problem will do; an exception
            // fails the sample.
            return reading.Pack is not null || reading.Problem is not null;
        }, iter: 3000);
    }

    [Fact]
    public void A_file_of_ten_megabytes_is_refused_by_its_size_without_being_read()
    {
        // The GUID keeps test runs at the same time from sharing a file.
        string path = Path.Combine(Path.GetTempPath(), $"grainhop-big-{Guid.NewGuid():N}.json");
        try
        {
            // The inner using closes the file before ReadFile opens it.
            using (var file = File.Create(path)) file.SetLength(10 * 1024 * 1024); // a sparse file: its size alone
            var started = DateTime.UtcNow;
            var reading = LevelFile.ReadFile(path);
            Assert.Contains("the file is 10 MB, larger than the 1 MB", reading.Problem);
            // A generous time limit, there to catch a reader that works through the contents
            // before it looks at the size.
            Assert.True(DateTime.UtcNow - started < TimeSpan.FromSeconds(1));
            // A missing file must come back as a problem too, not as an exception.
            Assert.Contains("not there", LevelFile.ReadFile(path + ".gone").Problem);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void The_tools_check_of_the_exported_table_refuses_nothing_and_of_a_bad_file_names_each_refusal()
    {
        string path = Path.Combine(Path.GetTempPath(), $"grainhop-table-{Guid.NewGuid():N}.json");
        try
        {
            File.WriteAllText(path, LevelFileFacts.TableText());
            // Reasons is emptied on both sides, so this compares the other members; the zero
            // refused levels show that nothing was turned down.
            Assert.Equal(new LevelFileCheck(LevelTable.Count, 0, null, []), LevelFileFacts.Check(path) with { Reasons = [] });
            // The text 12 occurs once in Corn, as the seed count, so the second level has 0 seeds
            // and nothing else changes.
            File.WriteAllText(path, Level(Corn + ", " + Corn.Replace("12", "0")));
            var check = LevelFileFacts.Check(path);
            Assert.Equal((2, 1, false), (check.Levels, check.Refused, check.IsWhole));
            Assert.StartsWith("level 2: 0 seeds", Assert.Single(check.Reasons));
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>Where two levels differ, field by field (lists item by item, records within records), or null when they do not.</summary>
    internal static string? Difference(object? a, object? b, string path)
    {
        // Two nulls are equal; a null on one side is a difference, printed as none.
        if (a is null || b is null) return a is null && b is null ? null : $"{path}: {a ?? "none"} against {b ?? "none"}";
        // The types must match before the walk below, which reads the properties of one type from
        // both objects.
        if (a.GetType() != b.GetType()) return $"{path}: a {a.GetType().Name} against a {b.GetType().Name}";
        // Arrays compare by reference under Equals, so their items are compared here.
        if (a is int[] x && b is int[] y) return x.SequenceEqual(y) ? null : $"{path}: [{string.Join(",", x)}] against [{string.Join(",", y)}]";
        var type = a.GetType();
        // These values are compared whole. A fruit kind is among them, so its own properties are
        // not walked.
        if (type.IsPrimitive || type.IsEnum || a is string || a is FruitKind) return Equals(a, b) ? null : $"{path}: {a} against {b}";
        foreach (var p in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            // An indexer cannot be read without arguments, and EqualityContract describes the
            // record's type, not its data.
            if (p.GetIndexParameters().Length > 0 || p.Name == "EqualityContract") continue;
            // The first difference ends the walk. The path grows with each step down, so a wrong
            // seed count reads like ".Seeds: 20 against 12".
            if (Difference(p.GetValue(a), p.GetValue(b), path + "." + p.Name) is { } d) return d;
        }
        return null;
    }
}
