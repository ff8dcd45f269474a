/*
 * Runs the headless game with save folders it cannot create, and also two copies on one usable
 * folder, judging them by exit code and standard error. The single runs go through
 * HeadlessExe.Run, which waits for the exit. The two-copy test uses Running, which leaves a
 * process going and gathers its errors, and SaysSoon, which polls them for a message.
 */
using System.Diagnostics;

namespace Grainhop.Desktop.Tests.Hosting;

/// <summary>The real game process starts and plays, without saving, wherever its save folder cannot be.</summary>
public class UnusableSaveFolderTests
{
    public static TheoryData<string> BadFolders => new()
    {
        "an ordinary file",
        "a folder under an ordinary file",
        "a path too long for the file system",
    };

    [Theory]
    [MemberData(nameof(BadFolders))]
    public void The_game_starts_plays_and_says_it_is_not_saving(string what)
    {
        string scratch = Path.Combine(Path.GetTempPath(), "grainhop-badfolder-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(scratch);
        try
        {
            string file = Path.Combine(scratch, "file");
            File.WriteAllText(file, "");
            // The last case nests twenty names of 250 letters, 5019 characters with the slashes:
            // each name is short enough for common file systems, but the whole exceeds Linux's
            // 4096 path limit.
            string folder = what switch
            {
                "an ordinary file" => file,
                "a folder under an ordinary file" => Path.Combine(file, "grainhop"),
                _ => Path.Combine(scratch, string.Join('/', Enumerable.Repeat(new string('d', 250), 20))),
            };
            var (code, errors) = HeadlessExe.Run(["--data-dir", folder]);
            Assert.True(code == 0, $"{what}: exit {code}\n{errors}");
            Assert.Contains("could not be created", errors, StringComparison.Ordinal);
            Assert.DoesNotContain("Unhandled exception", errors, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    [Fact]
    public void A_missing_home_and_a_relative_xdg_data_home_play_without_saving_rather_than_in_a_shared_folder()
    {
        // No --data-dir is passed, so the game has to choose a folder from these two variables,
        // and neither gives a usable one.
        var (code, errors) = HeadlessExe.Run([], new Dictionary<string, string> { ["HOME"] = "/nonexistent-home-" + Guid.NewGuid().ToString("N"), ["XDG_DATA_HOME"] = "relative/data" });
        Assert.True(code == 0, $"exit {code}\n{errors}");
        Assert.Contains("Playing without saving", errors, StringComparison.Ordinal);
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_is_told_and_so_is_the_first_and_both_keep_running()
    {
        string folder = Path.Combine(Path.GetTempPath(), "grainhop-twice-" + Guid.NewGuid().ToString("N"));
        using var first = Running(folder, out var firstSaid);
        Process? second = null;
        try
        {
            // The second copy starts once the first has put down its lock file, waited for up to
            // about 15 seconds, so it is clear which came first.
            for (int i = 0; i < 300 && !(Directory.Exists(folder) && Directory.GetFiles(folder, "running-*.lock").Length > 0); i++) Thread.Sleep(50);
            second = Running(folder, out var secondSaid);
            Assert.True(SaysSoon(secondSaid, "Another copy of the game is running"), secondSaid());
            Assert.True(SaysSoon(firstSaid, "Another copy of the game is running"), firstSaid());
            Assert.False(first.HasExited || second.HasExited);
        }
        finally
        {
            // Both processes must have ended before the folder is deleted, or one could still be
            // using it. The second is null if the test failed before starting it.
            foreach (var p in new[] { first, second })
            {
                if (p is null) continue;
                p.Kill();
                p.WaitForExit();
            }
            second?.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }

    private static Process Running(string folder, out Func<string> said)
    {
        // The frame count far outlasts the test, so an exit seen before the Kill is the game's own
        // doing.
        var p = Process.Start(HeadlessExe.Start(["--data-dir", folder, "--frames", "100000000"], null))!;
        var text = new System.Text.StringBuilder();
        // Error lines arrive on another thread while the test reads the text, so both sides take
        // the same lock.
        p.ErrorDataReceived += (_, e) => { lock (text) text.AppendLine(e.Data); };
        p.BeginErrorReadLine();
        // Standard output is redirected, so it must be drained: a full pipe would block the game.
        _ = p.StandardOutput.BaseStream.CopyToAsync(Stream.Null);
        said = () => { lock (text) return text.ToString(); };
        return p;
    }

    private static bool SaysSoon(Func<string> said, string words)
    {
        // Gives the message about ten seconds, 200 looks 50 ms apart.
        for (int i = 0; i < 200; i++)
        {
            if (said().Contains(words, StringComparison.Ordinal)) return true;
            Thread.Sleep(50);
        }
        return false;
    }
}
