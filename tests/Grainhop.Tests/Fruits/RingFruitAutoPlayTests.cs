/*
 * Plays four blocks of twenty levels through headless games, once as the auto-player and once as a
 * person for each of two clock seconds. Each sealed class names its block's first index, and its
 * theory passes the levels from Block to WinsOnTwoLayouts, which holds the assertions. Levels are
 * taken by index alone, so a block is played whatever kinds it contains.
 */
namespace Grainhop.Tests.Fruits;

/// <summary>
/// The auto-player wins every level of the ring fruits' blocks within two stars' time, and a person reacting
/// to what they saw a moment ago wins it too, on two layouts each.
/// </summary>
public abstract class RingFruitAutoPlayTests
{
    /// <summary>
    /// Takes a zero-based index: Block(20) yields 20 to 39, which the failure messages call levels
    /// 21 to 40.
    /// </summary>
    protected static TheoryData<int> Block(int first)
    {
        var data = new TheoryData<int>();
        for (int i = first; i < first + 20; i++) data.Add(i);
        return data;
    }

    protected static void WinsOnTwoLayouts(int level)
    {
        foreach (int second in new[] { 7, 41 })
        {
            var result = HeadlessGame.AtLevel(level, second).AutoPlay();
            Assert.True(result.Won, $"level {level + 1} at second {second}: {result}");
            Assert.True(result.Seconds <= LevelTable.All[level].TimeFor2Stars, $"level {level + 1} at second {second}: {result}");
            // The person gets a new game at the same second, so the auto-player's run leaves
            // nothing behind. Only the win is required here, with no time limit.
            var person = HeadlessGame.AtLevel(level, second).PlayAsPerson();
            Assert.True(person.Won, $"level {level + 1} at second {second}, as a person: {person}");
        }
    }
}

public sealed class RaspberryAutoPlayTests : RingFruitAutoPlayTests
{
    public static TheoryData<int> Levels() => Block(20);

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_auto_player_wins_every_drifting_level(int level) => WinsOnTwoLayouts(level);
}

public sealed class BlackberryAutoPlayTests : RingFruitAutoPlayTests
{
    public static TheoryData<int> Levels() => Block(60);

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_auto_player_wins_every_regrowing_level(int level) => WinsOnTwoLayouts(level);
}

public sealed class CherryAutoPlayTests : RingFruitAutoPlayTests
{
    public static TheoryData<int> Levels() => Block(120);

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_auto_player_wins_every_shrinking_level(int level) => WinsOnTwoLayouts(level);
}

public sealed class RotatorAutoPlayTests : RingFruitAutoPlayTests
{
    public static TheoryData<int> Levels() => Block(180);

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_auto_player_wins_every_rotator_level(int level) => WinsOnTwoLayouts(level);
}
