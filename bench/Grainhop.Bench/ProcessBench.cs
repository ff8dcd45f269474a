using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Grainhop.Bench;

/// <summary>
/// The whole game process against an empty raylib window, each started fresh several times in one run:
/// wall time from launch to exit after three frames, the game's first frame and start screen as its log
/// reports them, and peak resident memory. Run twice in a row to see a warm start (caches filled).
/// </summary>
internal static partial class ProcessBench
{
    private const int Runs = 5;

    public static void Run(TextWriter output)
    {
        string bench = typeof(ProcessBench).Assembly.Location;
        string game = Path.Combine(Path.GetDirectoryName(bench)!, "Grainhop.dll");
        var empty = new List<Sample>();
        var full = new List<Sample>();
        for (int i = 0; i < Runs; i++)
        {
            empty.Add(Start(bench, "empty-window"));
            string data = Path.Combine(Path.GetTempPath(), "grainhop-bench-" + Guid.NewGuid().ToString("N"));
            full.Add(Start(game, $"--frames 3 --window 540x960 --data-dir {data}"));
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
        var e = Median(empty);
        var g = Median(full);
        output.WriteLine($"empty raylib window: {e.WallMs:F0} ms to exit after 3 frames, first frame {e.FirstFrameMs:F0} ms, peak {e.PeakMiB:F0} MiB");
        output.WriteLine($"game:                {g.WallMs:F0} ms to exit after 3 frames, first frame {g.FirstFrameMs:F0} ms, start screen {g.StartScreenMs:F0} ms, peak {g.PeakMiB:F0} MiB");
        output.WriteLine($"ratios (medians of {Runs}): process {g.WallMs / e.WallMs:F2}x, start screen vs empty first frame {g.StartScreenMs / e.FirstFrameMs:F2}x, memory {g.PeakMiB / e.PeakMiB:F2}x");
    }

    /// <summary>The baseline: a raylib window that draws three empty frames, then reports its figures as the game does.</summary>
    public static void EmptyWindow()
    {
        using var window = Grainhop.Desktop.GameWindow.Open((540, 960), "Grainhop bench", vsync: true);
        for (int i = 0; i < 3; i++)
        {
            Raylib_cs.Raylib.BeginDrawing();
            Raylib_cs.Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
            Raylib_cs.Raylib.EndDrawing();
            if (i == 0) Console.WriteLine($"[info] Frame 1: 'Empty' on screen {Grainhop.Desktop.StartupClock.MillisecondsSinceProcessStart():F0} ms after start");
        }
        if (Grainhop.Desktop.Diagnostics.PeakMemory.Kilobytes() is { } peak) Console.WriteLine($"[info] Peak memory {peak / 1024} MiB");
    }

    private readonly record struct Sample(double WallMs, double FirstFrameMs, double StartScreenMs, double PeakMiB);

    private static Sample Start(string dll, string args)
    {
        var info = new ProcessStartInfo("dotnet", $"\"{dll}\" {args}") { RedirectStandardOutput = true, RedirectStandardError = true };
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(info)!;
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

    [GeneratedRegex(@"'Scene1' on screen (\d+) ms")]
    private static partial Regex StartScreen();

    [GeneratedRegex(@"Peak memory (\d+) MiB")]
    private static partial Regex Peak();
}
