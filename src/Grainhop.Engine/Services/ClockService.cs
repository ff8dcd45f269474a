namespace Grainhop.Engine.Services;

/// <summary>
/// The device clock. The desktop reads the system clock; tests set a fixed time that then advances with real
/// frame time, so a test can say "30 hours later" and mean it.
/// </summary>
public sealed class ClockService
{
    private DateTimeOffset? fixedUtc;
    private TimeSpan fixedOffset;
    private double realtimeAtFix;
    private readonly Func<double> realtime;

    internal ClockService(Func<double> realtime) => this.realtime = realtime;

    /// <summary>Fixes the clock at <paramref name="utc"/>, with the local zone <paramref name="localOffset"/> from UTC.</summary>
    public void Set(DateTimeOffset utc, TimeSpan localOffset = default)
    {
        fixedUtc = utc.ToUniversalTime();
        fixedOffset = localOffset;
        realtimeAtFix = realtime();
    }

    public void UseSystemClock() => fixedUtc = null;

    public DateTimeOffset UtcNow
    {
        get
        {
            if (fixedUtc is { } f) return f.AddSeconds(realtime() - realtimeAtFix);
#pragma warning disable RS0030 // the one place that reads the system clock
            return DateTimeOffset.UtcNow;
#pragma warning restore RS0030
        }
    }

    /// <summary>Local wall-clock time of day.</summary>
    public TimeSpan LocalTimeOfDay
    {
        get
        {
            if (fixedUtc is not null) return UtcNow.ToOffset(fixedOffset).TimeOfDay;
#pragma warning disable RS0030
            return DateTimeOffset.Now.TimeOfDay;
#pragma warning restore RS0030
        }
    }

    /// <summary>Whole seconds since 1970-01-01 00:00 UTC, truncated.</summary>
    public long UnixSeconds => UtcNow.ToUnixTimeSeconds();
}
