using System.Diagnostics;
using System.Globalization;

namespace Grainhop.Engine.Tests.Storage;

/// <summary>
/// A child process saves in a tight loop and is killed with SIGKILL at random moments. Each time, the file
/// must open as it is (nothing moved aside), hold at least the last save the child saw return, and hold
/// whole saves only: every key written with a counter matches that counter.
/// </summary>
public class KillTests
{
    private const int Rounds = 30;

    [Fact]
    public void A_store_killed_at_any_moment_opens_whole_with_every_save_that_returned()
    {
        if (OperatingSystem.IsWindows()) return; // Process.Kill is not SIGKILL there

        using var dir = new StoreFolder();
        var random = new Random(20250304);
        var clock = Stopwatch.StartNew();
        int reportedBefore = 0;
        for (int round = 0; round < Rounds; round++)
        {
            // Most kills land in the save loop; every fifth lands while the child is still starting or opening.
            bool duringStart = round % 5 == 4;
            var (reported, errors) = RunAndKill(dir.Path, duringStart ? random.Next(0, 200) : -1, random.Next(0, 40));
            Assert.True(errors.Length == 0, $"round {round}: the child warned: {errors}");

            using var store = dir.Open();
            Assert.Empty(dir.Warnings);
            Assert.Empty(dir.DamagedCopies());
            int counter = store.GetInt("counter");
            Assert.True(counter >= Math.Max(reported, reportedBefore), $"round {round}: counter {counter}, last reported {reported}");
            if (counter > 0) AssertWholeSave(store, counter);
            reportedBefore = counter;
        }
        Assert.True(reportedBefore > Rounds, "the child should have saved many times");
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(60), $"took {clock.Elapsed}");
    }

    private static void AssertWholeSave(SqliteSettingsStore store, int counter)
    {
        Assert.Equal(counter.ToString(CultureInfo.InvariantCulture), store.GetString("counterText"));
        Assert.Equal(counter * 0.5f, store.GetFloat("counterHalf"));
        Assert.Equal(counter % 700, store.GetString("padding", "missing").Length);
        Assert.Equal(counter % 3 == 0 ? -1 : counter, store.GetInt("notMultipleOf3", -1));
    }

    /// <summary>Starts the child, kills it, and returns the last counter it reported as saved, and its standard error.</summary>
    /// <param name="killAfterMs">Kill this long after the start; -1 to wait for the first save instead.</param>
    /// <param name="extraMs">With -1: how long to let it save after the first save before the kill.</param>
    private static (int Reported, string Errors) RunAndKill(string folder, int killAfterMs, int extraMs)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "StoreKillChild.dll"));
        start.ArgumentList.Add(folder);

        int reported = 0;
        using var firstSave = new ManualResetEventSlim();
        var errors = new System.Text.StringBuilder();
        using var child = new Process { StartInfo = start };
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            Volatile.Write(ref reported, int.Parse(e.Data, CultureInfo.InvariantCulture));
            firstSave.Set();
        };
        child.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null) lock (errors) errors.AppendLine(e.Data);
        };
        child.Start();
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();

        if (killAfterMs >= 0)
        {
            Thread.Sleep(killAfterMs);
        }
        else
        {
            Assert.True(firstSave.Wait(TimeSpan.FromSeconds(10)), "the child never saved");
            Thread.Sleep(extraMs);
        }
        child.Kill();
        child.WaitForExit();
        lock (errors) return (Volatile.Read(ref reported), errors.ToString());
    }

    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}
