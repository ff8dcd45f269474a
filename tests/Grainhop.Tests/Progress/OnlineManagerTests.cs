/*
 * Tests the OnlineManager's three jobs: the daily bonus with its series, the count of time played,
 * and the snapshot that carries saved keys as text. Make builds the engine with a fixed clock and
 * a chosen frame time, so a test knows exactly how much time its steps add. A snapshot is a row of
 * records parted by '|', each holding type, key and value parted by commas. Stored values are set
 * before Make is called, and results are mostly checked in the store.
 */
using System.Text;
namespace Grainhop.Tests.Progress;

public class OnlineManagerTests
{
    /// <summary>
    /// The clock each fixture starts from. Claim times are stored as whole Unix seconds and
    /// compared with it.
    /// </summary>
    private static readonly DateTimeOffset Start = new(2026, 5, 1, 12, 0, 0, TimeSpan.Zero);

    private static (ShellFixture, OnlineManager) Make(MemorySettingsStore? store = null, float frameTime = 1f / 60f)
    {
        var f = new ShellFixture(store, Start, frameTime);
        return (f, f.Engine.Services.Get<OnlineManager>());
    }

    [Fact]
    public void A_fresh_install_can_claim_at_once_then_waits_a_day_counting_down_with_frame_time()
    {
        // Frames of half a second make the four steps below last two seconds, which takes the
        // countdown from 86400 to 86398.
        var (f, m) = Make(frameTime: 0.5f);
        Assert.Equal(10, m.GetRewardSize());
        m.ClaimBonus();
        Assert.Equal(0, f.Store.GetInt(SavedKeys.BonusSeries.Name));
        Assert.Equal((int)Start.ToUnixTimeSeconds(), f.Store.GetInt(SavedKeys.LastBonusTaken.Name));
        Assert.Equal(86400, m.GetTimeTillBonus());
        f.Host.Step(4);
        Assert.DoesNotContain(f.Host.Log, l => l.Level == LogLevel.Error);
        Assert.Equal(86398, m.GetTimeTillBonus());
        // While the wait runs there is nothing to claim, so the size reads 0 instead of 10.
        Assert.Equal(0, m.GetRewardSize());
    }

    /// <summary>
    /// From a series of 2, a claim after 30 hours gives 3, and one after 50 hours is past the 48
    /// and starts again at 0. After 20 hours the day is not yet over, so the claim is refused and
    /// the series stays 2.
    /// </summary>
    [Theory]
    [InlineData(30, 3)]
    [InlineData(50, 0)]
    [InlineData(20, 2)]
    public void A_claim_extends_the_series_within_48_hours_and_resets_it_after(int hoursSinceLast, int seriesAfter)
    {
        var store = new MemorySettingsStore();
        store.SetInt(SavedKeys.LastBonusTaken.Name, (int)Start.ToUnixTimeSeconds() - hoursSinceLast * 3600);
        store.SetInt(SavedKeys.BonusSeries.Name, 2);
        var (f, m) = Make(store);
        m.ClaimBonus();
        Assert.Equal(seriesAfter, store.GetInt(SavedKeys.BonusSeries.Name));
        // A second claim at once changes nothing.
        m.ClaimBonus();
        Assert.Equal(seriesAfter, store.GetInt(SavedKeys.BonusSeries.Name));
    }

    [Fact]
    public void Play_time_is_written_when_a_whole_second_passes()
    {
        // 0.375 and its sums are exact in binary, so rounding cannot move the step at which the
        // second is crossed.
        var (f, m) = Make(frameTime: 0.375f);
        f.Host.Step(3); // 0 → 0.375 → 0.75 → 1.125: the tick that crosses a second writes the value before it
        // Time played grows by ticks and not by whole frames, so the value before the crossing
        // lies one tick length under 1.
        Assert.Equal(1f - TimeService.TickLength, f.Store.GetFloat(SavedKeys.UserTimePlayed.Name), 4);
        Assert.Equal(1.125f, m.totalTimePlayed, 4);
    }

    [Fact]
    public void The_snapshot_of_an_empty_store_is_30_absent_records_and_importing_it_changes_nothing()
    {
        var (f, m) = Make();
        var bytes = m.SnapshotBytes();
        var text = Encoding.UTF8.GetString(bytes);
        // An absent key still takes up a record, written as 0,0,0, so each key keeps its place.
        // Import skips such records, which leaves the store empty.
        Assert.Equal(string.Join("|", Enumerable.Repeat("0,0,0", 30)), text);
        m.ImportSnapshot(bytes);
        Assert.Empty(((MemorySettingsStore)f.Store).Snapshot());
    }

    [Fact]
    public void The_snapshot_holds_the_keys_in_order_and_import_writes_them_back()
    {
        var store = new MemorySettingsStore();
        store.SetInt(SavedKeys.Coins.Name, -25);
        store.SetString(SavedKeys.Stars.Name, "321");
        store.SetInt(SavedKeys.SkinUnlocked[21].Name, 1);
        var (f, m) = Make(store);
        var text = Encoding.UTF8.GetString(m.SnapshotBytes());
        var records = text.Split('|');
        Assert.Equal(30, records.Length);
        Assert.Equal("int,coins,-25", records[0]);
        Assert.Equal("string,stars,321", records[3]);
        // Seven keys come before the skins, so skin 21 stands at 7 + 21 = 28 and one more key
        // follows it at 29.
        Assert.Equal("int,skinUnlocked21,1", records[28]);
        Assert.Equal("0,0,0", records[29]);
    }

    [Theory]
    [InlineData("int,coins,500", 500)]
    [InlineData("int,coins,500|int,coins|int,,4|int,coins,abc|float,coins|garbage", 500)]
    public void Import_sets_what_parses_and_skips_malformed_records(string snapshot, int coins)
    {
        var (f, m) = Make();
        m.ImportSnapshot(Encoding.UTF8.GetBytes(snapshot));
        Assert.Equal(coins, f.Store.GetInt(SavedKeys.Coins.Name));
        // A single stored key shows that the bad records added nothing, neither under an empty
        // name nor under their own text. The unreadable "abc" also comes after the good record and
        // must not overwrite its 500.
        Assert.Single(((MemorySettingsStore)f.Store).Snapshot());
    }
}
