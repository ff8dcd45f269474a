using System.Diagnostics;
namespace Grainhop.Bench;

/// <summary>
/// The level map's first open in the window: the game idles on its start screen, the map is opened at the
/// start of one frame, and the work of that frame and of the opening ones after it is timed (the present
/// left out). Each run is a process of its own, so every open is a first one.
/// </summary>
internal static class MapOpenBench
{
    private const int Runs = 5;
    private const int IdleFrames = 90;
    private const int OpeningFrames = 45;

    public static void Run(TextWriter output)
    {
        string bench = typeof(MapOpenBench).Assembly.Location;
        var firsts = new List<double>();
        var worsts = new List<double>();
        var totals = new List<double>();
        for (int i = 0; i < Runs; i++)
        {
            var info = new ProcessStartInfo("dotnet", $"\"{bench}\" mapopen-one") { RedirectStandardOutput = true, RedirectStandardError = true };
            using var process = Process.Start(info)!;
            var errors = process.StandardError.ReadToEndAsync();
            var line = process.StandardOutput.ReadToEnd().Split('\n').FirstOrDefault(l => l.StartsWith("open ", StringComparison.Ordinal));
            process.WaitForExit();
            _ = errors.Result;
            if (line is null) continue;
            var n = line[5..].Split(' ').Select(v => double.Parse(v, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            firsts.Add(n[0]);
            worsts.Add(n[1]);
            totals.Add(n[2]);
        }
        static double Median(List<double> v) => v.Count == 0 ? double.NaN : v.Order().ElementAt(v.Count / 2);
        output.WriteLine($"level map, first open (medians of {firsts.Count}): opening frame {Median(firsts):F1} ms, slowest of the {OpeningFrames} opening frames {Median(worsts):F1} ms, their total {Median(totals):F1} ms");
    }

    /// <summary>One first open in this process.</summary>
    public static void RunOne(TextWriter output)
    {
        var probe = new Probe();
        string data = Path.Combine(Path.GetTempPath(), "grainhop-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var options = new DesktopOptions { DataDir = data, Window = (540, 960), Frames = IdleFrames + OpeningFrames + 1, FixedDeltaTime = 1f / 60f };
            DesktopHost.Run(options, Grainhop.Program.Install, probe);
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
        var opening = probe.Work;
        output.WriteLine(FormattableString.Invariant($"open {opening[0]:F2} {opening.Max():F2} {opening.Sum():F2}"));
    }

    private sealed class Probe : IFrameProbe
    {
        private int frame;
        private long started;

        public List<double> Work { get; } = new();

        public void FrameStarting(GameEngine engine)
        {
            started = Stopwatch.GetTimestamp();
            if (frame == IdleFrames)
            {
                engine.FindObjectOfType<MenuPanels>()!.Open(PanelNames.Levels);
            }
        }

        public void EngineFrameStarting()
        {
        }

        public void DrawStarting()
        {
        }

        public void DrawEnded()
        {
        }

        public void Presenting()
        {
            if (frame >= IdleFrames && Work.Count < OpeningFrames) Work.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }

        public void FrameEnded(FrameRenderer renderer) => frame++;
    }
}
