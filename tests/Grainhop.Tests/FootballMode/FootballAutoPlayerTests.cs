namespace Grainhop.Tests.FootballMode;

/// <summary>The auto-player plays Football headless: it scores, goals included, and a miss ends its run.</summary>
public class FootballAutoPlayerTests
{
    private static FootballRunResult Play(int seed, float timingError, float seconds) =>
        new FootballAutoPlayer(HeadlessGame.InFootball(seed, unseen: true).Host, seed) { TimingError = timingError, MaxSeconds = seconds }.Play();

    [Fact]
    public void A_player_with_no_timing_error_keeps_the_ball_up_and_scores_goals()
    {
        var run = Play(seed: 2, timingError: 0f, seconds: 60f);
        Assert.False(run.Missed);
        Assert.True(run.Goals >= 4, $"{run}");
        Assert.Equal(run.Touches + 5 * run.Goals, run.Score); // a point a touch, five a goal
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_player_whose_taps_are_80_ms_off_scores_and_misses_before_long(int seed)
    {
        var run = Play(seed, timingError: 0.08f, seconds: 600f);
        Assert.True(run.Missed, $"{run}");
        Assert.True(run.Score > 0 && run.Seconds < 300f, $"{run}");
    }
}
