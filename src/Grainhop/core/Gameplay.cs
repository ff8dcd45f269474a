/*
 * Keeps the progress and pause state of level play and gives other code small methods to read and
 * change it. The level number, highest unlocked level and stars are plain fields behind those
 * methods, while a restart is passed on to MainManager. Fades call their action directly.
 */
namespace Grainhop;

/// <summary>The level manager of the main scene: routing, the level's frame loop, finishing, stars and fades.</summary>
public sealed partial class Gameplay : BaseSceneManager<Gameplay>
{
    public const int levelsCount = 260;

    public Hud hud;
    public MoneyBar moneyBar;
    public int currentLevelNumber;
    public int lastLevelUnlocked;
    public List<int> stars = new();
    public Level? currentLevel;
    /// <summary>
    /// Starts true, so the level counts as paused until UnPause is called.
    /// </summary>
    public bool isPaused = true;
    public bool trimphSecond;
    public bool isWormGold;
    public float timer;

    public bool IsPaused() => isPaused;

    public int GetLevelNumber() => currentLevelNumber;

    public int GetLastLevelUnlocked() => lastLevelUnlocked;

    public Level? GetCurrentLevel() => currentLevel;

    public bool IsWormGold() => isWormGold;

    public void Finish(bool isFailed) { _ = isFailed; }

    /// <summary>
    /// With no MainManager instance, the request is dropped quietly.
    /// </summary>
    public void Restart(RestartType t) => MainManager.GetInstance()?.Restart(t);

    public void SetLevelNumber(int n) => currentLevelNumber = n;

    public void UnlockLevel(int n)
    {
        // Progress only goes up: with 12 unlocked, UnlockLevel(5) leaves 12 and UnlockLevel(13)
        // gives 13.
        if (lastLevelUnlocked < n) lastLevelUnlocked = n;
    }

    public void Pause() => isPaused = true;

    public void UnPause() => isPaused = false;

    public void Revive() { }

    public void ShowFinalScreen(bool isFailed) { _ = isFailed; }

    public void ShowGamePassedScreen() { }

    /// <summary>
    /// The action has finished by the time this returns, and an exception from it reaches the
    /// caller.
    /// </summary>
    public void FadeOutIn(Action action) => action();

    public void FadeOut(Action action) => action();

    public void SharePhoto() { }

    /// <summary>
    /// The level number is the list index, unshifted; a negative number or one past the end gives 0
    /// stars.
    /// </summary>
    public int GetStarsOnLevel(int l) => l >= 0 && l < stars.Count ? stars[l] : 0;

    public bool DoesLevelHasFog(int l) { _ = l; return false; }

    public void Play() { }

    public void OpenSkins() { }

    public void CloseSkins() { }

    public void OpenLevels() { }

    public void CloseLevels() { }

    public void OpenSettings() { }

    public void CloseSettings() { }

    public void OpenModes() { }

    public void CloseModes() { }

    public void OpenDailyBonus() { }

    public void CloseDailyBonus() { }

    public void OpenUpdate() { }

    public void CloseUpdate() { }
}
