using System.Globalization;
using System.Reflection;

namespace Grainhop.Game.Progress;

/// <summary>
/// Every key of the saved progress, one declaration each: its type, its stored name, its absent value and,
/// where they apply, whether the progress snapshot carries it (with the largest value it may hold) and how
/// two running copies' saves of it combine. Flags (…Shown, …Gifted) are 1 once set and absent before; the sound switches
/// are on while absent.
/// </summary>
public static class SavedKeys
{
    public const int SkinCount = 22;

    public static readonly SavedInt Coins = new("coins", 0) { InSnapshot = true, Merge = SaveMerge.Balance };
    public static readonly SavedInt CurrentLevelNumber = new("currentLevelNumber", 0) { InSnapshot = true, Max = LevelProgress.LevelCount - 1 };
    public static readonly SavedInt LastLevelUnlocked = new("lastLevelUnlocked", 0) { InSnapshot = true, Max = LevelProgress.LevelCount - 1, Merge = SaveMerge.Grows };

    /// <summary>One digit of stars per level, in level order.</summary>
    public static readonly SavedString Stars = new("stars", "") { InSnapshot = true, Merge = SaveMerge.Grows };

    public static readonly SavedInt CurrentSkin = new("currentSkin", 0) { InSnapshot = true, Max = SkinCount - 1 };
    public static readonly SavedInt WatchesLeftFor1Video = new("watchesLeftFor1Video", 1) { InSnapshot = true, Max = 100 };
    public static readonly SavedInt WatchesLeftFor3Video = new("watchesLeftFor3Video", 1);
    public static readonly SavedInt WatchesLeftFor5Video = new("watchesLeftFor5Video", 1) { InSnapshot = true, Max = 100 };
    public static readonly SavedInt WatchesLeftFor3_1Video = new("watchesLeftFor3_1Video", 1);

    /// <summary>The most skins the player could ever afford at once.</summary>
    public static readonly SavedInt CouldBuyEver = new("couldBuyEver", 0);

    /// <summary>"skinUnlocked0" … "skinUnlocked21": 1 when the skin is the player's (a bought one stays bought; the first is everyone's).</summary>
    public static readonly IReadOnlyList<SavedInt> SkinUnlocked = Enumerable.Range(0, SkinCount)
        .Select(i => new SavedInt("skinUnlocked" + i.ToString(CultureInfo.InvariantCulture), 0) { InSnapshot = true, Max = 1, Merge = i > 0 ? SaveMerge.Grows : SaveMerge.LastSave }).ToArray();

    /// <summary>Unix seconds of the last daily bonus taken.</summary>
    public static readonly SavedInt LastBonusTaken = new("lastTimeRewardedDB", 0);

    public static readonly SavedInt BonusSeries = new("seriesLengthDB", 0);

    /// <summary>The daily bonus's clock, "counted,reading,seen" in 64-bit Unix seconds (see <see cref="Grainhop.Game.Progress.BonusClock"/>).</summary>
    public static readonly SavedString BonusClock = new("bonusClock", "");

    /// <summary>The coin videos of the current video day, "watched;counted,reading,seen" (see <see cref="CoinVideoDay"/>).</summary>
    public static readonly SavedString CoinVideos = new("coinVideos", "");

    /// <summary>Seconds of play over every session.</summary>
    public static readonly SavedFloat UserTimePlayed = new("userTimePlayed", 0f) { Merge = SaveMerge.Grows };

    public static readonly SavedInt Update04Shown = new("update04Shown", 0);
    public static readonly SavedInt Rate12Shown = new("rate12Shown", 0);
    public static readonly SavedInt Rate32Shown = new("rate32Shown", 0);
    public static readonly SavedInt SharingGifted = new("sharingGifted", 0);

    /// <summary>1 or absent: on; anything else: off.</summary>
    public static readonly SavedInt MusicOn = new("musicOn", 1) { IsKeptOnReset = true };

    public static readonly SavedInt ShotsOn = new("shotsOn", 1) { IsKeptOnReset = true };

    public static readonly SavedInt FeedingScore = new("feedingScore", 0) { InSnapshot = true, Merge = SaveMerge.Grows };

    /// <summary>The window's last windowed rectangle (screen units) and 1 when it was full-screen; width 0: never saved.</summary>
    public static readonly SavedInt WindowX = new("windowX", 0) { IsKeptOnReset = true };
    public static readonly SavedInt WindowY = new("windowY", 0) { IsKeptOnReset = true };
    public static readonly SavedInt WindowWidth = new("windowWidth", 0) { IsKeptOnReset = true };
    public static readonly SavedInt WindowHeight = new("windowHeight", 0) { IsKeptOnReset = true };
    public static readonly SavedInt WindowFullscreen = new("windowFullscreen", 0) { IsKeptOnReset = true };

    /// <summary>1: no camera shake or jolts (<see cref="ReducedMotion"/>); absent or anything else: off.</summary>
    public static readonly SavedInt ReduceMotion = new("reduceMotion", 0) { IsKeptOnReset = true };

