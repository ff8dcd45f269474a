/*
 * Runs a bonus that can be claimed once a day, keeps its streak, counts play time and turns the
 * progress keys into UTF-8 text and back. Awake fills the fields from the store and the device
 * clock; from then on Update moves the clock forward by frame time, and the bonus methods compare
 * it with the last claim. Claims and imports write to PlayerPrefs and save at once. ProgressReset
 * replaces the instance after erasing the store, because the saved values are read only in Awake.
 */
using System.Globalization;
using System.Text;

namespace Grainhop;

/// <summary>
/// The daily-bonus clock and total play time, the progress snapshot text, and the empty hooks of an online
/// games service.
/// </summary>
public sealed class OnlineManager : BaseGameManager<OnlineManager>
{
    public const double ClaimInterval = 86400;
    /// <summary>
    /// Counted from the last claim, as ClaimInterval is, so the streak grows only for a claim made
    /// at least 24 but less than 48 hours after it.
    /// </summary>
    public const double SeriesWindow = 172800;
    public const int Reward = 10;

    /// <summary>
    /// Unix seconds, read from the device in Awake and then advanced by Update. A value of 0 means
    /// no time is known: the clock stands still and GetTimeTillBonus returns -1.
    /// </summary>
    public double currentTimeDB;
    public double lastTimeRewardedDB;
    public int seriesLengthDB;
    public float totalTimePlayed;
    public DateTimeOffset lastTimeConnectedServer;
    public bool mAuthenticating;

    protected override void Awake()
    {
        lastTimeRewardedDB = SavedKeys.LastTimeRewardedDB.Read();
        seriesLengthDB = SavedKeys.SeriesLengthDB.Read();
        currentTimeDB = SunTools.GetUnixTimes();
        totalTimePlayed = SavedKeys.UserTimePlayed.Read();
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (currentTimeDB != 0) currentTimeDB += dt;
        // Stores only when the sum reaches a new whole second, not on each frame: 9.99 plus 0.02
        // passes 10 and writes, 10.01 plus 0.02 does not.
        if (MathF.Floor(totalTimePlayed + dt) > MathF.Floor(totalTimePlayed)) SavedKeys.UserTimePlayed.Write(totalTimePlayed);
        totalTimePlayed += dt;
    }

    public int GetTimeTillBonus()
    {
        if (currentTimeDB == 0) return -1;
        double elapsed = currentTimeDB - lastTimeRewardedDB;
        return elapsed < ClaimInterval ? (int)Math.Round(ClaimInterval - elapsed, MidpointRounding.AwayFromZero) : 0;
    }

    /// <summary>
    /// Grants nothing itself. Read it before ClaimBonus, which brings the elapsed time to 0 and so
    /// makes this return 0.
    /// </summary>
    public int GetRewardSize() => currentTimeDB - lastTimeRewardedDB < ClaimInterval ? 0 : Reward;

    public void ClaimBonus()
    {
        double elapsed = currentTimeDB - lastTimeRewardedDB;
        if (elapsed < ClaimInterval) return;
        // A claim 90000 seconds after the last adds one; after 200000 seconds the streak restarts
        // at 0.
        seriesLengthDB = elapsed < SeriesWindow ? seriesLengthDB + 1 : 0;
        lastTimeRewardedDB = currentTimeDB;
        SavedKeys.SeriesLengthDB.Write(seriesLengthDB);
        SavedKeys.LastTimeRewardedDB.Write((int)Math.Round(lastTimeRewardedDB, MidpointRounding.AwayFromZero));
        PlayerPrefs.Save();
    }

    /// <summary>The main progress keys as text records "type,key,value" joined by "|"; "0,0,0" for an absent key.</summary>
    public byte[] PlayerprefsToBinary()
    {
        var text = new StringBuilder();
        var keys = SavedKeys.Snapshot;
        for (int i = 0; i < keys.Count; i++)
        {
            if (i > 0) text.Append('|');
            var key = keys[i];
            if (!key.IsSaved)
            {
                text.Append("0,0,0");
                continue;
            }
            text.Append(key.TypeName).Append(',').Append(key.Name).Append(',');
            text.Append(key is SavedString ? PlayerPrefs.GetString(key.Name) : PlayerPrefs.GetInt(key.Name).ToString(CultureInfo.InvariantCulture));
        }
        return Encoding.UTF8.GetBytes(text.ToString());
    }

    /// <summary>
    /// Writes the records of a snapshot into the store. A record that is malformed (too few fields, an
    /// empty key, a number that does not parse) is skipped rather than stopping the import.
    /// </summary>
    public void BinaryToPlayerPrefs(byte[] data)
    {
        var text = Encoding.UTF8.GetString(data ?? []);
        foreach (var record in text.Split('|'))
        {
            var fields = record.Split(',');
            if (fields.Length < 3 || fields[1].Length == 0) continue;
            var key = fields[1];
            var value = fields[2];
            // The "0,0,0" of an absent key passes the check above but matches no case here, so
            // importing it leaves the stored key as it was.
            switch (fields[0])
            {
                case "int" when int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int i):
                    PlayerPrefs.SetInt(key, i);
                    break;
                case "string":
                    PlayerPrefs.SetString(key, value);
                    break;
                case "float" when float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float f):
                    PlayerPrefs.SetFloat(key, f);
                    break;
            }
        }
        PlayerPrefs.Save();
    }

    // Hooks of an online games service; this game keeps everything local.
    public void SaveToGP() { }

    public void SaveToCloud() { }

    public void LoadFromCloud() { }

    public void Authenticate() { }

    public void LevelPassedAchievement(int level) { _ = level; }

    public void BirdUnlockedAchievement() { }

    public void GameStartedAchievement() { }

    public void ReportStars(int stars) { _ = stars; }

    public void ReportFeedingScore(int score) { _ = score; }

    public void ShowAchievements() { }

    public void ShowLeaderboards() { }
}
