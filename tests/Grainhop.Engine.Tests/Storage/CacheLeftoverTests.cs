/*
 * Checks the sweep that removes temporary cache files abandoned by earlier processes. The test
 * fills a fresh temporary folder with files whose names end in a process id and .tmp, plus two
 * that do not fit that pattern, then runs the sweep and looks at what is left. Dispose deletes the
 * folder whatever the result.
 */
namespace Grainhop.Engine.Tests.Storage;

/// <summary>What a killed first start left half written is swept at the next start; a live copy's writes stay.</summary>
public sealed class CacheLeftoverTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("grainhop-leftovers-").FullName;

    [Fact]
    public void Temporary_files_of_gone_processes_and_old_ones_go_and_those_of_running_copies_and_other_files_stay()
    {
        int gone = GonePid();
        string File(string name, double daysOld = 0)
        {
            string path = Path.Combine(folder, name);
            System.IO.File.WriteAllBytes(path, [1, 2, 3]);
            if (daysOld > 0) System.IO.File.SetLastWriteTimeUtc(path, System.IO.File.GetLastWriteTimeUtc(path).AddDays(-daysOld));
            return path;
        }
        var killed = File($"birds-0123abcd.paint.{gone}.tmp");
        var killedSound = File($"music-0123abcd.sound.{gone}.tmp");
        var mine = File($"ui-0123abcd.paint.{Environment.ProcessId}.tmp");
        // This and the next file both carry process id 1, so age alone separates them: the fresh
        // one stays and the one two days old goes.
        var running = File("seeds-0123abcd.paint.1.tmp"); // init never stops
        var stale = File("menus-0123abcd.paint.1.tmp", daysOld: 2);
        var entry = File("birds-0123abcd.paint");
        var other = File("notes.tmp");

        Assert.Equal(3, CacheFiles.SweepLeftovers(folder));
        Assert.All([killed, killedSound, stale], f => Assert.False(System.IO.File.Exists(f), f));
        Assert.All([mine, running, entry, other], f => Assert.True(System.IO.File.Exists(f), f));
        // A folder that does not exist counts as nothing to sweep and must not throw.
        Assert.Equal(0, CacheFiles.SweepLeftovers(Path.Combine(folder, "none")));
    }

    /// <summary>
    /// Gets an id with no live process behind it by running a command that ends at once and waiting
    /// for its exit.
    /// </summary>
    private static int GonePid()
    {
        using var process = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("true") { UseShellExecute = false })!;
        process.WaitForExit();
        return process.Id;
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
