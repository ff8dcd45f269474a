using Grainhop.Content;
using Grainhop.Content.Diagnostics;

namespace Grainhop.Tests.Fruits;

public class RingBlockTests
{
    public static TheoryData<int> RingLevels()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < LevelTable.Count; i++)
        {
            if (LevelTable.KindAt(i) == GarnetTemplate.Kind || LevelTable.KindAt(i) == HazelnutTemplate.Kind) data.Add(i);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(RingLevels))]
    public void The_auto_player_wins_every_ring_level_with_at_least_two_stars(int level)
    {
        bool garnet = LevelTable.KindAt(level) == GarnetTemplate.Kind;
        Assert.True(level / LevelBlock.Size >= (garnet ? 5 : 11), $"level {level + 1} comes before its kind's block");
        foreach (int second in new[] { 7, 41 })
        {
            var game = HeadlessGame.AtLevel(level, second);
            var result = game.AutoPlay();
            Assert.True(result.Won, $"level {level + 1} at second {second}: {result}");
            Assert.True(result.Seconds <= LevelTable.All[level].TimeFor2Stars, $"level {level + 1} at second {second}: {result}");
            var kind = game.Run(() => Gameplay.Instance!.GetCurrentLevel()!.GetFruitType());
            Assert.Equal(garnet ? FruitType.Garnet : FruitType.Hazelnut, kind);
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
