/*
 * Plays the pea levels of the level table in a headless game, with the auto player held to the
 * two-star time and the simulated person only to a win. PeaLevels supplies the indices to both
 * theories. Each run starts a new game, at seconds that differ between the two players.
 */
namespace Grainhop.Tests.Fruits;

public class PeaBlockTests
{
    public static TheoryData<int> PeaLevels()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < LevelTable.Count; i++)
        {
            if (LevelTable.KindAt(i) == Kinds.Pea) data.Add(i);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(PeaLevels))]
    public void The_auto_player_wins_every_pea_level_with_at_least_two_stars(int level)
    {
        // Integer division gives the zero-based block, so the lowest index allowed is 7 *
        // LevelBlock.Size.
        Assert.True(level / LevelBlock.Size >= 7, $"level {level + 1} comes before the pea block");
        foreach (int second in new[] { 7, 41 })
        {
            var game = HeadlessGame.AtLevel(level, second);
            var result = game.AutoPlay();
            Assert.True(result.Won, $"level {level + 1} at second {second}: {result}");
            Assert.True(result.Seconds <= LevelTable.All[level].TimeFor2Stars, $"level {level + 1} at second {second}: {result}");
            Assert.Equal("Pea", game.Engine.Find<LevelFlow>().GetCurrentLevel()!.GetKind().Name);
        }
    }

    [Theory]
    [MemberData(nameof(PeaLevels))]
    public void A_person_who_reacts_to_what_they_saw_a_moment_ago_wins_every_pea_level(int level)
    {
        foreach (int second in new[] { 13, 52 })
        {
            var result = HeadlessGame.AtLevel(level, second).PlayAsPerson();
            Assert.True(result.Won, $"level {level + 1} at second {second}: {result}");
        }
    }
}
