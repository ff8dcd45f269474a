using System.Diagnostics;

namespace Grainhop.Desktop.Hosting;

/// <summary>
/// The frame limiter: when the next frame starts. Play, and any input within the last
/// <see cref="QuietAfterSeconds"/>, go at the full rate (the display's, or the player's choice); an idle menu
/// goes as often as <see cref="MenuShare"/> of a core allows at what its frames cost, between
/// <see cref="MenuRateLeast"/> and <see cref="MenuRateMost"/> frames a second; an idle pause card at
/// <see cref="PausedRate"/>, and a window in the background at <see cref="AwayRate"/>. Between frames the host
/// sleeps rather than spins, a slice at a time, so the music streams are fed while it waits.
/// </summary>
internal sealed class FramePacer
{
    public const double QuietAfterSeconds = 5.0;

    /// <summary>The share of a core an idle menu may take: a cheap frame (a GPU's) animates smoothly, a dear one (a software GL's) rarely.</summary>
    public const double MenuShare = 0.08;
    public const int MenuRateLeast = 2;
    public const int MenuRateMost = 20;
    public const int PausedRate = 1;
    public const int AwayRate = 1;

    /// <summary>What a frame cost in process CPU seconds, smoothed over the last frames.</summary>
    private double frameCost = double.NaN;

    /// <summary>The longest sleep between two feeds of the music streams (each holds about 66 ms).</summary>
    private const double SliceSeconds = 0.010;

    private double lastActive;
    private double due = double.NaN;

    /// <summary>The frames a second for the next frame; 0 for no limit. <paramref name="frameCost"/>: CPU seconds a frame costs.</summary>
    public static int RateFor(FrameNeed need, bool quiet, bool away, int fullRate, double frameCost)
    {
        int rate = away ? AwayRate
            : need == FrameNeed.Play || !quiet ? fullRate
            : need == FrameNeed.Paused ? PausedRate : MenuRate(frameCost);
        return fullRate > 0 && rate > 0 ? Math.Min(rate, fullRate) : rate;
    }

    /// <summary>The idle menu's rate for frames of that cost (the least while the cost is not known yet).</summary>
    public static int MenuRate(double frameCost) =>
        frameCost > 0 ? (int)Math.Clamp(MenuShare / frameCost, MenuRateLeast, MenuRateMost) : MenuRateLeast;

    /// <summary>Notes the CPU seconds the last frame and the wait after it took (every thread of the process).</summary>
    public void Cost(double cpuSeconds)
    {
        if (!(cpuSeconds >= 0)) return;
        frameCost = double.IsNaN(frameCost) ? cpuSeconds : frameCost * 0.8 + cpuSeconds * 0.2;
    }

    /// <summary>
    /// After a frame that began at <paramref name="now"/> (seconds on a steady clock): how long to wait before
    /// the next one begins. A frame that ran late starts the count again rather than rushing the ones after it.
    /// </summary>
    public double Plan(double now, FrameNeed need, bool active, bool away, int fullRate)
    {
        if (double.IsNaN(due))
        {
            // the first frame (a scene built, pictures uploaded) ran long enough: the next starts at once
            due = now;
            lastActive = now;
            return 0;
        }
        if (active || need == FrameNeed.Play) lastActive = now;
        int rate = RateFor(need, now - lastActive >= QuietAfterSeconds, away, fullRate, frameCost);
        if (rate <= 0)
        {
            due = now;
            return 0;
        }
        due += 1.0 / rate;
        if (due < now) due = now;
        return due - now;
    }

    /// <summary>
    /// Sleeps <paramref name="seconds"/>, calling <paramref name="meanwhile"/> after each slice; stops early
    /// once <paramref name="wake"/> says so (a press come in: a quiet menu answers it at once).
    /// </summary>
    public static void Wait(double seconds, Action? meanwhile, Func<bool>? wake = null)
    {
        long until = Stopwatch.GetTimestamp() + (long)(seconds * Stopwatch.Frequency);
        while (true)
        {
            double left = (until - Stopwatch.GetTimestamp()) / (double)Stopwatch.Frequency;
            if (left <= 0) return;
            // whole milliseconds, rounded up: a sleep of less would spin, and the next frame's wait takes up the rest
            Thread.Sleep((int)Math.Ceiling(Math.Min(left, SliceSeconds) * 1000));
            meanwhile?.Invoke();
            if (wake is not null && wake()) return;
        }
    }

    /// <summary>Seconds on a steady clock.</summary>
    public static double Now() => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;
}
