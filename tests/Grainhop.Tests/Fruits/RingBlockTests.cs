/*
 * Checks the Garnet and Hazelnut levels both by reading seed counts and star times from LevelTable
 * and by playing the levels in a headless game. The block tests take a kind's name and block
 * number from Blocks, and OwnLevels turns the pair into level indices. RingLevels scans the whole
 * table instead, so the play-through tests also reach levels of these kinds outside their own
 * blocks. Indices start at zero, and the failure messages add one.
 */
namespace Grainhop.Tests.Fruits;

/// <summary>The blocks of many rings grow from where the block before them ends, as gently as the blocks around them.</summary>
public class RingBlockTests
{
    /// <summary>A level may hold at most this many seeds more than the block's level of its kind before it.</summary>
    private const int Step = 6;

    /// <summary>A ring level's 3-star time stays near a corn-ring block's: seconds, not half a minute.</summary>
    private const float LongestThreeStars = 18f;

    public static TheoryData<string, int> Blocks() => new()
    {
        { "Garnet", 5 },
        { "Hazelnut", 11 },
    };

    /// <summary>
    /// Any name but "Garnet" gives Hazelnut, so a third kind in Blocks needs its own case here.
    /// </summary>
    private static FruitKind KindNamed(string kind) => kind == "Garnet" ? Kinds.Garnet : Kinds.Hazelnut;

    /// <summary>
    /// Indices come out in ascending order, which the callers need when they read the first and
    /// last entries as the start and end of the climb.
    /// </summary>
    private static List<int> OwnLevels(FruitKind kind, int block) =>
        Enumerable.Range(block * LevelBlock.Size, LevelBlock.Size).Where(i => LevelTable.KindAt(i) == kind).ToList();

    [Theory]
    [MemberData(nameof(Blocks))]
    public void The_rings_grow_from_where_the_block_before_ends_a_few_seeds_at_a_time(string kindName, int block)
    {
        var seeds = OwnLevels(KindNamed(kindName), block).Select(i => LevelTable.All[i].Seeds).ToList();
        // The maximum runs over every kind in the block before, not just rings, so block must be
        // at least 1.
        int before = Enumerable.Range((block - 1) * LevelBlock.Size, LevelBlock.Size).Max(i => LevelTable.All[i].Seeds);
        Assert.True(seeds[0] <= before, $"the block's first level holds {seeds[0]} seeds, above the block before's fullest {before}");
        // Only rises are limited: 12 to 18 seeds passes, 12 to 19 fails, and a drop of any size
        // passes. Levels of other kinds in between are skipped.
        for (int k = 1; k < seeds.Count; k++)
        {
            Assert.True(seeds[k] - seeds[k - 1] <= Step, $"the block's ring level {k + 1} jumps from {seeds[k - 1]} to {seeds[k]} seeds");
        }
        Assert.Equal(seeds.Max(), seeds[^1]);
    }

    [Theory]
    [MemberData(nameof(Blocks))]
    public void Every_ring_level_of_the_block_earns_three_stars_within_seconds(string kindName, int block)
    {
        foreach (int i in OwnLevels(KindNamed(kindName), block))
        {
            Assert.True(LevelTable.All[i].TimeFor3Stars <= LongestThreeStars, $"level {i + 1}'s 3-star time is {LevelTable.All[i].TimeFor3Stars} s");
        }
    }

    [Fact]
    public void A_garnet_brought_back_later_holds_no_more_than_a_few_seeds_over_the_garnet_blocks_own_climb()
    {
        var own = OwnLevels(Kinds.Garnet, 5).Select(i => LevelTable.All[i].Seeds).ToList();
        var later = Enumerable.Range(6 * LevelBlock.Size, LevelTable.Count - 6 * LevelBlock.Size).Where(i => LevelTable.KindAt(i) == Kinds.Garnet).ToList();
        Assert.NotEmpty(later);
        foreach (int i in later)
        {
            // Integer division rounds down to the block's first index: with blocks of 20, level
            // 127 gives 120. Garnets are left out so that the level is measured against its
            // neighbours, not itself.
            int before = Enumerable.Range(i / LevelBlock.Size * LevelBlock.Size, LevelBlock.Size).Where(j => LevelTable.KindAt(j) != Kinds.Garnet).Max(j => LevelTable.All[j].Seeds);
            // The lower limit wins: with an own climb ending at 30 and neighbours of at most 16,
            // the cap is 16 + 12 = 28.
            Assert.True(LevelTable.All[i].Seeds <= Math.Min(own[^1], before + 2 * Step), $"level {i + 1}'s garnet holds {LevelTable.All[i].Seeds} seeds among levels of at most {before}");
        }
    }

    public static TheoryData<int> RingLevels()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < LevelTable.Count; i++)
        {
            if (LevelTable.KindAt(i) == Kinds.Garnet || LevelTable.KindAt(i) == Kinds.Hazelnut) data.Add(i);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(RingLevels))]
    public void The_auto_player_wins_every_ring_level_with_at_least_two_stars(int level)
    {
        bool garnet = LevelTable.KindAt(level) == Kinds.Garnet;
        // The numbers 5 and 11 repeat those in Blocks, so moving a block means changing both
        // places.
        Assert.True(level / LevelBlock.Size >= (garnet ? 5 : 11), $"level {level + 1} comes before its kind's block");
        foreach (int second in new[] { 7, 41 })
        {
            var game = HeadlessGame.AtLevel(level, second);
            var result = game.AutoPlay();
            Assert.True(result.Won, $"level {level + 1} at second {second}: {result}");
            Assert.True(result.Seconds <= LevelTable.All[level].TimeFor2Stars, $"level {level + 1} at second {second}: {result}");
            var kind = game.Engine.Find<LevelFlow>().GetCurrentLevel()!.GetKind().Name;
            Assert.Equal(garnet ? "Garnet" : "Hazelnut", kind);
        }
    }

    [Theory]
    [MemberData(nameof(RingLevels))]
    public void A_person_who_reacts_to_what_they_saw_a_moment_ago_wins_every_ring_level(int level)
    {
        foreach (int second in new[] { 13, 52 })
        {
            var result = HeadlessGame.AtLevel(level, second).PlayAsPerson();
            Assert.True(result.Won, $"level {level + 1} at second {second}: {result}");
        }
    }
}
