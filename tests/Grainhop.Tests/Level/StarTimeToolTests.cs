/*
 * Tests the two halves of the star time tool: StarTimeFile.Rewrite, which puts new times into the
 * source text of a level block by entry index, and StarTimeRule.From, which works the times out
 * from measured runs. Rewriting is tried on the sample text in Block and then on the real block
 * files. Those are found by walking up from the test binaries to the solution folder, so that test
 * needs the source tree around it.
 */
namespace Grainhop.Tests.Level;

public class StarTimeToolTests
{
    /// <summary>
    /// Entries count from zero in the order of the list, and the commented line takes no index: 1
    /// is the entry with Bombs, 3 the one with MovingCorn and 4 the GarnetBlock call. The expected
    /// texts are made with Replace, so the string each one searches for must occur only once here.
    /// </summary>
    private const string Block = """
        internal static class SomeBlock
        {
            public static readonly LevelBlock Block = new(Kinds.Corn,
            [
                new(12, 0, 1.6f, -15f, 45f) { TimeFor3Stars = 7f, TimeFor2Stars = 11f },
                // new(99, ...) a comment is not an entry
                new(14, 3, 1.6f, -15f, 50f) { Bombs = 1, TimeFor3Stars = 6.5f, TimeFor2Stars = 10.5f, Fog = true },
                new(14, 3, 1.6f, -20f, 50f) { TimeFor3Stars = 6f, TimeFor2Stars = 9.5f },
                new(16, 4, 1.7f, -20f, 55f) { Kind = Kinds.MovingCorn, TimeFor3Stars = 6f, TimeFor2Stars = 9f },
                GarnetBlock.Rings(1.7f, 20f, -30f, new([10, 8])) with { TimeFor3Stars = 14.5f, TimeFor2Stars = 23.5f },
            ]);

            private static LevelValues L(int seeds) =>
                new(seeds, 0, 1.6f, 0f, 0f) { TimeFor3Stars = 1f, TimeFor2Stars = 2f };
        }
        """;

    [Fact]
    public void Only_the_star_times_of_the_measured_entries_change()
    {
        var text = StarTimeFile.Rewrite(Block, new Dictionary<int, (float, float)> { [1] = (5.5f, 12f) });
        var expected = Block.Replace("TimeFor3Stars = 6.5f, TimeFor2Stars = 10.5f", "TimeFor3Stars = 5.5f, TimeFor2Stars = 12f");
        Assert.Equal(expected, text);
    }

    [Fact]
    public void Entries_on_another_kind_or_made_by_a_call_are_entries_and_a_helper_is_not()
    {
        var text = StarTimeFile.Rewrite(Block, new Dictionary<int, (float, float)> { [3] = (5f, 7.5f), [4] = (12f, 20f) });
        var expected = Block
            .Replace("Kinds.MovingCorn, TimeFor3Stars = 6f, TimeFor2Stars = 9f", "Kinds.MovingCorn, TimeFor3Stars = 5f, TimeFor2Stars = 7.5f")
            .Replace("TimeFor3Stars = 14.5f, TimeFor2Stars = 23.5f", "TimeFor3Stars = 12f, TimeFor2Stars = 20f");
        Assert.Equal(expected, text);
    }

    [Fact]
    public void An_entry_the_block_does_not_hold_is_an_error()
    {
        // The list ends at index 4. The helper's new(...) would be index 5 if it were taken for an
        // entry, so this guards against that too.
        Assert.Throws<FormatException>(() => StarTimeFile.Rewrite(Block, new Dictionary<int, (float, float)> { [5] = (5f, 8f) }));
        Assert.Throws<FormatException>(() => StarTimeFile.Rewrite("  new(1, 0, 1f, 1f, 1f),", new Dictionary<int, (float, float)> { [0] = (5f, 8f) }));
    }

    [Fact]
    public void Every_block_file_holds_its_blocks_twenty_levels_one_entry_a_line_in_order()
    {
        string dir = BlocksFolder();
        for (int b = 0; b < LevelTable.BlockCount; b++)
        {
            var block = LevelTable.BlockAt(b);
            string file = Path.Combine(dir, block.Kind.Name + "Block.cs");
            string text = File.ReadAllText(file);
            // Writing each level's own star times back into its entry leaves the file as it is.
            var own = block.Levels.Select((l, i) => (i, t: (l.TimeFor3Stars, l.TimeFor2Stars))).ToDictionary(e => e.i, e => e.t);
            // Entry i receives the times of level i, so an entry standing in another level's place
            // changes the text wherever their times differ.
            Assert.True(text == StarTimeFile.Rewrite(text, own), $"{file}: an entry's star times are not its level's");
            // LevelBlock.Size is one past the last index, so a surplus entry in the file would be
            // found and the call would not throw.
            Assert.Throws<FormatException>(() => StarTimeFile.Rewrite(text, new Dictionary<int, (float, float)> { [LevelBlock.Size] = (5f, 8f) }));
        }
    }

    private static string BlocksFolder()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Grainhop.sln"))) dir = dir.Parent;
        // The walk ends in null when it passes the root without meeting the solution file.
        Assert.NotNull(dir);
        return Path.Combine(dir!.FullName, "src", "Grainhop.Content", "Levels", "Blocks");
    }

    /// <summary>
    /// Each row holds the automatic wins, a person's wins, and the expected 3-star and 2-star
    /// times. For wins of 4.1 s, 5.125 rounds up to 5.5 and 8.2 to 8.5. In the last row the added
    /// loss sorts after 14, so the median of five is 12.2, rounded up to 12.5, and 14 × 1.25 gives
    /// 17.5.
    /// </summary>
    public static TheoryData<float[], float[], float, float> Rules() => new()
    {
        // three-quarter time × 1.25 and × 2, rounded up to half seconds
        { [4f, 4f, 4f, 4f], [], 5f, 8f },
        { [4.1f, 4.1f, 4.1f, 4.1f], [], 5.5f, 8.5f },
        // one slow layout: it still earns 3 stars, and the 2-star time is 1.25 × it
        { [4f, 4f, 4f, 4f, 4f, 4f, 4f, 10f], [], 10f, 12.5f },
        // a person quick enough changes nothing
        { [4f, 4f, 4f, 4f], [4.5f, 4.5f, 4.8f, 5f], 5f, 8f },
        // a slower person: 3 stars at their median (a loss slower than any win), 2 at their three-quarter win × 1.25
        { [4f, 4f, 4f, 4f], [9f, 12f, 12.2f, 14f], 12.5f, 17.5f },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void Star_times_follow_the_wins(float[] wins, float[] personWins, float three, float two)
    {
        // The added loss lasts only 1 s, less than any win, so a rule that used its time would
        // give lower results. With no wins by a person, that loss alone must change nothing.
        var runs = new LevelRuns(1, wins.Select(w => new AutoPlayResult(true, false, w, 10)).Append(new AutoPlayResult(false, true, 1f, 3)).ToList());
        var person = new LevelRuns(1, personWins.Select(w => new AutoPlayResult(true, false, w, 10)).Append(new AutoPlayResult(false, true, 1f, 3)).ToList());
        Assert.Equal((three, two), StarTimeRule.From(runs, person));
        // Without an automatic win there are no times at all, even when a person has won.
        Assert.Null(StarTimeRule.From(new LevelRuns(1, [new AutoPlayResult(false, true, 1f, 3)]), person));
    }
}
