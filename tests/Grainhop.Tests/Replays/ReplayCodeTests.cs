/*
 * Tests the text form of a replay and the shelf that stores replays. A sample replay is written
 * and read back, then its code is spoilt in several ways, each expected to give its own error and
 * no replay. The last test fills a shelf for one level and checks which replays remain.
 */
namespace Grainhop.Tests.Replays;

public class ReplayCodeTests
{
    /// <summary>
    /// Picked for its close spots: taps one tick apart at 180 and 181, and a tap and a stop both at
    /// tick 900.
    /// </summary>
    private static readonly Replay Sample = new(41, 17000, 5, [120, 180, 181, 900], [new ReplayStop(300, StopKind.Pause), new ReplayStop(900, StopKind.GoOn)],
        new ReplayEnd(true, 1500, 24, ReplayEnd.ToTime512(5.5f)));

    [Fact]
    public void A_code_reads_back_as_the_replay_it_was_written_from_in_either_case()
    {
        string code = ReplayCode.Write(Sample);
        Assert.StartsWith("GH" + Replay.RulesVersion + "-", code);
        Assert.True(code.Length < 60, code);
        // Lower case and surrounding white space must read the same, as a pasted text may have
        // either.
        foreach (var text in new[] { code, code.ToLowerInvariant(), "  " + code + "\n" })
        {
            Assert.Equal(ReplayCodeError.None, ReplayCode.TryRead(text, out var back));
            Assert.Equal((Sample.Level, Sample.Layout, Sample.Skin, Sample.End), (back!.Level, back.Layout, back.Skin, back.End));
            Assert.Equal(Sample.Taps, back.Taps);
            Assert.Equal(Sample.Stops, back.Stops);
        }
    }

    public static TheoryData<string, string, ReplayCodeError> Broken()
    {
        string code = ReplayCode.Write(Sample);
        // Picks a letter that surely differs from the one replaced: an 'A' becomes 'B', anything
        // else becomes 'A'. A fixed letter could leave the code unchanged and valid.
        char flipped = code[^5] == 'A' ? 'B' : 'A';
        return new()
        {
            { "a character changed", code[..^5] + flipped + code[^4..], ReplayCodeError.Damaged },
            { "not a code", "hello there", ReplayCodeError.Damaged },
            { "a letter that is no digit", code[..^1] + "U", ReplayCodeError.Damaged },
            { "cut short", code[..^6], ReplayCodeError.Truncated },
            { "only its head", "GH" + Replay.RulesVersion + "-", ReplayCodeError.Truncated },
            { "another version", "GH" + (Replay.RulesVersion + 1) + code[code.IndexOf('-')..], ReplayCodeError.OtherVersion },
            { "far too long", code + new string('A', ReplayCode.MaxLength), ReplayCodeError.TooLong },
        };
    }

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_code_says_what_is_wrong_and_gives_no_replay(string how, string text, ReplayCodeError expected)
    {
        // Compared inside Assert.True so that a failure prints the row's description.
        Assert.True(ReplayCode.TryRead(text, out var replay) == expected, how);
        Assert.Null(replay);
    }

    [Fact]
    public void The_shelf_keeps_the_best_and_the_last_three_newest_first()
    {
        var store = new MemorySettingsStore();
        var shelf = new ReplayShelf(store);
        // Five lost attempts with layouts 0 to 4 go in, and only 4, 3 and 2 remain, newest first.
        for (int i = 0; i < 5; i++) shelf.KeepLast(new Replay(3, i, 0, [i], [], new ReplayEnd(false, 10 + i, 0, 0)));
        shelf.KeepBest(new Replay(3, 1, 0, [1], [], new ReplayEnd(true, 99, 8, 512)));
        Assert.Equal([4, 3, 2], shelf.Last(3).Select(r => r.Layout));
        Assert.Equal(99, shelf.Best(3)!.End.Tick);
        // The best run, kept afterwards with layout 1, does not count as the newest attempt.
        Assert.Equal(4, shelf.Newest(3)!.Layout);
        // Replays are kept per level, so level 4 has neither a best nor a last one.
        Assert.Null(shelf.Best(4));
        Assert.Empty(shelf.Last(4));
        Assert.True(SavedKeys.Replays[3].Read(store).Length <= ReplayShelf.MaxLength);
    }
}
