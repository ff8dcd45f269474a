/*
 * Plays one recorded replay headless in this process and then in the game's real window at several
 * fixed frame rates, and requires both to reach the same end.
 */
namespace Grainhop.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public class ReplayWindowTests(XvfbDisplay display)
{
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_replay_plays_in_the_window_at_any_frame_rate_to_the_end_it_has_headless(int framesPerSecond)
    {
        var replay = AutoPlayReplays.AutoPlayed(0)!; // the first level: its lesson is tapped away too
        var headless = HeadlessReplay.Play(replay);
        // The headless result must first match the end stored in the replay, because the window's
        // output is compared with it below.
        Assert.Equal(replay.End, headless);

        string data = Path.Combine(Path.GetTempPath(), $"grainhop-{Guid.NewGuid():N}-replay");
        Directory.CreateDirectory(data);
        try
        {
            // The run lasts as long as the replay plus three seconds, counted in frames: a replay
            // of 10 s at 60 frames a second gets (10 + 3) * 60 = 780.
            int frames = (int)((replay.End.Tick / (float)TimeService.TicksPerSecond + 3f) * framesPerSecond);
            var run = GameExe.Run(display, new Dictionary<string, string> { [ReplayScene.CodeVariable] = ReplayCode.Write(replay) },
                "--scene", "Replay", "--window", "540x960", "--fixed-dt", (1.0 / framesPerSecond).ToString("R", System.Globalization.CultureInfo.InvariantCulture),
                "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", data);
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
            Assert.Contains($"Replay ended: {headless}", run.Output);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
