using System.Globalization;
using System.Text;

namespace Grainhop.Game.Progress;

/// <summary>
/// The daily-bonus clock and total play time, the progress snapshot text, and the empty hooks of an online
/// games service.
/// </summary>
public sealed class OnlineManager : Behaviour
{
    public const double ClaimInterval = 86400;
    public const double SeriesWindow = 172800;
    public const int Reward = 10;

    public double bonusNow;
    public double lastBonusAt;
    public int bonusSeries;
    public float totalTimePlayed;

    // How often the clock reading is noted while the game runs, so a clock set back during play is noticed.
    private const double SeenEvery = 60;

    private BonusClock bonusClock;
    private CoinVideoDay coinVideos;
    private double seenNotedAt;

    protected override void Awake()
    {
        bonusSeries = SavedKeys.BonusSeries.Read(Settings);
        long now = Clock.UnixSeconds;
        bonusNow = now;
        int? older = SavedKeys.LastBonusTaken.IsSavedIn(Settings) ? SavedKeys.LastBonusTaken.Read(Settings) : null;
        string? saved = SavedKeys.BonusClock.IsSavedIn(Settings) ? SavedKeys.BonusClock.Read(Settings) : null;
        bonusClock = BonusClock.AtStart(saved, older, now);
        lastBonusAt = bonusClock.Counted;
        seenNotedAt = now;
        if (saved is not null || older is not null)
        {
            // Kept at once: a start that ends without a save (a crash, a power cut) would otherwise lose the
            // time this reading has shown to pass, or a set-back clock's shift of the claim.
            StoreBonusClock();
            Settings.Save();
        }
        coinVideos = CoinVideoDay.AtStart(SavedKeys.CoinVideos.IsSavedIn(Settings) ? SavedKeys.CoinVideos.Read(Settings) : null, now);
        totalTimePlayed = SavedKeys.UserTimePlayed.Read(Settings);
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (bonusNow != 0) bonusNow += dt;
        if (bonusNow - seenNotedAt >= SeenEvery)
        {
            seenNotedAt = bonusNow;
            bonusClock = bonusClock with { Seen = Math.Max(bonusClock.Seen, (long)bonusNow) };
            StoreBonusClock();
            if (SavedKeys.CoinVideos.IsSavedIn(Settings))
            {
                coinVideos = coinVideos.Seen((long)bonusNow);
                SavedKeys.CoinVideos.Write(Settings, coinVideos.Format());
            }
        }
        if (MathF.Floor(totalTimePlayed + dt) > MathF.Floor(totalTimePlayed)) SavedKeys.UserTimePlayed.Write(Settings, totalTimePlayed);
        totalTimePlayed += dt;
    }

    public int GetTimeTillBonus()
    {
        if (bonusNow == 0) return -1;
        return (int)Math.Round(Wait(), MidpointRounding.AwayFromZero);
    }

    public int GetRewardSize() => Wait() > 0 ? 0 : Reward;

    public void ClaimBonus()
    {
        if (Wait() > 0) return;
        double elapsed = bonusNow - lastBonusAt;
        bonusSeries = elapsed < SeriesWindow ? bonusSeries + 1 : 0;
        long now = (long)Math.Round(bonusNow, MidpointRounding.AwayFromZero);
        bonusClock = bonusClock.Claimed(now);
        lastBonusAt = bonusNow;
        SavedKeys.BonusSeries.Write(Settings, bonusSeries);
        StoreBonusClock();
        Settings.Save();
    }

    /// <summary>Coin videos that still pay today (<see cref="CoinVideoDay.PerDay"/> a day, on the bonus's clock).</summary>
    public int CoinVideosLeft() => coinVideos.Left(bonusNow);

    /// <summary>Counts a coin video watched to the end, before its coins are paid, so the payment's save keeps both.</summary>
    public void CoinVideoWatched()
    {
        coinVideos = coinVideos.WatchedOne((long)Math.Round(bonusNow, MidpointRounding.AwayFromZero));
        SavedKeys.CoinVideos.Write(Settings, coinVideos.Format());
    }

    private double Wait() => BonusClock.Wait(bonusNow, lastBonusAt, ClaimInterval);

    private void StoreBonusClock()
    {
        SavedKeys.BonusClock.Write(Settings, bonusClock.Format());
        if (bonusClock.ForOlderKey() is { } older) SavedKeys.LastBonusTaken.Write(Settings, older);
    }

    /// <summary>The main progress keys as text records "type,key,value" joined by "|"; "0,0,0" for an absent key.</summary>
    public byte[] SnapshotBytes()
    {
        var text = new StringBuilder();
        var keys = SavedKeys.Snapshot;
        for (int i = 0; i < keys.Count; i++)
        {
            if (i > 0) text.Append('|');
            var key = keys[i];
            if (!key.IsSavedIn(Settings))
            {
                text.Append("0,0,0");
                continue;
            }
            text.Append(key.TypeName).Append(',').Append(key.Name).Append(',');
            text.Append(key is SavedString ? Settings.GetString(key.Name) : Settings.GetInt(key.Name).ToString(CultureInfo.InvariantCulture));
        }
        return Encoding.UTF8.GetBytes(text.ToString());
    }

    /// <summary>
    /// Writes the records of a snapshot into the store. A record that is malformed (too few fields, a number
    /// that does not parse) or that the snapshot never holds (another key, another type word, a value out of
    /// the key's range) is skipped rather than stopping the import.
    /// </summary>
    public void ImportSnapshot(byte[] data)
    {
        var text = Encoding.UTF8.GetString(data ?? []);
        foreach (var record in text.Split('|'))
        {
            var fields = record.Split(',');
            if (fields.Length < 3 || !SnapshotRecords.Accepts(fields[0], fields[1], fields[2])) continue;
            var key = fields[1];
            var value = fields[2];
            if (fields[0] == "string") Settings.SetString(key, value);
            else Settings.SetInt(key, int.Parse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture));
        }
        Settings.Save();
    }

    // Hooks of an online games service; this game keeps everything local.
    public void SaveOnline() { }

    public void LevelPassedAchievement(int level) { _ = level; }

    public void BirdUnlockedAchievement() { }

    public void GameStartedAchievement() { }

    public void ReportStars(int stars) { _ = stars; }

    public void ReportFeedingScore(int score) { _ = score; }
}
