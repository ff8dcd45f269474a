using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
namespace Grainhop.Bench;

/// <summary>
/// The whole game process against an empty raylib window, each started fresh several times in one run:
/// wall time from launch to exit after three frames, the game's first frame and start screen as its log
/// reports them, and peak resident memory. The game runs cold (an empty cache folder each time, so every
/// atlas is painted and every clip rendered) and warm (a cache folder filled by a first, longer run).
/// </summary>
internal static partial class ProcessBench
{
    /// <summary>
    /// Both counts are odd, so with every figure present the median is the true middle run: index 2
    /// of 5, index 1 of 3.
    /// </summary>
    private const int Runs = 5;
    private const int ColdRuns = 3;

    public static void Run(TextWriter output)
    {
        string bench = typeof(ProcessBench).Assembly.Location;
        string game = Path.Combine(Path.GetDirectoryName(bench)!, "Grainhop.dll");
        string warmCache = TemporaryFolder("cache");
        try
        {
            var empty = new List<Sample>();
            var warm = new List<Sample>();
            var cold = new List<Sample>();
            for (int i = 0; i < ColdRuns; i++)
            {
                string coldCache = TemporaryFolder("cold");
                cold.Add(StartGame(game, coldCache));
                Delete(coldCache);
            }
            // This has to come before the warm launches, which would otherwise start on an empty
            // cache and paint and render like cold ones.
            FillCache(game, warmCache);
            for (int i = 0; i < Runs; i++)
            {
                // The two kinds take turns, so a slow change in the machine's load falls on both
                // sides of the warm ratios.
                empty.Add(Start(bench, "empty-window", cacheHome: null));
                warm.Add(StartGame(game, warmCache));
            }
            var e = Median(empty);
            var w = Median(warm);
            var c = Median(cold);
            output.WriteLine($"empty raylib window: {e.WallMs:F0} ms to exit after 3 frames, first frame {e.FirstFrameMs:F0} ms, peak {e.PeakMiB:F0} MiB");
            output.WriteLine($"game, warm:          {w.WallMs:F0} ms to exit after 3 frames, first frame {w.FirstFrameMs:F0} ms, start screen {w.StartScreenMs:F0} ms, peak {w.PeakMiB:F0} MiB");
            output.WriteLine($"game, cold:          {c.WallMs:F0} ms to exit after 3 frames, first frame {c.FirstFrameMs:F0} ms, start screen {c.StartScreenMs:F0} ms, peak {c.PeakMiB:F0} MiB");
            output.WriteLine($"warm ratios (medians of {Runs}): process {w.WallMs / e.WallMs:F2}x, first frame {w.FirstFrameMs / e.FirstFrameMs:F2}x, start screen vs empty first frame {w.StartScreenMs / e.FirstFrameMs:F2}x, memory {w.PeakMiB / e.PeakMiB:F2}x");
            output.WriteLine($"cold ratios (medians of {ColdRuns}): process {c.WallMs / e.WallMs:F2}x, first frame {c.FirstFrameMs / e.FirstFrameMs:F2}x, start screen vs empty first frame {c.StartScreenMs / e.FirstFrameMs:F2}x, memory {c.PeakMiB / e.PeakMiB:F2}x");
        }
        finally
        {
            Delete(warmCache);
        }
    }

    /// <summary>
    /// Runs the game until everything it keeps on disk is there (the music loops are rendered last, on
    /// worker threads, so a three-frame run ends before they are written), then a little longer.
    /// </summary>
    private static void FillCache(string game, string cacheHome)
    {
        string data = TemporaryFolder("data");
        var info = new ProcessStartInfo("dotnet", $"\"{game}\" --frames 100000000 --window 540x960 --data-dir {data}") { RedirectStandardOutput = true, RedirectStandardError = true };
        info.Environment["XDG_CACHE_HOME"] = cacheHome;
        using var process = Process.Start(info)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        // a kit that reads the game's cache folder, to see when the game has written its music there
        var sounds = new SoundKit(Path.Combine(cacheHome, "grainhop"), CacheFiles.Premade);
        try
        {
            var watch = Stopwatch.StartNew();
            while (watch.Elapsed < TimeSpan.FromSeconds(60) && !process.HasExited && !SoundNames.MusicAtStart.All(sounds.IsCached)) Thread.Sleep(100);
            Thread.Sleep(1000);
        }
        finally
        {
            if (!process.HasExited) process.Kill();
            process.WaitForExit();
            Delete(data);
        }
    }

