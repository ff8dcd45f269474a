/*
 * Drives a game through its screens with fixed random seeds and requires a log free of errors.
 */
namespace Grainhop.Tests.Diagnostics;

public class MonkeyRunTests
{
    [Fact]
    public void Three_game_minutes_of_random_taps_keys_and_window_shapes_on_every_screen_log_no_error()
    {
        var report = new MonkeyRun(seed: 7).Run(gameMinutes: 3);
        Assert.Empty(report.Errors);
        // The lower bounds keep an idle run from passing, since a run that did nothing would have
        // no errors either.
        Assert.True(report.ScreenJumps >= 8 && report.Resizes > 0 && report.Taps > 100, report.ToString());
    }

    [Fact]
    public void Every_screen_the_run_jumps_to_opens_without_an_error()
    {
        var game = new HeadlessGame();
        var random = new RandomService(3);
        // One game serves all the screens, so each opens on top of whatever the one before left
        // behind.
        foreach (var screen in MonkeyScreens.All)
        {
            screen.Open(game.Engine, random);
            game.Host.StepSeconds(1.5f);
            Assert.DoesNotContain(game.Host.Log, l => l.Level == LogLevel.Error);
        }
    }
}
