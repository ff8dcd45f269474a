/*
 * Checks that the game restores its window from saved settings and writes them back on exit.
 * RunFrom puts a place into a fresh settings folder, lets the game run for a few frames on it, and
 * returns the place found there afterwards, so a test compares what went in with what came out.
 * The last test goes without saved values and looks at a screenshot instead.
 */
namespace Grainhop.Desktop.Tests.Window;

/// <summary>The real window opens where the last run left it, on the monitors there are now (one of 2048²).</summary>
[Collection(WindowCollection.Name)]
public class WindowMemoryWindowTests(XvfbDisplay display)
{
    private (int X, int Y, int W, int H, int Full) RunFrom((int X, int Y, int W, int H, int Full) saved)
    {
        string folder = Path.Combine(Path.GetTempPath(), $"grainhop-window-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        try
        {
            // The block closes the store before the game starts, because the game opens the same
            // folder.
            using (var store = new SqliteSettingsStore(folder))
            {
                store.SetInt(SavedKeys.WindowX.Name, saved.X);
                store.SetInt(SavedKeys.WindowY.Name, saved.Y);
                store.SetInt(SavedKeys.WindowWidth.Name, saved.W);
                store.SetInt(SavedKeys.WindowHeight.Name, saved.H);
                store.SetInt(SavedKeys.WindowFullscreen.Name, saved.Full);
                store.Save();
            }
            var run = GameExe.Run(display, "--scene", RenderProbeScene.SceneName, "--frames", "8", "--data-dir", folder);
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
            // Opened anew to read what the game left. It is disposed on return, before the finally
            // block deletes the folder.
            using var after = new SqliteSettingsStore(folder);
            return (after.GetInt(SavedKeys.WindowX.Name), after.GetInt(SavedKeys.WindowY.Name), after.GetInt(SavedKeys.WindowWidth.Name), after.GetInt(SavedKeys.WindowHeight.Name),
                after.GetInt(SavedKeys.WindowFullscreen.Name));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_window_on_screen_opens_where_it_was()
    {
        Assert.Equal((200, 150, 450, 800, 0), RunFrom((200, 150, 450, 800, 0)));
    }

    [Fact]
    public void A_window_whose_monitor_is_gone_comes_back_onto_the_screen()
    {
        // The saved corner lies beyond the 2048 screen, so the window is moved back until it just
        // fits: x = 2048 - 450 = 1598 and y = 2048 - 800 = 1248, with its size kept.
        Assert.Equal((2048 - 450, 2048 - 800, 450, 800, 0), RunFrom((5000, 3000, 450, 800, 0)));
    }

    [Fact]
    public void A_full_screen_window_opens_full_screen_and_keeps_its_windowed_place()
    {
        // The full-screen flag and the windowed rectangle are stored apart, so the rectangle must
        // not turn into 2048 by 2048.
        Assert.Equal((300, 100, 450, 800, 1), RunFrom((300, 100, 450, 800, 1)));
    }

    [Fact]
    public void The_fullscreen_option_opens_over_the_whole_monitor_and_leaves_the_saved_place_alone()
    {
        string folder = Path.Combine(Path.GetTempPath(), $"grainhop-window-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        try
        {
            string shot = Path.Combine(folder, "full.png");
            var run = GameExe.Run(display, "--scene", RenderProbeScene.SceneName, "--fullscreen", "--fixed-dt", "0.0166667",
                "--screenshot-after", "8", "--screenshot", shot, "--data-dir", folder);
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
            var picture = Picture.Load(shot);
            Assert.Equal((2048, 2048), (picture.Width, picture.Height));
            using var after = new SqliteSettingsStore(folder);
            // The folder began empty, so a missing key shows that the option was not saved as the
            // player's choice; a stored 0 would fail too.
            Assert.False(after.HasKey(SavedKeys.WindowFullscreen.Name));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
