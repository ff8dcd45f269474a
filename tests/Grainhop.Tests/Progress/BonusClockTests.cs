namespace Grainhop.Tests.Progress;

/// <summary>The daily bonus over several starts of the game, with the device clock moved between them.</summary>
public class BonusClockTests
{
    private static readonly DateTimeOffset Real = new(2026, 5, 1, 12, 0, 0, TimeSpan.Zero);
    /// <summary>
    /// One second more than an int can hold, so a claim made here can't be stored in the older int
    /// key.
    /// </summary>
    private static readonly DateTimeOffset Past2038 = new(2038, 1, 19, 3, 14, 8, TimeSpan.Zero); // 2^31 s

    private const int Day = 86400;

    /// <summary>One start of the game: the clock at start, whether the player claims, and what the bonus says before.</summary>
    public sealed record Start(DateTimeOffset Clock, bool Claim, int ExpectedWait);

    private static readonly TimeSpan Hours24 = TimeSpan.FromHours(24);
    private static readonly TimeSpan Year = TimeSpan.FromDays(365);

    private static readonly TimeSpan Hours5 = TimeSpan.FromHours(5);
    private static readonly TimeSpan Day1 = TimeSpan.FromDays(1);

    // Each journey is told in real time: a start "12 real hours on" reads the clock as it then stands. The
    // bonus is due again 24 real hours after a claim (the game sees time pass by its clock), never later,
    // and never earlier than the clock allows.
    public static TheoryData<string, Start[]> Journeys => new()
    {
        { "the clock set back a day just after a claim: due 24 real hours on, not 48", [
            new(Real, true, 0),
            new(Real - Day1, false, Day),
            new(Real - Day1 + TimeSpan.FromHours(12), false, Day / 2),
            new(Real - Day1 + Hours24 - TimeSpan.FromSeconds(1), false, 1),
            new(Real - Day1 + Hours24, true, 0) ] },
        { "claimed with the clock 5 h fast, then set right: due 24 real hours on, not 29", [
            new(Real + Hours5, true, 0),
            new(Real, false, Day),
            new(Real + TimeSpan.FromHours(19), false, 5 * 3600),
            new(Real + Hours24, true, 0) ] },
        { "claimed with the clock a year ahead, then set right: a day's wait, not a year's", [
            new(Real + Year, true, 0),
            new(Real, false, Day),
            new(Real + Hours24, true, 0) ] },
        { "the clock set forward a year counts as a year gone by, set back again as no time", [
            new(Real, true, 0),
            new(Real + Year, true, 0),
            new(Real + TimeSpan.FromHours(1), false, Day),
            new(Real + TimeSpan.FromHours(1) + Hours24, true, 0) ] },
        { "moved back after a claim: it never opens early and never asks more than a day", [
            new(Real, true, 0),
            new(Real + TimeSpan.FromHours(10), false, Day - 36000),
            new(Real + TimeSpan.FromHours(4), false, Day - 36000),
            new(Real - TimeSpan.FromDays(30), false, Day - 36000),
            new(Real - TimeSpan.FromDays(30) + TimeSpan.FromHours(13), false, 3600),
            new(Real - TimeSpan.FromDays(29), true, 0) ] },
        { "a claim at exactly 24 h is possible, one second earlier is not", [
            new(Real, true, 0),
            new(Real + Hours24 - TimeSpan.FromSeconds(1), false, 1),
            new(Real + Hours24, true, 0) ] },
        { "2038 and after", [
            new(Past2038 - TimeSpan.FromHours(1), true, 0),
            new(Past2038 + TimeSpan.FromHours(22), false, 3600),
            new(Past2038 + TimeSpan.FromHours(23), true, 0),
            new(Past2038 + TimeSpan.FromDays(4000), true, 0),
            new(Past2038 + TimeSpan.FromDays(4000) - Day1, false, Day),
            new(Past2038 + TimeSpan.FromDays(4000), true, 0) ] },
    };

    [Theory]
    [MemberData(nameof(Journeys))]
    public void The_bonus_waits_a_day_per_claim_whatever_the_clock_did(string journey, Start[] starts)
    {
        var disk = new Disk();
        int coins = 0;
        foreach (var (start, i) in starts.Select((s, i) => (s, i)))
        {
            // Each start ends without a save of its own (a crash, a power cut): only what the game saved counts.
            var (f, m) = StartGame(disk.Start(), start.Clock);
            Assert.True(start.ExpectedWait == m.GetTimeTillBonus(), $"{journey}, start {i}: wait {m.GetTimeTillBonus()}");
            Assert.Equal(start.ExpectedWait == 0 ? 10 : 0, m.GetRewardSize());
            if (start.Claim)
            {
                coins += m.GetRewardSize();
                m.ClaimBonus();
                Assert.Equal(Day, m.GetTimeTillBonus());
            }
        }
        Assert.Equal(10 * starts.Count(s => s.Claim), coins);
    }

