using System.Diagnostics;

namespace Grainhop.Desktop.Hosting;

/// <summary>
/// How long ago a press stamped by the X server happened. The server stamps events in milliseconds of its
/// own clock, which on this machine is the monotonic clock the host reads (taken modulo 2^32); a server whose
/// clock is another (a remote display) is read through the smallest gap yet seen between a stamp and its
/// arrival, so its presses are never placed later than they came.
/// </summary>
internal sealed class PressClock
{
    private const double LongestAge = 0.25; // older than this, a stamp is not believed: the press lands at once

    private long? offset; // local milliseconds minus server milliseconds, for a server on another clock

    /// <summary>A stamp just read from the server.</summary>
    public void Saw(uint serverMilliseconds)
    {
        long local = LocalMilliseconds();
        if (SameClock(serverMilliseconds, local)) return;
        long gap = local - serverMilliseconds;
        if (offset is null || gap < offset) offset = gap;
    }

    /// <summary>Seconds from the press stamped <paramref name="serverMilliseconds"/> to now; zero when it cannot be told.</summary>
    public double AgeOf(uint serverMilliseconds)
    {
        long local = LocalMilliseconds();
        double age;
        if (SameClock(serverMilliseconds, local)) age = (uint)(unchecked((uint)local - serverMilliseconds)) / 1000.0;
        else if (offset is { } o) age = (local - (serverMilliseconds + o)) / 1000.0;
        else return 0.0;
        return age is >= 0.0 and <= LongestAge ? age : 0.0;
    }

    private static bool SameClock(uint server, long local) => unchecked((uint)local - server) <= (uint)(LongestAge * 1000 * 4);

    private static long LocalMilliseconds() => Stopwatch.GetTimestamp() / (Stopwatch.Frequency / 1000);
}
