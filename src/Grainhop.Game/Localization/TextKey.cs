namespace Grainhop.Game.Localization;

/// <summary>Every text the player can read, by what it says; <see cref="UiText"/> holds each one in every language.</summary>
public enum TextKey
{
    // level play
    LevelLine,
    HudCompleted,
    HudFailed,
    TapToContinue,
    ReviveTitle,
    ReviveOffer,
    Revive,
    NoThanks,
    Paused,
    Resume,
    MyBirds,
    Levels,
    Home,

    // start screen and result screens
    Modes,
    ResultCompleted,
    ResultFailed,
    GamePassed,
    PhotoLevelLine,
    LevelShareText,

    // level map and skins shop
    LevelBlock,
    LevelMapEnd,
    WatchVideo,
    NewBird,

    // the level's card on the map, practice and the level's history
    LevelCardTitle,
    Play,
    PracticeAt,
    PracticeResult,
    HistoryNotPlayed,
    HistoryPlayed,
    HistoryBestTime,
    HistoryNoWinYet,
    HistoryFailsTitle,
    HistoryNoFails,
    FailsOnBadSeed,
    FailsOnShutShell,
    FailsOnHull,
    FailsOnBadInsect,

    // settings
    Settings,
    SoundsOn,
    SoundsOff,
    MusicOn,
    MusicOff,
    ReduceMotionOn,
    ReduceMotionOff,
    LanguageName,
    ResetProgress,
    EraseQuestion,
    EraseDetail,
    Erase,
    Keep,

    // modes and the update notice
    GameModes,
    Feeding,
    Football,
    ComingSoon,
    BestScoreLabel,
    RankHatchling,
    RankFledgling,
    RankHunter,
    RankChampion,
    WhatsNew,
    UpdateBody,
    Ok,

    // daily bonus
    DailyBonus,
    CheckingClock,
    PlayEveryDay,
    TapToEat,
    Claim,

    // sharing
    YourPhoto,
    OpenFolder,
    SavedTo,
    SavedToNoFileManager,
    NotSaved,
    NoPicturesFolder,
    FolderNotWritable,
    FolderMissing,
    DiskFull,
    NoFreeName,
    WriteFailed,
    OnClipboard,
    NoClipboard,

    // the save notice
    NoFolderToSave,
    CannotSaveIn,
    SavesFailing,
    OpenTwice,
    SaveRepaired,
    SaveUnreadable,

    // the publisher's stand-in cards
    RewardedVideo,
    ThanksForWatching,
    Skip,
    AChest,
    Take,
    CoinVideoOfToday,
    NoCoinVideosLeft,

    // Feeding
    Combo,
    NewRecord,
    BestScore,
    FeedingShareText,
    TapToResume,
}
