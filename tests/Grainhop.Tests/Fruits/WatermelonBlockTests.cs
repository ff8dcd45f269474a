/*
 * Checks the Watermelon levels of LevelTable by playing them as a person and by reading their
 * counts, rows and growth. SliceLevels finds them by kind over the whole table, and the tests
 * about the block's shape narrow that to indices whose block number is 2. The growth checks rely
 * on the indices being in ascending order.
 */
namespace Grainhop.Tests.Fruits;

public class WatermelonBlockTests
{
    private static IEnumerable<int> SliceLevels() => Enumerable.Range(0, LevelTable.Count).Where(i => LevelTable.KindAt(i) == Kinds.Watermelon);

    public static TheoryData<int> Levels() => new(SliceLevels());

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_person_who_reacts_to_what_they_saw_a_moment_ago_wins_every_slice(int level)
    {
        foreach (int second in new[] { 13, 52 })
        {
            var game = HeadlessGame.AtLevel(level, second);
            var result = game.PlayAsPerson();
            Assert.True(result.Won, $"level {level + 1} at second {second}: {result}");
            // Confirms that the game really played a slice, since a win alone would not show which
            // fruit was loaded.
            Assert.Equal("Watermelon", game.Engine.Find<LevelFlow>().GetCurrentLevel()!.GetKind().Name);
        }
    }

    [Fact]
    public void Every_slice_counts_its_rows_seeds_bad_pieces_and_specials()
    {
        foreach (int i in SliceLevels())
        {
            var level = LevelTable.All[i];
            var rows = level.Rings!;
            // The level's totals and its per-row counts are separate values, so a change to one
            // must be carried to the other.
            Assert.True((rows.Total, rows.Bad.Sum(), rows.Bombs.Sum(), rows.Lasers.Sum(), rows.Colors.Sum())
                == (level.Seeds, level.Bad, level.Bombs, level.Lasers, level.Colors), $"level {i + 1}'s counts are not its rows'");
        }
    }

    [Fact]
    public void The_block_starts_on_a_few_clean_rows_and_ends_on_the_fullest_slice()
    {
        // The block is levels 41-60; its slices are the levels it does not hand to an earlier kind.
        var own = SliceLevels().Where(i => i / LevelBlock.Size == 2).ToList();
        // The block's first OwnKindFirst levels must all be slices: a level of an earlier kind
        // among them would leave a gap in the run from 40.
        Assert.Equal(Enumerable.Range(40, LevelBlock.OwnKindFirst), own.Take(LevelBlock.OwnKindFirst));
        // Index 59 is level 60, the block's last, so the block must also close on a slice.
        Assert.Equal(59, own[^1]);
        var levels = own.Select(i => LevelTable.All[i]).ToList();
        foreach (var first in levels.Take(2))
        {
            Assert.True(first.Rings!.Seeds.Length <= 2);
            Assert.Equal(0, first.Bad + first.Bombs + first.Lasers + first.Colors);
            Assert.Equal(InsectKind.None, first.Insect);
        }
        int mostRows = levels.Max(l => l.Rings!.Seeds.Length);
        // Earlier slices may tie with the last one in rows or seeds, but none may exceed it.
        Assert.Equal(mostRows, levels[^1].Rings!.Seeds.Length);
        Assert.Equal(levels.Max(l => l.Seeds), levels[^1].Seeds);
        // Once taught, the slice comes back among later blocks' levels.
        Assert.Contains(SliceLevels(), i => i >= 3 * LevelBlock.Size);
    }

    [Fact]
    public void The_slices_grow_from_where_the_block_before_ends_a_few_pieces_at_a_time()
    {
        var own = SliceLevels().Where(i => i / LevelBlock.Size == 2).Select(i => LevelTable.All[i].Seeds).ToList();
        // Covers indices 20 to 39, the whole block before, whatever the kind of each level.
        int before = Enumerable.Range(LevelBlock.Size, LevelBlock.Size).Max(i => LevelTable.All[i].Seeds);
        Assert.True(own[0] <= before, $"the first slice holds {own[0]} pieces, above the block before's fullest {before}");
        for (int k = 1; k < own.Count; k++)
        {
            // A slice may hold fewer pieces than the one before; only a rise of more than 6 fails,
            // such as 14 to 21.
            Assert.True(own[k] - own[k - 1] <= 6, $"slice {k + 1} of the block jumps from {own[k - 1]} to {own[k]} pieces");
        }
    }
}
