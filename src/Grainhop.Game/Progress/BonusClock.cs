using System.Globalization;

namespace Grainhop.Game.Progress;

/// <summary>
/// The daily bonus's view of the device clock, kept safe from a clock that is moved. Three times, in whole
/// seconds since 1970 (64-bit, so past 2038): when the last claim counts as made, the clock's reading at that
/// claim, and the latest reading the game has seen.
/// <list type="bullet">
/// <item>A clock found behind the latest reading was set back: the claim's counted time moves back by as much,
/// so the time already waited carries over. Setting the clock back never opens a claim early, and a claim
/// made with the clock ahead never locks the bonus once the clock is right.</item>
/// <item>A clock moved forward counts as time passed, as the device's clock decides when the bonus is due:
/// offline nothing tells a clock set forward from time gone by, so the bonus never waits more than a day
/// of the time the game could see pass after a claim, whichever way the clock moved.</item>
/// </list>
/// Saved in "bonusClock" as "counted,reading,seen" (the reading is kept for builds that read all three);
/// "lastTimeRewardedDB" keeps the counted time for builds that know only that key.
/// </summary>
public readonly record struct BonusClock(long Counted, long Reading, long Seen)
{
    /// <summary>The state at a start, from what is stored and the clock now.</summary>
    public static BonusClock AtStart(string? saved, int? older, long now)
    {
        var clock = TryParse(saved, out var parsed) ? parsed : new BonusClock(0, 0, 0);

        // A build that keeps only the older key claimed since (or this is the first start of this build).
        if (older is { } o && o > clock.Counted) clock = new BonusClock(o, o, Math.Max(clock.Seen, o));

        long counted = clock.Counted;
        if (clock.Seen > now) counted -= clock.Seen - now;
        // A claim still ahead of the clock (an older build's, with no reading seen since) waits at most a normal interval.
        counted = Math.Min(counted, now);
        return new BonusClock(counted, clock.Reading, now);
    }

    /// <summary>Seconds until a claim is possible at <paramref name="now"/>, at most one interval.</summary>
    /// <param name="counted">When the last claim counts as made.</param>
    public static double Wait(double now, double counted, double interval) => Math.Clamp(interval - (now - counted), 0, interval);

    public BonusClock Claimed(long now) => new(now, now, Math.Max(Seen, now));

    public string Format() => string.Create(CultureInfo.InvariantCulture, $"{Counted},{Reading},{Seen}");

    /// <summary>The counted time for the older key, or null when it does not fit an int (past 2038).</summary>
    public int? ForOlderKey() => Counted is >= 0 and <= int.MaxValue ? (int)Counted : null;

    public static bool TryParse(string? text, out BonusClock clock)
    {
        clock = default;
        var parts = (text ?? "").Split(',');
        if (parts.Length != 3) return false;
        if (!long.TryParse(parts[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long counted)
            || !long.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long reading)
            || !long.TryParse(parts[2], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long seen))
        {
            return false;
        }
        clock = new BonusClock(counted, reading, seen);
        return true;
    }
}
