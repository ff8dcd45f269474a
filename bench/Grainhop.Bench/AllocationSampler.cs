using System.Diagnostics.Tracing;
namespace Grainhop.Bench;

/// <summary>
/// Which types the game allocates while playing: the runtime's allocation samples (one per ~100 KB) by type,
/// over headless auto-played levels, and the bytes per frame of play counted exactly. A guide to where
/// per-frame allocations come from. The samples reach the listener late, so each is kept by the time it was
/// taken (inside a stretch of play), not by when it arrives: building the next game must not count.
/// </summary>
internal static class AllocationSampler
{
    public static void Run(TextWriter output, int levels)
    {
        using var listener = new Listener();
        long played = 0;
        int frames = 0;
        for (int level = 0; level < levels; level++)
        {
            var game = HeadlessGame.AtLevel(level % 20);
            game.PressPlay();
            game.Host.StepSeconds(2.5f); // the level is built and the bird has arrived
            listener.Begin();
            long f0 = game.Host.Engine.Time.FrameCount;
            long before = GC.GetAllocatedBytesForCurrentThread();
            new AutoPlayer(game.Host).PlayLevel();
            played += GC.GetAllocatedBytesForCurrentThread() - before;
            frames += (int)(game.Host.Engine.Time.FrameCount - f0);
            listener.End();
        }
        Thread.Sleep(2000); // the last samples are still on their way
        output.WriteLine($"{levels} levels, {frames} frames of play, {(double)played / Math.Max(frames, 1):F1} B/frame (the auto-player's own work and each level's win included); samples by type:");
        lock (listener.ByType)
        {
            foreach (var (type, bytes) in listener.ByType.OrderByDescending(p => p.Value).Take(25)) output.WriteLine($"  {bytes / 1024,8} KB  {type}");
        }
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "gettid")]
    private static extern int GetThreadId();

    private sealed class Listener : EventListener
    {
        public readonly Dictionary<string, long> ByType = new();
        private readonly List<(DateTime From, DateTime To)> stretches = new();
        private readonly long mainThread = GetThreadId();

        public void Begin()
        {
            lock (stretches) stretches.Add((DateTime.UtcNow, DateTime.MaxValue));
        }

        public void End()
        {
            lock (stretches) stretches[^1] = (stretches[^1].From, DateTime.UtcNow);
        }

        private bool InPlay(DateTime at)
        {
            lock (stretches)
            {
                foreach (var (from, to) in stretches)
                {
                    if (at >= from && at <= to) return true;
                }
                return false;
            }
        }

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (e.EventName != "GCAllocationTick_V4" || e.Payload is null || e.OSThreadId != mainThread || !InPlay(e.TimeStamp.ToUniversalTime())) return;
            string type = e.Payload[e.PayloadNames!.IndexOf("TypeName")] as string ?? "?";
            long amount = Convert.ToInt64(e.Payload[e.PayloadNames.IndexOf("AllocationAmount64")], System.Globalization.CultureInfo.InvariantCulture);
            lock (ByType) ByType[type] = ByType.GetValueOrDefault(type) + amount;
        }
    }
}
