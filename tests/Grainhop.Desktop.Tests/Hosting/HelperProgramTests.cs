/*
 * Writes small shell scripts in place of xdg-user-dir and xdg-open, hands their paths to
 * XdgDesktopShell and checks its answers and how long its calls take. Awaiting PicturesLookup
 * separates the answer given during the lookup from the one given after it. The test class is
 * constructed anew for each test, so each gets its own folder of scripts, removed by Dispose.
 */
using System.Diagnostics;

namespace Grainhop.Desktop.Tests.Hosting;

/// <summary>The desktop's helper programs run off the game's thread and within their limit: one that hangs freezes nothing.</summary>
public sealed class HelperProgramTests : IDisposable
{
    /// <summary>
    /// Calls are checked against half a second, so one that waited out this limit would fail.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(1);

    private readonly string root = Path.Combine(Path.GetTempPath(), "grainhop-helpers-" + Guid.NewGuid().ToString("N"));

    public HelperProgramTests() => Directory.CreateDirectory(root);

    public void Dispose() => Directory.Delete(root, recursive: true);

    private string Script(string name, string body)
    {
        string path = Path.Combine(root, name);
        File.WriteAllText(path, "#!/bin/sh\n" + body + "\n");
        // The script can't be started without the execute bit; Windows has no such modes, and
        // setting them there throws.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return path;
    }

    [Fact]
    public async Task A_pictures_helper_that_hangs_costs_a_share_a_moment_and_is_stopped_at_its_limit()
    {
        string pidFile = Path.Combine(root, "pid");
        // exec puts sleep in the shell's own process, so the pid written first is that of the
        // program that hangs.
        var hanging = Script("xdg-user-dir", $"echo $$ > {pidFile}\necho /home/ann/Bilder\nexec sleep 60");
        var shell = new XdgDesktopShell(hanging, "/nonexistent/xdg-open", "/home/ann", Limit);

        var clock = Stopwatch.StartNew();
        Assert.Equal("/home/ann/Pictures", shell.PicturesFolder());
        Assert.Equal("/home/ann/Pictures", shell.PicturesFolder());
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(0.5), $"two shares took {clock.Elapsed}");

        // WaitAsync throws if the lookup is still going after five seconds, so a helper that is
        // never stopped fails the test here.
        await shell.PicturesLookup.WaitAsync(Limit * 5); // the lookup ends at its limit
        int pid = int.Parse(File.ReadAllText(pidFile).Trim());
        Assert.True(Stopped(pid), "the helper is stopped");
    }

    [Fact]
    public async Task A_helper_that_answers_names_the_pictures_folder_and_a_missing_file_manager_is_said()
    {
        var answering = Script("xdg-user-dir", "echo /home/ann/Bilder");
        var shell = new XdgDesktopShell(answering, "/nonexistent/xdg-open", "/home/ann", Limit);
        // Asked before the lookup ends, PicturesFolder could still give the fallback under home.
        await shell.PicturesLookup.WaitAsync(Limit * 5);
        Assert.Equal("/home/ann/Bilder", shell.PicturesFolder());
        Assert.False(shell.OpenFolder("/home/ann/Bilder"));
    }

    [Fact]
    public void The_file_manager_is_started_without_waiting_for_it()
    {
        string opened = Path.Combine(root, "opened");
        // The two seconds of sleep would show in the timing below if OpenFolder waited for the
        // script to end.
        var slowOpen = Script("xdg-open", $"sleep 2\necho \"$1\" > {opened}");
        var shell = new XdgDesktopShell(Script("xdg-user-dir", "echo"), slowOpen, "/home/ann", Limit);
        var clock = Stopwatch.StartNew();
        Assert.True(shell.OpenFolder("/home/ann/Bilder"));
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(0.5), $"opening took {clock.Elapsed}");
        for (int i = 0; i < 100 && !File.Exists(opened); i++) Thread.Sleep(100);
        Assert.Equal("/home/ann/Bilder", File.ReadAllText(opened).Trim());
    }

    /// <summary>Gone, or a zombie waiting to be reaped.</summary>
    private static bool Stopped(int pid)
    {
        for (int i = 0; i < 50; i++)
        {
            string stat = $"/proc/{pid}/stat";
            if (!File.Exists(stat)) return true;
            try
            {
                // The state letter follows the name in brackets: "4211 (sleep) Z 1" splits into
                // "4211 (sleep" and "Z 1", whose first letter marks a zombie.
                if (File.ReadAllText(stat).Split(") ")[1].StartsWith('Z')) return true;
            }
            catch (IOException)
            {
                // The process can vanish between the check and the read, which also counts as
                // stopped.
                return true;
            }
            Thread.Sleep(100);
        }
        return false;
    }
}
