/*
 * Plays the almond and pistachio levels of the level table in a headless game, by the auto player
 * in one theory and by a simulated person with delayed reactions in the other. NutLevels supplies
 * the level indices to both. Each level is played from two start seconds, in a new game each time,
 * so no run carries state into the next.
 */
namespace Grainhop.Tests.Fruits;

public class NutBlockTests
{
    public static TheoryData<int> NutLevels()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < LevelTable.Count; i++)
        {
            if (LevelTable.KindAt(i) == Kinds.Almond || LevelTable.KindAt(i) == Kinds.Pistachio) data.Add(i);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(NutLevels))]
    public void The_auto_player_wins_every_nut_level_with_at_least_two_stars(int level)
    {
        // Integer division gives the zero-based block: almonds may appear from index 4 *
        // LevelBlock.Size on, pistachios from 8 * LevelBlock.Size.
        Assert.True(level / LevelBlock.Size >= (LevelTable.KindAt(level) == Kinds.Almond ? 4 : 8), $"level {level + 1} comes before its kind's block");
        foreach (int second in new[] { 7, 41 })
        {
            var game = HeadlessGame.AtLevel(level, second);
            var result = game.AutoPlay();
            Assert.True(result.Won, $"level {level + 1} at second {second}: {result}");
            Assert.True(result.Seconds <= LevelTable.All[level].TimeFor2Stars, $"level {level + 1} at second {second}: {result}");
            var kind = game.Engine.Find<LevelFlow>().GetCurrentLevel()!.GetKind().Name;
            Assert.Equal(LevelTable.KindAt(level) == Kinds.Almond ? "Almond" : "Pistachio", kind);
        }
    }

    [Theory]
    [MemberData(nameof(NutLevels))]
    public void A_person_who_reacts_to_what_they_saw_a_moment_ago_wins_every_nut_level(int level)
    {
        foreach (int second in new[] { 13, 52 })
        {
            var result = HeadlessGame.AtLevel(level, second).PlayAsPerson();
            Assert.True(result.Won, $"level {level + 1} at second {second}: {result}");
        }
    }
}
