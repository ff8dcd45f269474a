using System.Globalization;

namespace Grainhop.Game.Progress;

/// <summary>
/// Every key of the saved progress, with its type and its absent value. Flags (…Shown, …Gifted) are 1
/// once set and absent before; the sound switches are on while absent.
/// </summary>
public static class SavedKeys
{
    public const int SkinCount = 22;

    public static readonly SavedInt Coins = new("coins", 0);
    public static readonly SavedInt CurrentLevelNumber = new("currentLevelNumber", 0);
    public static readonly SavedInt LastLevelUnlocked = new("lastLevelUnlocked", 0);

    /// <summary>One digit of stars per level, in level order.</summary>
    public static readonly SavedString Stars = new("stars", "");

    public static readonly SavedInt CurrentSkin = new("currentSkin", 0);
    public static readonly SavedInt WatchesLeftFor1Video = new("watchesLeftFor1Video", 1);
    public static readonly SavedInt WatchesLeftFor3Video = new("watchesLeftFor3Video", 1);
    public static readonly SavedInt WatchesLeftFor5Video = new("watchesLeftFor5Video", 1);
    public static readonly SavedInt WatchesLeftFor3_1Video = new("watchesLeftFor3_1Video", 1);

    /// <summary>The most skins the player could ever afford at once.</summary>
    public static readonly SavedInt CouldBuyEver = new("couldBuyEver", 0);

    /// <summary>"skinUnlocked0" … "skinUnlocked21": 1 when the skin is the player's.</summary>
    public static readonly IReadOnlyList<SavedInt> SkinUnlocked = Enumerable.Range(0, SkinCount)
        .Select(i => new SavedInt("skinUnlocked" + i.ToString(CultureInfo.InvariantCulture), 0)).ToArray();

    /// <summary>Unix seconds of the last daily bonus taken.</summary>
    public static readonly SavedInt LastTimeRewardedDB = new("lastTimeRewardedDB", 0);

    public static readonly SavedInt SeriesLengthDB = new("seriesLengthDB", 0);

    /// <summary>The daily bonus's clock, "counted,reading,seen" in 64-bit Unix seconds (see <see cref="Grainhop.Game.Progress.BonusClock"/>).</summary>
    public static readonly SavedString BonusClock = new("bonusClock", "");

    /// <summary>The coin videos of the current video day, "watched;counted,reading,seen" (see <see cref="CoinVideoDay"/>).</summary>
    public static readonly SavedString CoinVideos = new("coinVideos", "");

    /// <summary>Seconds of play over every session.</summary>
    public static readonly SavedFloat UserTimePlayed = new("userTimePlayed", 0f);

    public static readonly SavedInt Update04Shown = new("update04Shown", 0);
    public static readonly SavedInt Rate12Shown = new("rate12Shown", 0);
    public static readonly SavedInt Rate32Shown = new("rate32Shown", 0);
    public static readonly SavedInt SharingGifted = new("sharingGifted", 0);

    /// <summary>1 or absent: on; anything else: off.</summary>
    public static readonly SavedInt MusicOn = new("musicOn", 1);

    public static readonly SavedInt ShotsOn = new("shotsOn", 1);

    public static readonly SavedInt FeedingScore = new("feedingScore", 0);

    /// <summary>The window's last windowed rectangle (screen units) and 1 when it was full-screen; width 0: never saved.</summary>
    public static readonly SavedInt WindowX = new("windowX", 0);
    public static readonly SavedInt WindowY = new("windowY", 0);
    public static readonly SavedInt WindowWidth = new("windowWidth", 0);
    public static readonly SavedInt WindowHeight = new("windowHeight", 0);
    public static readonly SavedInt WindowFullscreen = new("windowFullscreen", 0);

    /// <summary>1: no camera shake or jolts (<see cref="ReducedMotion"/>); absent or anything else: off.</summary>
    public static readonly SavedInt ReduceMotion = new("reduceMotion", 0);

    /// <summary>The player's language, "zh" or "en" (<see cref="Languages"/>); absent or anything else: the system locale's.</summary>
    public static readonly SavedString Language = new("language", "");

    /// <summary>Shown on the modes panel; nothing in this game plays football, so nothing writes it.</summary>
    public static readonly SavedInt FootballScore = new("footballScore", 0);

    /// <summary>The number of the last set of store screenshots taken.</summary>
    public static readonly SavedInt ScreenShotNumber = new("ScreenShotNumber", 0);

    /// <summary>
    /// The player's own settings, which a reset of progress keeps: sound, music, language, reduce motion, the
    /// window's place; and the store screenshots' number, so new screenshots never replace older files.
    /// </summary>
    public static readonly IReadOnlyList<SavedKey> KeptOnReset =
    [
        ShotsOn, MusicOn, Language, ReduceMotion, WindowX, WindowY, WindowWidth, WindowHeight, WindowFullscreen, ScreenShotNumber,
    ];

    /// <summary>The keys a progress snapshot carries, in its order.</summary>
    public static readonly IReadOnlyList<SavedKey> Snapshot =
    [
        Coins, CurrentLevelNumber, LastLevelUnlocked, Stars, CurrentSkin, WatchesLeftFor1Video, WatchesLeftFor5Video,
        .. SkinUnlocked,
        FeedingScore,
    ];

    /// <summary>Every key above.</summary>
    public static readonly IReadOnlyList<SavedKey> All =
    [
        Coins, CurrentLevelNumber, LastLevelUnlocked, Stars, CurrentSkin,
        WatchesLeftFor1Video, WatchesLeftFor3Video, WatchesLeftFor5Video, WatchesLeftFor3_1Video, CouldBuyEver,
        .. SkinUnlocked,
        LastTimeRewardedDB, SeriesLengthDB, BonusClock, CoinVideos, UserTimePlayed,
        Update04Shown, Rate12Shown, Rate32Shown, SharingGifted, MusicOn, ShotsOn, FeedingScore,
        WindowX, WindowY, WindowWidth, WindowHeight, WindowFullscreen, ReduceMotion, Language,
        FootballScore, ScreenShotNumber,
    ];
}
