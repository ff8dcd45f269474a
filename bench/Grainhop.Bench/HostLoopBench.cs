using System.Diagnostics;
using Grainhop.Desktop;
using Grainhop.Desktop.Rendering;
using Grainhop.Engine;

namespace Grainhop.Bench;

/// <summary>
/// Each screen of the real game run through the desktop host's own loop (input, engine frame, drawing,
/// present) at a fixed 60 fps frame time: the whole pass of the loop per frame, the managed bytes it
/// allocates (and in how many frames: a level won allocates, frames of play do not), and the quads and GPU
/// draw calls (texture groups) it sends. The first frames of each screen (scene build, first uploads) are left out.
/// The frame's own work is split (medians, ms): the host before the engine frame (window, focus, input), the
/// engine's own work, building the draw (walking the world and canvases into quads), handing the quads to
/// raylib and drawing its batch (submit), and the present (swap, the window's event poll).
/// </summary>
internal static class HostLoopBench
{
    private const int Warmup = 240;
    private const int Measured = 900;

    /// <summary>The screens measured: a label and the scene to start in (null: the game as a player starts it).</summary>
    private static readonly (string Label, string? Scene)[] Screens =
    [
        ("start screen (idle)", null),
        ("level map", "Shot.LevelMap"),
        ("skins shop", "Shot.Skins"),
        ("settings", "Shot.Settings"),
        ("modes", "Shot.Modes"),
        ("daily bonus (worm out)", "Shot.DailyBonus"),
        ("daily bonus (counting down)", "Shot.DailyBonusCountdown"),
        ("level play (busy level, then result)", "AutoPlayBusy"),
        ("level play (failed, revive)", "AutoPlayFail"),
        ("raspberry", "AutoPlay.Raspberry"),
        ("blackberry", "AutoPlay.Blackberry"),
        ("cherry", "AutoPlay.Cherry"),
        ("rotator", "AutoPlay.RotatorSpecials"),
        ("almond", "AutoPlay.Almond"),
        ("pistachio", "AutoPlay.Pistachio"),
        ("durian", "AutoPlay.Durian"),
        ("apple", "AutoPlay.Apple"),
        ("garnet", "AutoPlay.Garnet"),
        ("hazelnut", "AutoPlay.Hazelnut"),
        ("pea", "AutoPlay.Pea"),
        ("level play (fog)", "Shot.Fog"),
        ("saucer", "Shot.Saucer"),
        ("fire trail", "Shot.Fire"),
        ("freeze", "Shot.Freeze"),
        ("laser", "Shot.Laser"),
        ("insect", "Shot.Insect"),
        ("paused", "Shot.Paused"),
        ("revive offer", "Shot.Revive"),
        ("result screen (won)", "Shot.Won"),
        ("feeding (three levels, then a miss)", "AutoPlayFeeding"),
    ];

    /// <summary>Every screen, each in a process of its own (the game's pictures belong to one window per process).</summary>
    public static void Run(TextWriter output, string? only)
    {
        output.WriteLine($"{"screen",-40} {"median ms",10} {"p95 ms",8} {"work ms",8} {"B/frame",8} {"B-frames",8} {"quads",6} {"draws",6} {"layouts/f",8}  {"pre",6} {"engine",6} {"build",6} {"submit",6} {"present",7}");
        string bench = typeof(HostLoopBench).Assembly.Location;
        double? idle = null, busy = null;
        foreach (var (label, scene) in Screens)
        {
            if (only is not null && (scene ?? "-") != only) continue;
            var info = new System.Diagnostics.ProcessStartInfo("dotnet", $"\"{bench}\" screen {scene ?? "-"}") { RedirectStandardOutput = true, RedirectStandardError = true };
            using var process = System.Diagnostics.Process.Start(info)!;
            var errors = process.StandardError.ReadToEndAsync();
            var lines = process.StandardOutput.ReadToEnd().Split('\n');
            process.WaitForExit();
            _ = errors.Result;
            string? line = lines.FirstOrDefault(l => l.StartsWith(label, StringComparison.Ordinal));
            output.WriteLine(line ?? $"{label,-40} (failed: exit {process.ExitCode})");
            if (line is not null && WorkMs(line) is { } ms)
            {
                if (scene is null) idle = ms;
                if (scene == "AutoPlayBusy") busy = ms;
            }
        }
        // the idle start screen should cost at most half of busy play's own work per frame
        if (idle is { } i && busy is { } b && b > 0) output.WriteLine($"idle / busy play work per frame: {i / b:F2} ({i:F3} ms / {b:F3} ms)");
    }

