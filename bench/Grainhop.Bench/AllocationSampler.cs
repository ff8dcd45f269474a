using System.Diagnostics.Tracing;
using Grainhop.Content.Diagnostics;

namespace Grainhop.Bench;

/// <summary>
/// Which types the game allocates while playing: the runtime's allocation samples (one per ~100 KB) by type,
/// over headless auto-played levels. A guide to where per-frame allocations come from.
/// </summary>
internal static class AllocationSampler
{
    public static void Run(TextWriter output, int levels)
    {
        using var listener = new Listener();
        long before = GC.GetAllocatedBytesForCurrentThread();
        int frames = 0;
        for (int level = 0; level < levels; level++)
        {
            var game = HeadlessGame.AtLevel(level % 20);
            game.PressPlay();
            game.Host.StepSeconds(2.5f); // the level is built and the bird has arrived
            listener.Enabled = true;
            long f0 = game.Host.Engine.Time.FrameCount;
            new AutoPlayer(game.Host).PlayLevel();
            frames += (int)(game.Host.Engine.Time.FrameCount - f0);
            listener.Enabled = false;
        }
        output.WriteLine($"{levels} levels, {frames} frames of play; samples by type:");
        foreach (var (type, bytes) in listener.ByType.OrderByDescending(p => p.Value).Take(25)) output.WriteLine($"  {bytes / 1024,8} KB  {type}");
        _ = before;
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "gettid")]
    private static extern int GetThreadId();

    private sealed class Listener : EventListener
    {
        public readonly Dictionary<string, long> ByType = new();
        public bool Enabled;
        private readonly long mainThread = GetThreadId();

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (!Enabled || e.EventName != "GCAllocationTick_V4" || e.Payload is null || e.OSThreadId != mainThread) return;
            string type = e.Payload[e.PayloadNames!.IndexOf("TypeName")] as string ?? "?";
            long amount = Convert.ToInt64(e.Payload[e.PayloadNames.IndexOf("AllocationAmount64")], System.Globalization.CultureInfo.InvariantCulture);
            lock (ByType) ByType[type] = ByType.GetValueOrDefault(type) + amount;
        }
    }
}
