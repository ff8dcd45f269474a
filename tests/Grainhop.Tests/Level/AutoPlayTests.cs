/*
 * Plays the levels of the first block headless with the auto-player, at two different seconds, and
 * requires a win within the level's 2-star time.
 */
namespace Grainhop.Tests.Level;

public class AutoPlayTests
{
    public static TheoryData<int> FirstBlock()
    {
        var data = new TheoryData<int>();
        // These are zero-based indices into LevelTable.All, which is why the messages add 1.
        for (int i = 0; i < LevelTable.FirstBlock.Count; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(FirstBlock))]
    public void The_auto_player_wins_every_level_of_the_first_block_with_at_least_two_stars(int level)
    {
        foreach (int second in new[] { 7, 41 })
        {
            var result = HeadlessGame.AtLevel(level, second).AutoPlay();
            Assert.True(result.Won, $"level {level + 1} at second {second}: {result}");
            Assert.True(result.Seconds <= LevelTable.All[level].TimeFor2Stars, $"level {level + 1} at second {second}: {result}");
        }
    }
}