    /// <summary>
    /// Each launch gets a new data folder, so nothing saved by one run reaches the next; only the
    /// cache folder decides between cold and warm.
    /// </summary>
    private static Sample StartGame(string game, string cacheHome)
    {
        string data = TemporaryFolder("data");
        try
        {
            return Start(game, $"--frames 3 --window 540x960 --data-dir {data}", cacheHome);
        }
        finally
        {
            Delete(data);
        }
    }

    /// <summary>
    /// Only makes up a unique path; the folder itself is not created here.
    /// </summary>
    private static string TemporaryFolder(string what) => Path.Combine(Path.GetTempPath(), $"grainhop-bench-{what}-" + Guid.NewGuid().ToString("N"));

    private static void Delete(string folder)
    {
        // A folder that was never created raises DirectoryNotFoundException, which is an
        // IOException, so that case passes quietly too.
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>The baseline: a raylib window that draws three empty frames, then reports its figures as the game does.</summary>
    public static void EmptyWindow(int frames = 3)
    {
        using var window = Grainhop.Desktop.Hosting.GameWindow.Open((540, 960), "Grainhop bench", vsync: true);
        if (frames > 3) Raylib_cs.Raylib.SetTargetFPS(60); // a window kept open (to take the focus from the game's) draws at an even pace
        for (int i = 0; i < frames; i++)
        {
            Raylib_cs.Raylib.BeginDrawing();
            Raylib_cs.Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
            Raylib_cs.Raylib.EndDrawing();
            if (i == 0) Console.WriteLine($"[info] Frame 1: 'Empty' on screen {StartupClock.MillisecondsSinceProcessStart():F0} ms after start");
        }
        if (Grainhop.Desktop.Diagnostics.PeakMemory.Kilobytes() is { } peak) Console.WriteLine($"[info] Peak memory {peak / 1024} MiB");
    }

    /// <summary>
    /// WallMs is measured by the parent; the other three come from the log and are NaN when their
    /// line is absent, as StartScreenMs is for the empty window.
    /// </summary>
    private readonly record struct Sample(double WallMs, double FirstFrameMs, double StartScreenMs, double PeakMiB);

    private static Sample Start(string dll, string args, string? cacheHome)
    {
        var info = new ProcessStartInfo("dotnet", $"\"{dll}\" {args}") { RedirectStandardOutput = true, RedirectStandardError = true };
        if (cacheHome is not null) info.Environment["XDG_CACHE_HOME"] = cacheHome;
        // Started before the launch, so the wall time also covers process creation and runtime
        // start-up.
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(info)!;
        // Standard error is drained in the background while standard output is read to its end;
        // reading them one after the other could deadlock on a full pipe.
        var stderr = process.StandardError.ReadToEndAsync();
        string log = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        double wall = watch.Elapsed.TotalMilliseconds;
        _ = stderr.Result;
        double first = Number(FirstFrame().Match(log));
        double start = Number(StartScreen().Match(log));
        double peak = Number(Peak().Match(log));
        return new Sample(wall, first, start, peak);
    }

    private static double Number(Match m) => m.Success ? double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : double.NaN;

    /// <summary>
    /// Each figure gets its own median with NaN left out, so the result can mix runs. Four
    /// remaining values give index 2, the upper of the middle two.
    /// </summary>
    private static Sample Median(List<Sample> samples)
    {
        static double M(IEnumerable<double> v)
        {
            var a = v.Where(x => !double.IsNaN(x)).Order().ToArray();
            return a.Length == 0 ? double.NaN : a[a.Length / 2];
        }
        return new Sample(M(samples.Select(s => s.WallMs)), M(samples.Select(s => s.FirstFrameMs)), M(samples.Select(s => s.StartScreenMs)), M(samples.Select(s => s.PeakMiB)));
    }

    [GeneratedRegex(@"Frame 1: '[^']*' on screen (\d+) ms")]
    private static partial Regex FirstFrame();

    /// <summary>
    /// Tied to the scene name Scene1; Match takes the first such line in the log.
    /// </summary>
    [GeneratedRegex(@"'Scene1' on screen (\d+) ms")]
    private static partial Regex StartScreen();

    [GeneratedRegex(@"Peak memory (\d+) MiB")]
    private static partial Regex Peak();
}