    /// <summary>
    /// The frame rate choice (<see cref="FrameRateChoice"/>): 0 follows the display, -1 is no limit, else frames
    /// a second; absent or anything else: follows the display.
    /// </summary>
    public static readonly SavedInt FrameRate = new("frameRate", 0) { IsKeptOnReset = true };

    /// <summary>The player's language, "zh" or "en" (<see cref="Languages"/>); absent or anything else: the system locale's.</summary>
    public static readonly SavedString Language = new("language", "") { IsKeptOnReset = true };

    /// <summary>The best score of a Football run, written the moment a run passes it; shown on the modes panel.</summary>
    public static readonly SavedInt FootballScore = new("footballScore", 0) { Merge = SaveMerge.Grows };

    /// <summary>
    /// "replays0" … "replays259": a level's best run and its last few attempts, as replay codes
    /// (<see cref="ReplayShelf"/>), never longer than the shelf's bound.
    /// </summary>
    public static readonly IReadOnlyList<SavedString> Replays = Enumerable.Range(0, LevelProgress.LevelCount)
        .Select(i => new SavedString("replays" + i.ToString(CultureInfo.InvariantCulture), "") { MaxLength = ReplayShelf.MaxLength }).ToArray();

    /// <summary>1: the faint bird of a level's best run is not shown (the settings panel's ghost switch off); absent or anything else: shown.</summary>
    public static readonly SavedInt GhostOff = new("ghostOff", 0) { IsKeptOnReset = true };

    /// <summary>"keyPeck", "keyPause", "keyBack": the keyboard key of each action (<see cref="InputAction"/> order), by its name ("Space"); absent or not acceptable: the default.</summary>
    public static readonly IReadOnlyList<SavedString> ActionKeys = Enum.GetValues<InputAction>()
        .Select(a => new SavedString("key" + a, "") { IsKeptOnReset = true }).ToArray();

    /// <summary>"buttonPeck", "buttonPause", "buttonBack": the gamepad button of each action, by its name ("PadA"); absent or not acceptable: the default.</summary>
    public static readonly IReadOnlyList<SavedString> ActionButtons = Enum.GetValues<InputAction>()
        .Select(a => new SavedString("button" + a, "") { IsKeptOnReset = true }).ToArray();

    /// <summary>"levelHistory0" … "levelHistory259": each level's attempts, wins, best time and fails by cause (<see cref="LevelHistory"/>), absent until first played.</summary>
    public static readonly IReadOnlyList<SavedLevelHistory> LevelHistories = Enumerable.Range(0, LevelProgress.LevelCount)
        .Select(i => new SavedLevelHistory("levelHistory" + i.ToString(CultureInfo.InvariantCulture))).ToArray();

    /// <summary>The number of the last set of store screenshots taken.</summary>
    public static readonly SavedInt ScreenShotNumber = new("ScreenShotNumber", 0) { IsKeptOnReset = true };

    /// <summary>What every key of a guest level's stars begins with; the rest is the level's id.</summary>
    public const string PackStarsPrefix = "packStars.";

    /// <summary>
    /// "packStars." and a level's id: the best stars won on a level from outside the table (a pack's, the
    /// player's own), one key per level, kept apart from the table's "stars". The id follows the level's
    /// values, so a level keeps its stars wherever its file lies, and a changed level starts afresh.
    /// </summary>
    public static SavedInt PackStars(string levelId) => new(PackStarsPrefix + levelId, 0) { Max = 3, Merge = SaveMerge.Grows };

    // Read after every key above is made (static fields start in the order they are written).
    private static readonly IReadOnlyList<SavedKey> Declared = DeclaredKeys();

    private static readonly Dictionary<string, SavedKey> ByName = Declared.ToDictionary(k => k.Name, StringComparer.Ordinal);

    /// <summary>The player's own settings, which a reset of progress keeps.</summary>
    public static readonly IReadOnlyList<SavedKey> KeptOnReset = [.. Declared.Where(k => k.IsKeptOnReset)];

    /// <summary>The keys a progress snapshot carries, in its order.</summary>
    public static readonly IReadOnlyList<SavedKey> Snapshot = [.. Declared.Where(k => k.InSnapshot)];

    /// <summary>The key stored under <paramref name="name"/>, or none.</summary>
    public static SavedKey? Named(string name) => ByName.GetValueOrDefault(name)
        ?? (name.Length > PackStarsPrefix.Length && name.StartsWith(PackStarsPrefix, StringComparison.Ordinal) ? PackStars(name[PackStarsPrefix.Length..]) : null);

    /// <summary>Every key declared above, in the order written (a list of keys in its place).</summary>
    private static SavedKey[] DeclaredKeys()
    {
        var keys = new List<SavedKey>();
        foreach (var field in typeof(SavedKeys).GetFields(BindingFlags.Public | BindingFlags.Static).OrderBy(f => f.MetadataToken))
        {
            switch (field.GetValue(null))
            {
                case SavedKey key: keys.Add(key); break;
                case IEnumerable<SavedKey> list: keys.AddRange(list); break;
            }
        }
        return [.. keys];
    }
}
