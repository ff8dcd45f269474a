namespace Grainhop.Tests.Level;

public class WholeTableTests
{
    /// <summary>
    /// Every level, on two layouts, played by the auto-player: each is won on both, and its 3-star time is
    /// never below the slower of the two wins (quick clean play always earns 3 stars).
    /// </summary>
    [Fact]
    public void The_auto_player_wins_every_level_on_two_layouts_within_its_three_star_time()
    {
        var measured = LevelMeasure.Play(1, LevelTable.Count, [7, 41], person: false);
        var problems = new List<string>();
        foreach (var runs in measured)
        {
            var level = LevelTable.All[runs.Level - 1];
            if (runs.WinTimes.Count < 2) problems.Add($"level {runs.Level}: won {runs.WinTimes.Count} of 2 ({string.Join(", ", runs.Runs)})");
            else if (level.TimeFor3Stars < runs.Slowest) problems.Add($"level {runs.Level}: 3 stars at {level.TimeFor3Stars} s, slowest win {runs.Slowest:0.00} s");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
