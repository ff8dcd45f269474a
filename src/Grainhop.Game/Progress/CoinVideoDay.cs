using System.Globalization;

namespace Grainhop.Game.Progress;

/// <summary>
/// How many coin videos the player watched in the current video day, and that day on the daily bonus's
/// clock: the day starts with its first coin video and lasts one claim interval, measured as the bonus's
/// wait is (a clock set back carries the time already waited over and opens no new day early; a clock moved
/// on counts as time passed). Saved in "coinVideos" as "watched;counted,reading,seen".
/// </summary>
public readonly record struct CoinVideoDay(int Watched, BonusClock Day)
{
    /// <summary>Coin videos that pay in one day.</summary>
    public const int PerDay = 5;

    /// <summary>The state at a start, from what is stored and the clock now; anything unreadable is a fresh day.</summary>
    public static CoinVideoDay AtStart(string? saved, long now)
    {
        var parts = (saved ?? "").Split(';');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int watched)
            || !BonusClock.TryParse(parts[1], out _))
        {
            return new CoinVideoDay(0, new BonusClock(0, 0, now));
        }
        return new CoinVideoDay(watched, BonusClock.AtStart(parts[1], null, now));
    }

    /// <summary>Coin videos that still pay today at <paramref name="now"/>.</summary>
    public int Left(double now) => IsOver(now) ? PerDay : Math.Max(0, PerDay - Watched);

    /// <summary>One more coin video watched at <paramref name="now"/>: the first opens a new day.</summary>
    public CoinVideoDay WatchedOne(long now) => IsOver(now) ? new CoinVideoDay(1, Day.Claimed(now)) : this with { Watched = Watched + 1 };

    /// <summary>Notes the latest clock reading, so a clock set back later is noticed.</summary>
    public CoinVideoDay Seen(long now) => this with { Day = Day with { Seen = Math.Max(Day.Seen, now) } };

    public string Format() => string.Create(CultureInfo.InvariantCulture, $"{Watched};{Day.Format()}");

    private bool IsOver(double now) => Watched == 0 || BonusClock.Wait(now, Day.Counted, OnlineManager.ClaimInterval) <= 0;
}
