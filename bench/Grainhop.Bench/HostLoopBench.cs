using System.Diagnostics;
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

    /// <summary>Frames of play left out before counting, where only frames of play count (the level has just begun).</summary>
    private const int PlayWarmup = 30;

    /// <summary>
    /// The screens measured: a label and the scene to start in (null: the game as a player starts it); a
    /// screen marked playing counts only the frames while a level is played (not its start, pause or result).
    /// </summary>
    private static readonly (string Label, string? Scene, bool Playing)[] Screens =
    [
        ("start screen (idle)", null, false),
        ("level map", "Shot.LevelMap", false),
        ("skins shop", "Shot.Skins", false),
        ("settings", "Shot.Settings", false),
        ("modes", "Shot.Modes", false),
        ("level workshop (the live fruit)", "Shot.Workshop", false),
        ("daily bonus (worm out)", "Shot.DailyBonus", false),
        ("daily bonus (counting down)", "Shot.DailyBonusCountdown", false),
        ("level play (busy level, then result)", "AutoPlayBusy", false),
        ("level play (busy level, while playing)", "AutoPlayBusy", true),
        ("level play (failed, revive)", "AutoPlayFail", false),
        ("raspberry", "AutoPlay.Raspberry", false),
        ("blackberry", "AutoPlay.Blackberry", false),
        ("cherry", "AutoPlay.Cherry", false),
        ("rotator", "AutoPlay.RotatorSpecials", false),
        ("almond", "AutoPlay.Almond", false),
        ("pistachio", "AutoPlay.Pistachio", false),
        ("durian", "AutoPlay.Durian", false),
        ("apple", "AutoPlay.Apple", false),
        ("garnet", "AutoPlay.Garnet", false),
        ("hazelnut", "AutoPlay.Hazelnut", false),
        ("pea", "AutoPlay.Pea", false),
        ("level play (fog)", "Shot.Fog", false),
        ("saucer", "Shot.Saucer", false),
        ("fire trail", "Shot.Fire", false),
        ("freeze", "Shot.Freeze", false),
        ("laser", "Shot.Laser", false),
        ("insect", "Shot.Insect", false),
        ("paused", "Shot.Paused", false),
        ("revive offer", "Shot.Revive", false),
        ("result screen (won)", "Shot.Won", false),
        ("feeding (three levels, then a miss)", "AutoPlayFeeding", false),
        ("football (goals to 40 points, then a drop)", "AutoPlayFootball", false),
    ];

    /// <summary>Every screen, each in a process of its own (the game's pictures belong to one window per process).</summary>
    public static void Run(TextWriter output, string? only)
    {
        output.WriteLine($"{"screen",-40} {"median ms",10} {"p95 ms",8} {"work ms",8} {"B/frame",8} {"B-frames",8} {"quads",6} {"draws",6} {"layouts/f",8}  {"pre",6} {"engine",6} {"build",6} {"submit",6} {"present",7} {"frames",6} {"cpu ms",7} {"own ms",7}");
        string bench = typeof(HostLoopBench).Assembly.Location;
        double? idle = null, busy = null, idleCpu = null, busyCpu = null, idleOwn = null, busyOwn = null;
        for (int index = 0; index < Screens.Length; index++)
        {
            var (label, scene, playing) = Screens[index];
            if (only is not null && (scene ?? "-") != only) continue;
            var info = new System.Diagnostics.ProcessStartInfo("dotnet", $"\"{bench}\" screen {index}") { RedirectStandardOutput = true, RedirectStandardError = true };
            using var process = System.Diagnostics.Process.Start(info)!;
            var errors = process.StandardError.ReadToEndAsync();
            var lines = process.StandardOutput.ReadToEnd().Split('\n');
            process.WaitForExit();
            _ = errors.Result;
            string? line = lines.FirstOrDefault(l => l.StartsWith(label, StringComparison.Ordinal));
            output.WriteLine(line ?? $"{label,-40} (failed: exit {process.ExitCode})");
            if (line is not null && Column(line, WorkColumn) is { } ms)
            {
                if (scene is null) (idle, idleCpu, idleOwn) = (ms, Column(line, CpuColumn), Column(line, OwnColumn));
                if (scene == "AutoPlayBusy" && playing) (busy, busyCpu, busyOwn) = (ms, Column(line, CpuColumn), Column(line, OwnColumn));
            }
        }
        // the idle start screen should cost at most half of busy play's own work per frame (frames of play
        // only: the busy level is won within seconds, and its result screen is an idle screen itself)
        if (idle is { } i && busy is { } b && b > 0) output.WriteLine($"idle / busy play work per frame: {i / b:F2} ({i:F3} ms / {b:F3} ms)");
        if (idleCpu is { } ic && busyCpu is { } bc && bc > 0) output.WriteLine($"idle / busy play CPU per frame: {ic / bc:F2} ({ic:F3} ms / {bc:F3} ms)");
        // the same without the GL driver's clears and draws, which a software GL makes a fixed cost of every frame
        if (idleOwn is { } io && busyOwn is { } bo && bo > 0) output.WriteLine($"idle / busy play own work per frame, outside GL: {io / bo:F2} ({io:F3} ms / {bo:F3} ms)");
    }

    private const int WorkColumn = 2, CpuColumn = 14, OwnColumn = 15;

    /// <summary>A number from a screen's line, counting the columns after its label.</summary>
    private static double? Column(string line, int index)
    {
        var columns = line[Math.Min(40, line.Length)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return columns.Length > index && double.TryParse(columns[index], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out double ms) && ms > 0 ? ms : null;
    }

    /// <summary>One screen in this process: by its place in the list, or the first one that starts in the scene.</summary>
    public static void RunOne(TextWriter output, string screen)
    {
        for (int index = 0; index < Screens.Length; index++)
        {
            var (label, s, playing) = Screens[index];
            bool chosen = int.TryParse(screen, System.Globalization.CultureInfo.InvariantCulture, out int wanted) ? wanted == index : (s ?? "-") == screen;
            if (!chosen) continue;
            var probe = new Probe(playing ? PlayWarmup : Warmup, Measured, playing);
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

    private sealed class Probe(int warmup, int measured, bool playingOnly) : IFrameProbe
    {
        private bool counted;
        private long cpuStarted, cpuPresenting;
        private readonly double[] cpu = new double[measured];
        private readonly double[] times = new double[measured];
        private readonly double[] work = new double[measured];
        private readonly double[] outsideGl = new double[measured];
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
            counted = !playingOnly || InPlay(engine);
            cpuStarted = ThreadCpu.Nanoseconds();
            started = Stopwatch.GetTimestamp();
            bytesAtStart = GC.GetAllocatedBytesForCurrentThread();
        }

        public void Presenting()
        {
            presenting = Stopwatch.GetTimestamp();
            cpuPresenting = ThreadCpu.Nanoseconds();
        }

        public void EngineFrameStarting() => engineStarting = Stopwatch.GetTimestamp();

        public void DrawStarting() => drawStarting = Stopwatch.GetTimestamp();

        public void DrawEnded() => drawEnded = Stopwatch.GetTimestamp();

        private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

        public void FrameEnded(FrameRenderer renderer)
        {
            var batch = renderer.Batch;
            long now = Stopwatch.GetTimestamp();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - bytesAtStart;
            if (counted && frame++ >= warmup && count < times.Length)
            {
                times[count] = (now - started) * 1000.0 / Stopwatch.Frequency;
                work[count] = (presenting - started) * 1000.0 / Stopwatch.Frequency;
                pre[count] = Ms(engineStarting - started);
                cpu[count] = (cpuPresenting - cpuStarted) / 1e6;
                submit[count] = Ms(batch.SubmitTicks);
                build[count] = Ms(drawEnded - drawStarting) - submit[count];
                engineOwn[count] = Ms(presenting - engineStarting) - Ms(drawEnded - drawStarting);
                present[count] = Ms(now - presenting);
                outsideGl[count] = work[count] - submit[count];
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

        /// <summary>A level is being played: begun, not paused, not won or lost.</summary>
        private static bool InPlay(GameEngine engine)
        {
            var flow = engine.FindObjectOfType<LevelFlow>();
            return flow && !flow.IsPaused() && !flow.inVictorySecond;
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
                $"{Median(pre),6:F3} {Median(engineOwn),6:F3} {Median(build),6:F3} {Median(submit),6:F3} {Median(present),7:F3} {count,6} {Median(cpu),7:F3} {Median(outsideGl),7:F3}";
        }
    }
}

/// <summary>
/// The calling thread's own CPU time: the frame's work without the time it spends waiting (on the display
/// server, on the GL driver's threads). Zero where the clock is not there.
/// </summary>
internal static class ThreadCpu
{
    private const int ClockThreadCpuTime = 3;

    public static long Nanoseconds()
    {
        if (!OperatingSystem.IsLinux()) return 0;
        return clock_gettime(ClockThreadCpuTime, out var t) == 0 ? t.Seconds * 1_000_000_000 + t.Nanoseconds : 0;
    }

    [System.Runtime.InteropServices.StructLayout(System.Runtime.InteropServices.LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int clock_gettime(int clock, out TimeSpec time);
}