    private static double? WorkMs(string line)
    {
        var columns = line[Math.Min(40, line.Length)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return columns.Length > 2 && double.TryParse(columns[2], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out double ms) ? ms : null;
    }

    /// <summary>One screen in this process.</summary>
    public static void RunOne(TextWriter output, string scene)
    {
        foreach (var (label, s) in Screens)
        {
            if ((s ?? "-") != scene) continue;
            var probe = new Probe(Warmup, Measured);
            string data = Path.Combine(Path.GetTempPath(), "grainhop-bench-" + Guid.NewGuid().ToString("N"));
            try
            {
                var options = new DesktopOptions
                {
                    DataDir = data,
                    Window = (540, 960),
                    Scene = s,
                    Frames = Warmup + Measured,
                    FixedDeltaTime = 1f / 60f,
                };
                DesktopHost.Run(options, Grainhop.Program.Install, probe);
            }
            finally
            {
                try { Directory.Delete(data, recursive: true); } catch (IOException) { }
            }
            output.WriteLine(probe.Summary(label));
            return;
        }
    }

    private sealed class Probe(int warmup, int measured) : IFrameProbe
    {
        private readonly double[] times = new double[measured];
        private readonly double[] work = new double[measured];
        private long presenting, engineStarting, drawStarting, drawEnded;
        private readonly double[] pre = new double[measured], engineOwn = new double[measured], build = new double[measured],
            submit = new double[measured], present = new double[measured];
        private readonly int[] quads = new int[measured];
        private readonly int[] draws = new int[measured];
        private int frame, count;
        private long started, bytesAtStart, bytes, layouts;
        private int allocatingFrames;

        public void FrameStarting(GameEngine engine)
        {
            started = Stopwatch.GetTimestamp();
            bytesAtStart = GC.GetAllocatedBytesForCurrentThread();
        }

        public void Presenting() => presenting = Stopwatch.GetTimestamp();

        public void EngineFrameStarting() => engineStarting = Stopwatch.GetTimestamp();

        public void DrawStarting() => drawStarting = Stopwatch.GetTimestamp();

        public void DrawEnded() => drawEnded = Stopwatch.GetTimestamp();

        private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

        public void FrameEnded(FrameRenderer renderer)
        {
            var batch = renderer.Batch;
            long now = Stopwatch.GetTimestamp();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - bytesAtStart;
            if (frame++ >= warmup && count < times.Length)
            {
                times[count] = (now - started) * 1000.0 / Stopwatch.Frequency;
                work[count] = (presenting - started) * 1000.0 / Stopwatch.Frequency;
                pre[count] = Ms(engineStarting - started);
                submit[count] = Ms(batch.SubmitTicks);
                build[count] = Ms(drawEnded - drawStarting) - submit[count];
                engineOwn[count] = Ms(presenting - engineStarting) - Ms(drawEnded - drawStarting);
                present[count] = Ms(now - presenting);
                quads[count] = batch.QuadCount;
                draws[count] = batch.DrawCalls;
                layouts += renderer.Texts.Layouts;
                bytes += allocated;
                if (allocated != 0) allocatingFrames++;
                count++;
            }
            batch.QuadCount = 0;
            batch.DrawCalls = 0;
            batch.SubmitTicks = 0;
            renderer.Texts.Layouts = 0;
        }

        private double Median(double[] values)
        {
            var sorted = values.AsSpan(0, count).ToArray();
            Array.Sort(sorted);
            return sorted[count / 2];
        }

        public string Summary(string label)
        {
            if (count == 0) return $"{label,-40} (no frames measured)";
            var sorted = times.AsSpan(0, count).ToArray();
            Array.Sort(sorted);
            var own = work.AsSpan(0, count).ToArray();
            Array.Sort(own);
            return $"{label,-40} {sorted[count / 2],10:F3} {sorted[(int)(count * 0.95)],8:F3} {own[count / 2],8:F3} {(double)bytes / count,8:F1} {allocatingFrames,8} " +
                $"{quads.AsSpan(0, count).ToArray().Max(),6} {draws.AsSpan(0, count).ToArray().Max(),6} {(double)layouts / count,8:F2}  " +
                $"{Median(pre),6:F3} {Median(engineOwn),6:F3} {Median(build),6:F3} {Median(submit),6:F3} {Median(present),7:F3}";
        }
    }
}
