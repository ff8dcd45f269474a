namespace Grainhop.Desktop.Tests.Hosting;

public class FramePacerTests
{
    [Theory]
    [InlineData(FrameNeed.Play, false, false, 60, 0.01, 60)]
    [InlineData(FrameNeed.Play, true, false, 144, 0.01, 144)] // play never goes quiet
    [InlineData(FrameNeed.Menu, false, false, 120, 0.01, 120)] // a menu the player is using
    [InlineData(FrameNeed.Menu, true, false, 60, 0.016, 5)] // an idle menu: a dear frame (a software GL's) is drawn rarely
    [InlineData(FrameNeed.Menu, true, false, 60, 0.001, FramePacer.MenuRateMost)] // a cheap one more often, within bounds
    [InlineData(FrameNeed.Menu, true, false, 60, 0.5, FramePacer.MenuRateLeast)]
    [InlineData(FrameNeed.Menu, true, false, 60, double.NaN, FramePacer.MenuRateLeast)] // not measured yet
    [InlineData(FrameNeed.Paused, true, false, 60, 0.001, FramePacer.PausedRate)]
    [InlineData(FrameNeed.Play, false, true, 60, 0.001, FramePacer.AwayRate)] // a window in the background
    [InlineData(FrameNeed.Play, false, false, 0, 0.01, 0)] // no limit
    [InlineData(FrameNeed.Menu, true, false, 0, 0.016, 5)] // an idle menu is quiet even without a limit
    [InlineData(FrameNeed.Menu, true, false, 4, 0.001, 4)] // never faster than the player's choice
    public void The_rate_follows_play_idleness_focus_and_what_a_frame_costs(FrameNeed need, bool quiet, bool away, int fullRate, double frameCost, int expected) =>
        Assert.Equal(expected, FramePacer.RateFor(need, quiet, away, fullRate, frameCost));

    [Fact]
    public void A_menu_goes_quiet_after_five_idle_seconds_and_wakes_on_input_and_a_late_frame_does_not_rush_the_next()
    {
        var pacer = new FramePacer();
        double t = 100;
        double Frame(FrameNeed need, bool active, double took = 0)
        {
            t += took;
            double wait = pacer.Plan(t, need, active, away: false, fullRate: 60);
            t += wait;
            return wait;
        }

        Assert.Equal(0, Frame(FrameNeed.Menu, active: true)); // the first frame waits for nothing
        Assert.Equal(1 / 60.0, Frame(FrameNeed.Menu, active: true), 6);
        double wait;
        while ((wait = Frame(FrameNeed.Menu, active: false)) < 0.05) Assert.True(t < 100 + FramePacer.QuietAfterSeconds + 0.1);
        Assert.Equal(1.0 / FramePacer.MenuRateLeast, wait, 6); // no frame's cost noted: the least rate
        Assert.InRange(t - wait, 100 + FramePacer.QuietAfterSeconds, 100 + FramePacer.QuietAfterSeconds + 0.1); // the frame that went quiet
        Assert.Equal(1 / 60.0, Frame(FrameNeed.Menu, active: true), 6);
        Assert.Equal(0, Frame(FrameNeed.Play, active: false, took: 0.05)); // late: the next starts at once
        Assert.Equal(1 / 60.0, Frame(FrameNeed.Play, active: false), 6);
    }
}
