using System.Diagnostics;
using System.Reflection;
using Raylib_cs;

namespace Grainhop.Bench;

/// <summary>
/// Click-to-peck and click-to-photon in the real game in the window: a Space press is injected at a known
/// moment between two frames (drawn at random over the frame's interval, 60 frames a second of host time),
/// the game's tick (or frame) that takes it is read by a probe in the scene, and the first frame that shows
/// the peck is the one that ran that tick. Click-to-peck is the game moment of that tick less the press's
/// moment; click-to-photon is the end of that frame's CPU work (engine frame and draw submission; the
/// present is left out, as in every case here) less the press's moment. The host's clock is the frames' own
/// (1/60 s each), so the waits are exact and only the CPU cost is measured. The same file builds against a
/// game without stamped presses (it then presses as a poll does), so a build from before the fixed step
/// can be measured with it in the same run: `latency [OTHER-BENCH-DLL]` runs the other build's bench too.
/// </summary>
internal static class LatencyBench
{
    private const double FrameSeconds = 1.0 / 60.0;
    private const int Samples = 240;
    private const int Level = 11;
    private const double MinGap = 0.25;

    public static void Run(TextWriter output, string? otherBench)
    {
        if (otherBench is not null)
        {
            var other = Process.Start(new ProcessStartInfo("dotnet", [otherBench, "latency-one", "before"]) { RedirectStandardOutput = true })!;
            string before = other.StandardOutput.ReadToEnd();
            other.WaitForExit();
            output.Write(before);
        }
        RunOne(output, otherBench is null ? "this build" : "after");
    }

    public static void RunOne(TextWriter output, string label)
    {
        using var window = GameWindow.Open((540, 960), "Grainhop latency bench", vsync: false);
        var engine = new GameEngine();
        engine.Screen.SetSize(540, 960);
        using var renderer = new FrameRenderer(engine, FontCache.ShippedFontPath, Grainhop.Engine.Storage.CacheFiles.Default);
        renderer.Initialize();
        engine.Services.Add<IRenderService>(renderer);
        Grainhop.Program.Install(engine);
        var stamp = StampMethod();

        var peck = new List<double>();
        var photon = new List<double>();
        var frameCost = new List<double>();
        double host = 0.0;
        var random = new System.Random(7);
        Probe? probe = null;
        LevelFlow? flow = null;
        double nextPressAfter = 0.0, idleSince = 0.0;
        bool releaseNext = false;

        void Load()
        {
            SavedKeys.Update04Shown.Write(engine.Settings, 1);
            SavedKeys.LastLevelUnlocked.Write(engine.Settings, Level);
            SavedKeys.CurrentLevelNumber.Write(engine.Settings, Level);
            engine.Scenes.LoadNow(SceneNames.Main);
            probe = new GameObject(engine, "LatencyProbe").AddComponent<Probe>();
            flow = null;
        }

        double Frame(Action<InputService>? write)
        {
            var input = engine.Input;
            input.ClearEdges();
            if (releaseNext) input.SetKey(Key.Space, false);
            releaseNext = false;
            write?.Invoke(input);
            Raylib.BeginDrawing();
            long t0 = Stopwatch.GetTimestamp();
            engine.RunFrame((float)FrameSeconds, () => renderer.DrawFrame(540, 960));
            double ms = (Stopwatch.GetTimestamp() - t0) * 1000.0 / Stopwatch.Frequency;
            Raylib.EndDrawing();
            return ms;
        }

        Load();
        int guard = 0;
        while (peck.Count < Samples && guard++ < 60 * 60 * 10)
        {
            flow ??= engine.FindObjectOfType<LevelFlow>();
            if (flow && host > 0.5 && !flow!.IsRunning && flow.currentLevel is null && !flow.curtain.IsDown && idleSince == 0.0)
            {
                flow.Play();
                idleSince = host;
            }
            bool ready = flow && flow!.IsRunning && host >= nextPressAfter && AutoPlayer.IsSafeToPeck(flow);
            if (!ready)
            {
                // a level that ended (won, failed, or its result up) starts again in a fresh scene
                if (flow && !flow!.IsRunning && idleSince > 0.0 && host - idleSince > 6.0)
                {
                    Load();
                    idleSince = 0.0;
                }
                double cost = Frame(null);
                if (flow && flow!.IsRunning) frameCost.Add(cost);
                host += FrameSeconds;
                if (flow && flow!.IsRunning) idleSince = host;
                continue;
            }

            // the press comes at a moment drawn over the interval up to the next poll, which sees it
            double age = random.NextDouble() * FrameSeconds;
            double pressedAt = host + FrameSeconds - age;
            probe!.Taken = null;
            double spent = Frame(input =>
            {
                input.SetKey(Key.Space, true);
                stamp?.Invoke(input, [Key.Space, age]);
            });
            host += FrameSeconds;
            releaseNext = true;
            nextPressAfter = host + MinGap;
            idleSince = host;
            frameCost.Add(spent);
            if (probe.Taken is not { } takenAt) continue; // the level ended in this frame
            peck.Add((takenAt - pressedAt) * 1000.0);
            photon.Add((host - pressedAt) * 1000.0 + spent);
        }

        output.WriteLine($"{label}: {peck.Count} presses on level {Level + 1} at 60 frames a second ({(stamp is null ? "taken at the frame's poll" : "stamped with their moment")})");
        output.WriteLine($"  click-to-peck   median {Percentile(peck, 0.5),6:F2} ms   p95 {Percentile(peck, 0.95),6:F2} ms");
        output.WriteLine($"  click-to-photon median {Percentile(photon, 0.5),6:F2} ms   p95 {Percentile(photon, 0.95),6:F2} ms");
        output.WriteLine($"  frame time      median {Percentile(frameCost, 0.5),6:F2} ms   p95 {Percentile(frameCost, 0.95),6:F2} ms (CPU; the frame interval is {FrameSeconds * 1000.0:F2} ms)");
    }

    /// <summary>The host's way to say when a key press happened, in a build that has one (else none: the press shows at the poll).</summary>
    private static Action<InputService, object[]>? StampMethod()
    {
        var method = typeof(InputService).GetMethod("StampKeyPress", BindingFlags.Public | BindingFlags.Instance);
        return method is null ? null : (input, args) => method.Invoke(input, args);
    }

    private static double Percentile(List<double> values, double p)
    {
        if (values.Count == 0) return double.NaN;
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * p))];
    }

    /// <summary>Notes the game moment of the tick (or frame) in which play takes a Space press.</summary>
    private sealed class Probe : Behaviour
    {
        public double? Taken;

        protected override void Update()
        {
            if (Taken is null && Input.GetKeyDown(Key.Space)) Taken = Time.RealtimeAsDouble;
        }
    }
}
