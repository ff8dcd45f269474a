using System.Globalization;
using System.Text;

namespace Grainhop.Game.Core;

/// <summary>
/// How far the player has come through the levels: the selected level, the last one unlocked and the best
/// stars of each, all saved; and what the level map shows of a level, from the level list.
/// </summary>
public sealed class LevelProgress : Behaviour
{
    public const int LevelCount = 260;

    public LevelList levels = new();
    public int currentLevelNumber;
    public int lastLevelUnlocked;

    /// <summary>The level selected when this scene loaded (the one just played, or the last chosen): where the level map opens.</summary>
    public int levelCameFrom;
    public List<int> stars = new();

    /// <summary>Reads the selected level, the unlocked one and the stars from the store.</summary>
    public void Load()
    {
        // A damaged store must not select a level that does not exist (a replay reads it as it stands).
        currentLevelNumber = Math.Clamp(SavedKeys.CurrentLevelNumber.Read(Settings), 0, LevelCount - 1);
        lastLevelUnlocked = Math.Clamp(SavedKeys.LastLevelUnlocked.Read(Settings), 0, LevelCount - 1);
        levelCameFrom = SavedKeys.CurrentLevelNumber.IsSavedIn(Settings) ? currentLevelNumber : lastLevelUnlocked;
    }

    public int GetLevelNumber() => currentLevelNumber;

    public int GetLastLevelUnlocked() => lastLevelUnlocked;

    public int GetStarsOnLevel(int l) => l >= 0 && l < stars.Count ? stars[l] : 0;

    public bool LevelHasFog(int l) => LevelMapFactsOf(l)?.Fog ?? false;

    /// <summary>What the level map shows of level <paramref name="l"/>: its fog and its kind's colour and picture.</summary>
    public LevelMapFacts GetLevelMapFacts(int l) => LevelMapFactsOf(l) ?? LevelMapFacts.None;

    /// <summary>The template of a level index, or none when the index is outside the level list.</summary>
    public Level? LevelTemplate(int l) => l >= 0 && l < levels.Count ? levels[l] : null;

    /// <summary>Selects level <paramref name="n"/> of the table (a guest level chosen before is set aside).</summary>
    public void SetLevelNumber(int n)
    {
        GuestPlay.Of(Engine).Current = null;
        currentLevelNumber = n;
        SavedKeys.CurrentLevelNumber.Write(Settings, n);
        Settings.Save();
        ProgressEvents.Of(Engine).TellLevel(n);
        Services.Get<MusicManager>().LevelStarted(LevelHasFog(n));
    }

    public void UnlockLevel(int n)
    {
        if (lastLevelUnlocked >= n) return;
        lastLevelUnlocked = n;
        SavedKeys.LastLevelUnlocked.Write(Settings, n);
        Settings.Save();
        Services.Get<OnlineManager>().SaveOnline();
    }

    /// <summary>Keeps the best star count of the current level and writes all 260 as one string of digits.</summary>
    public void SaveStars(int s)
    {
        int n = currentLevelNumber;
        if (n < 0 || n >= stars.Count || stars[n] >= s) return;
        stars[n] = s;
        var text = new StringBuilder(LevelCount);
        int sum = 0;
        foreach (int value in stars)
        {
            text.Append(value.ToString(CultureInfo.InvariantCulture));
            sum += value;
        }
        SavedKeys.Stars.Write(Settings, text.ToString());
        Settings.Save();
        Services.Get<OnlineManager>().ReportStars(sum);
    }

    /// <summary>Level <paramref name="l"/>'s history: its attempts, wins, best time and what ended its fails.</summary>
    public LevelHistory HistoryOf(int l) => l >= 0 && l < LevelCount ? SavedKeys.LevelHistories[l].Read(Settings) : LevelHistory.None;

    /// <summary>The current level was begun (not in practice).</summary>
    public void RecordAttempt() => Record(h => h.WithAttempt());

    /// <summary>The current level was won in <paramref name="seconds"/> of play.</summary>
    public void RecordWin(float seconds) => Record(h => h.WithWin(seconds));

    /// <summary>A peck on <paramref name="cause"/> failed the current level.</summary>
    public void RecordFail(FailCause cause) => Record(h => h.WithFail(cause));

    private void Record(Func<LevelHistory, LevelHistory> change)
    {
        int n = currentLevelNumber;
        if (n < 0 || n >= LevelCount) return;
        var key = SavedKeys.LevelHistories[n];
        key.Write(Settings, change(key.Read(Settings)));
        Settings.Save();
    }

    /// <summary>The stars of every level from their saved digits.</summary>
    public void ReadStars(string text)
    {
        stars.Clear();
        for (int i = 0; i < LevelCount; i++)
        {
            // The string is only ever written by SaveStars; anything but a digit reads as no stars, and a
            // digit above the best count as the best count.
            char c = i < text.Length ? text[i] : '0';
            stars.Add(c is >= '0' and <= '9' ? Math.Min(c - '0', 3) : 0);
        }
    }

    private LevelMapFacts? LevelMapFactsOf(int l) => l >= 0 && l < levels.Count ? levels.Facts(l) : null;
}