    [Fact]
    public void Claims_exactly_24_hours_apart_extend_the_series_and_exactly_48_hours_apart_reset_it()
    {
        var store = new MemorySettingsStore();
        Claim(store, Real);
        Claim(store, Real + Hours24);
        Assert.Equal(1, store.GetInt(SavedKeys.BonusSeries.Name));
        Claim(store, Real + 3 * Hours24);
        Assert.Equal(0, store.GetInt(SavedKeys.BonusSeries.Name));
    }

    [Fact]
    public void The_older_key_holds_the_claim_while_it_fits_and_is_left_alone_past_2038()
    {
        var store = new MemorySettingsStore();
        Claim(store, Real);
        Assert.Equal((int)Real.ToUnixTimeSeconds(), store.GetInt(SavedKeys.LastBonusTaken.Name));
        Claim(store, Past2038);
        Assert.Equal((int)Real.ToUnixTimeSeconds(), store.GetInt(SavedKeys.LastBonusTaken.Name));
        Assert.StartsWith(Past2038.ToUnixTimeSeconds() + ",", store.GetString(SavedKeys.BonusClock.Name), StringComparison.Ordinal);
    }

    [Fact]
    public void A_claim_an_older_build_made_ahead_of_the_clock_waits_at_most_a_day()
    {
        var store = new MemorySettingsStore();
        store.SetInt(SavedKeys.LastBonusTaken.Name, (int)(Real + Year).ToUnixTimeSeconds());
        var (_, m) = StartGame(store, Real);
        Assert.Equal(Day, m.GetTimeTillBonus());
    }

    /// <summary>
    /// Covers too few fields, fields that aren't numbers, and a number too large even for a long.
    /// The full reward of 10 shows that the bonus is open and that the bad text did not stop the
    /// manager.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1,2")]
    [InlineData("a,b,c")]
    [InlineData("99999999999999999999,1,1")]
    public void A_stored_clock_that_does_not_parse_counts_as_no_claim(string saved)
    {
        var store = new MemorySettingsStore();
        store.SetString(SavedKeys.BonusClock.Name, saved);
        var (_, m) = StartGame(store, Real);
        Assert.Equal(10, m.GetRewardSize());
    }

    /// <summary>What reached the disk; each start of the game reads it afresh.</summary>
    private sealed class Disk
    {
        private IReadOnlyDictionary<string, SettingValue> saved = new Dictionary<string, SettingValue>();

        public MemorySettingsStore Start() => new Run(this);

        private sealed class Run : MemorySettingsStore
        {
            private readonly Disk disk;

            public Run(Disk disk)
            {
                this.disk = disk;
                foreach (var (key, value) in disk.saved) values[key] = value;
            }

            public override void Save() => disk.saved = Snapshot();
        }
    }

    private static void Claim(MemorySettingsStore store, DateTimeOffset at)
    {
        var (f, m) = StartGame(store, at);
        Assert.Equal(10, m.GetRewardSize());
        m.ClaimBonus();
    }

    private static (ShellFixture, OnlineManager) StartGame(MemorySettingsStore store, DateTimeOffset clock)
    {
        var f = new ShellFixture(store, clock);
        return (f, f.Engine.Services.Get<OnlineManager>());
    }

    /// <summary>Five coin videos watched from a moment on; a later start with the clock moved, and time played since.</summary>
    [Theory]
    [InlineData(0, Day - 300, 0)]         // within the day of the first video
    [InlineData(0, Day, 5)]               // a day after it
    [InlineData(-30 * Day, 0, 0)]         // the clock set back opens no new day
    [InlineData(-30 * Day, Day, 5)]       // but a real day waited after it does
    [InlineData(2 * Day, 0, 5)]           // a clock moved on counts as time passed, as for the bonus
    public void The_coin_videos_day_is_measured_on_the_bonus_clock(long movedAtStart, long playedSince, int left)
    {
        long first = Real.ToUnixTimeSeconds();
        var day = CoinVideoDay.AtStart(null, first);
        for (int i = 0; i < 5; i++) day = day.WatchedOne(first + 30 * i);
        Assert.Equal(0, day.Left(first + 200));

        long start = first + 200 + movedAtStart;
        var later = CoinVideoDay.AtStart(day.Format(), start);
        Assert.Equal(left, later.Left(start + playedSince));
    }
}
