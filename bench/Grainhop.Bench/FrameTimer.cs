using System.Diagnostics;
using Raylib_cs;

namespace Grainhop.Bench;

/// <summary>What a run of timed frames measured: CPU ms per frame in frame order, bytes allocated, gen-0 collections.</summary>
internal readonly record struct FrameTimes(double[] Milliseconds, long AllocatedBytes, int Gen0Collections)
{
    public double BytesPerFrame => (double)AllocatedBytes / Milliseconds.Length;
}

/// <summary>
/// Runs engine frames in the window at 60 fps game time and times each one around RunFrame (the present
/// is left out: under Xvfb it times the software rasteriser, not this code).
/// </summary>
internal static class FrameTimer
{
    public static FrameTimes Run(GameEngine engine, Action? render, int warmup, int measured, Action? beforeFrame = null)
    {
        var times = new double[measured];
        long allocated = 0;
        int gcBefore = 0;
        for (int i = 0; i < warmup + measured; i++)
        {
            if (i == warmup) gcBefore = GC.CollectionCount(0);
            Raylib.BeginDrawing();
            beforeFrame?.Invoke();
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            engine.RunFrame(1f / 60f, render);
            long t1 = Stopwatch.GetTimestamp();
            if (i >= warmup)
            {
                times[i - warmup] = (t1 - t0) * 1000.0 / Stopwatch.Frequency;
                allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
            }
            Raylib.EndDrawing();
        }
        return new FrameTimes(times, allocated, GC.CollectionCount(0) - gcBefore);
    }
}
