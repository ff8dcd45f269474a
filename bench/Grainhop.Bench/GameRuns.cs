using System.Diagnostics;
using System.Globalization;
namespace Grainhop.Bench;

/// <summary>Starts the game (or the bench itself) as a process of its own and reads what the system says of it.</summary>
internal static class GameRuns
{
    public static string Bench => typeof(GameRuns).Assembly.Location;

    public static string Game => Path.Combine(Path.GetDirectoryName(Bench)!, "Grainhop.dll");

    public static string TemporaryFolder(string what)
    {
        string folder = Path.Combine(Path.GetTempPath(), $"grainhop-bench-{what}-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }

    public static void Delete(string folder)
    {
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>Starts <paramref name="dll"/> with <paramref name="args"/>; its output is read and dropped.</summary>
    public static Process Start(string dll, string args, string? cacheHome)
    {
        var info = new ProcessStartInfo("dotnet", $"\"{dll}\" {args}") { RedirectStandardOutput = true, RedirectStandardError = true };
        if (cacheHome is not null) info.Environment["XDG_CACHE_HOME"] = cacheHome;
        var process = Process.Start(info)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    public static void Stop(Process process)
    {
        try
        {
            if (!process.HasExited) process.Kill();
            process.WaitForExit();
        }
        catch (InvalidOperationException)
        {
        }
        process.Dispose();
    }

    /// <summary>CPU seconds the process has used, every thread (the software GL's too).</summary>
    public static double CpuSeconds(Process process)
    {
        var fields = File.ReadAllText($"/proc/{process.Id}/stat").Split(") ")[1].Split(' ');
        // utime and stime are the 14th and 15th fields, counted from the state (the 3rd)
        long ticks = long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
        return ticks / 100.0;
    }

    /// <summary>The process's share of one core over <paramref name="seconds"/>, in per cent.</summary>
    public static double CoreShare(Process process, double seconds)
    {
        double before = CpuSeconds(process);
        var watch = Stopwatch.StartNew();
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        double after = CpuSeconds(process);
        return (after - before) / watch.Elapsed.TotalSeconds * 100.0;
    }

    /// <summary>Resident and peak resident memory now, in MiB.</summary>
    public static (double Resident, double Peak) Memory(Process process)
    {
        double rss = 0, peak = 0;
        foreach (var line in File.ReadLines($"/proc/{process.Id}/status"))
        {
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal)) rss = Kb(line) / 1024.0;
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal)) peak = Kb(line) / 1024.0;
        }
        return (rss, peak);
    }

    private static long Kb(string line) => long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);

    public static double Median(IEnumerable<double> values)
    {
        var a = values.Where(v => !double.IsNaN(v)).Order().ToArray();
        return a.Length == 0 ? double.NaN : a[a.Length / 2];
    }

    /// <summary>Runs the game until every entry of its cache is there (the music loops come last), then a little longer.</summary>
    public static void FillCache(string cacheHome)
    {
        string data = TemporaryFolder("data");
        var process = Start(Game, $"--frames 100000000 --window 540x960 --data-dir {data}", cacheHome);
        var sounds = new SoundKit(Path.Combine(cacheHome, "grainhop"), CacheFiles.Premade);
        try
        {
            var watch = Stopwatch.StartNew();
            while (watch.Elapsed < TimeSpan.FromSeconds(60) && !process.HasExited && !SoundNames.MusicLoops.All(sounds.IsCached)) Thread.Sleep(100);
            Thread.Sleep(1000);
        }
        finally
        {
            Stop(process);
            Delete(data);
        }
    }
}
