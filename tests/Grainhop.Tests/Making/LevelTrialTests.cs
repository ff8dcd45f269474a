namespace Grainhop.Tests.Making;

public class LevelTrialTests
{
    private static readonly LevelValues Gentle = LevelTable.Fallback;

    [Fact]
    public void A_gentle_level_is_won_by_both_players_and_gets_its_star_times_by_the_games_rule()
    {
        var trial = new LevelTrial { Workers = Math.Max(1, Environment.ProcessorCount / 2) };
        var steps = new List<float>();
        var result = trial.Play(Gentle, p => { lock (steps) steps.Add(p); }, CancellationToken.None);
        Assert.Equal(new TrialScore(60, 60, 60), result.Score);
        Assert.True(result.Playable);
        // the table's own star times for this level came from the same rule
        Assert.Equal((Gentle.TimeFor3Stars, Gentle.TimeFor2Stars), result.StarTimes);
        Assert.Equal(120, steps.Count);
        Assert.Equal(1f, steps.Max());
    }

    [Fact]
    public void A_level_no_person_can_win_is_not_playable()
    {
        // the bird runs with the ring: it never comes to any seed but the one it lands on
        var stuck = Gentle with { Speed = 45f, HenSpeed = 45f };
        Assert.Empty(LevelCheck.Problems(stuck));
        var result = new LevelTrial { Workers = Math.Max(1, Environment.ProcessorCount / 2) }.Play(stuck, null, CancellationToken.None);
        Assert.Equal(0, result.Score.PersonWins);
        Assert.False(result.Playable);
    }

    [Fact]
    public void A_trial_stops_when_it_is_called_off()
    {
        using var cancel = new CancellationTokenSource();
        var trial = new LevelTrial { Workers = 2 };
        Assert.ThrowsAny<OperationCanceledException>(() => trial.Play(Gentle, _ => cancel.Cancel(), cancel.Token));
    }
}
