using Raylib_cs;

namespace Grainhop.Bench;

/// <summary>
/// The real game in the window, playing a busy level by itself (bomb, laser, insect, worms) and then
/// standing on its result screen: CPU time per frame (engine frame plus draw submission) and managed
/// bytes allocated per frame in steady play, against a 60 fps budget of 16.7 ms.
/// </summary>
internal static class PlayBench
{
    private const int Warmup = 180;
    private const int Measured = 1800;

    public static void Run(TextWriter output, string scene)
    {
        var engine = new GameEngine();
        engine.Screen.SetSize(540, 960);
        using var renderer = new FrameRenderer(engine, Grainhop.Desktop.Text.FontCache.ShippedFontPath, Grainhop.Engine.Storage.CacheFiles.Default);
        renderer.Initialize();
        engine.Services.Add<IRenderService>(renderer);
        Grainhop.Program.Install(engine);
        engine.Scenes.LoadNow(scene);

        var run = FrameTimer.Run(engine, () => renderer.DrawFrame(540, 960), Warmup, Measured);
        var times = run.Milliseconds;
        var sorted = (double[])times.Clone();
        Array.Sort(sorted);
        output.WriteLine($"{scene}: {Measured} frames of play and results; median {sorted[Measured / 2]:F2} ms, p95 {sorted[(int)(Measured * 0.95)]:F2} ms, " +
            $"max {sorted[^1]:F2} ms, {run.BytesPerFrame:F0} B/frame, {run.Gen0Collections} gen-0 collections");
        // Where the allocations fall: per 300-frame slice (level play first, then the result screen).
        for (int s = 0; s < Measured / 300; s++)
        {
            output.WriteLine($"  frames {Warmup + s * 300}-{Warmup + s * 300 + 299}: median {Median(times, s * 300, 300):F2} ms");
        }
    }

    private static double Median(double[] times, int start, int count)
    {
        var slice = times.AsSpan(start, count).ToArray();
        Array.Sort(slice);
        return slice[count / 2];
    }
}
