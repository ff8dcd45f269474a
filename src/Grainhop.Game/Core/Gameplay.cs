using System.Globalization;
using System.Text;

namespace Grainhop.Game.Core;

/// <summary>
/// The level manager of the main scene: routes a freshly loaded scene to its panel, brings in the fruit and
/// the bird, runs the frame loop of play, ends a level with a win or a fail, offers one revive, keeps the
/// stars and the unlocked levels, and owns the fade curtain and the sound settings.
/// </summary>
public sealed partial class Gameplay : BaseSceneManager<Gameplay>
{
    private const float FadeLength = 0.25f;
    private const float VictoryLength = 1f;
    private const float OnDb = 0f;
    private const float OffDb = -80f;

    public LevelList levels = new();
    public List<AudioSource> eatSounds = new();
    public StartScreen startScreen;
    public Hud hud;
    public MenuPanels panels;
    public MoneyBar moneyBar;
    public AudioSource wood;
    public FinalScreen finalScreen;
    public GameObject gamePassedScreen;
    public Image fade;
    public SkeletonAnimation finalExplosion;
    public AudioSource finalExplosionSound;
    public ParticleSystem fruitParts;
    public ParticleSystem fruitParts2;
    public Transform pauseButton;
    public const int levelsCount = 260;
    public int currentLevelNumber;
    public int lastLevelUnlocked;
    public List<int> stars = new();
    public Level? currentLevel;
    public bool isPaused = true;
    public bool revived;
    public bool trimphSecond;
    public bool isWormGold;
    public float timer;
    public AudioMixer mixer;
    public PhotoLab photoLab;
    public RestartType currentRestartType;

    protected override void Start()
    {
        FadeIn();
        Show(moneyBar, true);

        bool returning = SavedKeys.Stars.IsSaved;
        bool noticePending = returning && !SavedKeys.Update04Shown.IsSaved;
        // A damaged store must not select a level that does not exist (a replay reads it as it stands).
        currentLevelNumber = Math.Clamp(SavedKeys.CurrentLevelNumber.Read(), 0, levelsCount - 1);
        lastLevelUnlocked = Math.Clamp(SavedKeys.LastLevelUnlocked.Read(), 0, levelsCount - 1);

        var main = MainManager.GetInstance();
        currentRestartType = main ? main.GetCurrentRestartType() : RestartType.RT_None;
        if (currentRestartType != RestartType.RT_Gameplay) SetLevelNumber(Math.Clamp(lastLevelUnlocked, 0, levelsCount - 1));

        ReadStars(SavedKeys.Stars.Read());

        if (noticePending) Swap(updateScreen, true);
        else OpenFirstPanel(currentRestartType);

        SavedKeys.Update04Shown.Write(1);
        UpdateSoundSettings();
        RefreshWorm();
    }

    protected override void Update()
    {
        if (isPaused) return;
        UpdateInput();
        UpdateUFO();
        UpdateFreezeAndFire();
        UpdatePowerupUI();
        UpdateTapTutorial();
        UpdateStars();
    }

    public bool IsPaused() => isPaused;

    public int GetLevelNumber() => currentLevelNumber;

    public int GetLastLevelUnlocked() => lastLevelUnlocked;

    public Level? GetCurrentLevel() => currentLevel;

    public bool IsWormGold() => isWormGold;

    /// <summary>One worm in ten is gold.</summary>
    public void RefreshWorm() => isWormGold = GameRandom.Range(0, 10) == 7;

    public int GetStarsOnLevel(int l) => l >= 0 && l < stars.Count ? stars[l] : 0;

    public bool DoesLevelHasFog(int l) => LevelMapFactsOf(l)?.Fog ?? false;

    /// <summary>What the level map shows of level <paramref name="l"/>: its fog and its kind's colour and picture.</summary>
    public LevelMapFacts GetLevelMapFacts(int l) => LevelMapFactsOf(l) ?? LevelMapFacts.None;

    /// <summary>
    /// Ends the level; ignored during the victory second, so the first request wins, and while paused: a win
    /// that lands then (beams or a colour switch ending under the pause menu) is taken when play goes on.
    /// </summary>
    public void Finish(bool isFailed)
    {
        if (isPaused || trimphSecond) return;
        StartSequence(FinishSequence(isFailed));
    }

    public void Revive()
    {
        var hen = Hen.Instance;
        if (hen) hen.Run();
        if (currentLevel && currentLevel.MovesCameraForRevive()) CameraBehavior.Instance?.Down();
        GoOnPlaying();
    }

    public void ShowFinalScreen(bool isFailed) => FadeOutIn(isFailed ? ShowFailScreen : ShowWinScreen);

    public void Restart(RestartType t)
    {
        currentRestartType = t;
        FadeOut(() => MainManager.GetInstance()?.Restart(currentRestartType));
    }

    public void SetLevelNumber(int n)
    {
        currentLevelNumber = n;
        SavedKeys.CurrentLevelNumber.Write(n);
        PlayerPrefs.Save();
        ProgressEvents.Current.TellLevel(n);
        MusicManager.GetInstance()?.LevelStarted();
    }

    public void UnlockLevel(int n)
    {
        if (lastLevelUnlocked >= n) return;
        lastLevelUnlocked = n;
        SavedKeys.LastLevelUnlocked.Write(n);
        PlayerPrefs.Save();
        OnlineManager.GetInstance()?.SaveToGP();
    }

    /// <summary>Keeps the best star count of the current level and writes all 260 as one string of digits.</summary>
    public void SaveStars(int s)
    {
        int n = currentLevelNumber;
        if (n < 0 || n >= stars.Count || stars[n] >= s) return;
        stars[n] = s;
        var text = new StringBuilder(levelsCount);
        int sum = 0;
        foreach (int value in stars)
        {
            text.Append(value.ToString(CultureInfo.InvariantCulture));
            sum += value;
        }
        SavedKeys.Stars.Write(text.ToString());
        PlayerPrefs.Save();
        OnlineManager.GetInstance()?.ReportStars(sum);
    }

    public void Pause()
    {
        isPaused = true;
        Show(moneyBar, false);
    }

    public void UnPause()
    {
        Show(moneyBar, true);
        GoOnPlaying();
    }

    /// <summary>
    /// Play goes on after a pause or a revive. Every win check a fruit makes late (its beams landing, a colour
    /// switch ending) may land while play is stopped, where <see cref="Finish"/> takes nothing: a fruit with
    /// no good seed left is won here instead.
    /// </summary>
    private void GoOnPlaying()
    {
        isPaused = false;
        if (currentLevel && currentLevel.SeedsLeft() <= 0) Finish(false);
    }

    public void UpdateSoundSettings()
    {
        if (mixer is null) return;
        mixer.SetFloat("ShotsVolume", IsSwitchOn(SavedKeys.ShotsOn) ? OnDb : OffDb);
        mixer.SetFloat("MusicVolume", IsSwitchOn(SavedKeys.MusicOn) ? OnDb : OffDb);
    }

    public void SharePhoto()
    {
        int n = currentLevelNumber;
        Show(photoLab, true);
        if (photoLab) photoLab.SharePhotoLevels(n, GetStarsOnLevel(n), LevelShareText(n));
    }

    /// <summary>The text shared with a level's photo (<paramref name="levelIndex"/> 0-based), in the game's language.</summary>
    public static string LevelShareText(int levelIndex) => UiText.Format(TextKey.LevelShareText, UiText.Number(levelIndex + 1));

    public void ShowGamePassedScreen() => FadeOutIn(() =>
    {
        Show(finalScreen, false);
        Show(gamePassedScreen, true);
    });

    public void Play() => FadeOutIn(PlayAction);

    public GameObject? skins => Panel(MenuPanels.Skins);

    public GameObject? levelScreen => Panel(MenuPanels.Levels);

    public GameObject? settings => Panel(MenuPanels.Settings);

    public GameObject? modes => Panel(MenuPanels.Modes);

    public GameObject? dailyBonus => Panel(MenuPanels.DailyBonus);

    public GameObject? updateScreen => Panel(MenuPanels.UpdateScreen);

    /// <summary>Opens a registered menu panel in place of the start screen, under the curtain.</summary>
    public void OpenPanel(string name) => FadeOutIn(() => Swap(Panel(name), true));

    /// <summary>Closes a registered menu panel back to the start screen, under the curtain.</summary>
    public void ClosePanel(string name) => FadeOutIn(() => Swap(Panel(name), false));

    /// <summary>While the curtain is down or moving, a panel is on its way in or out.</summary>
    public bool IsCurtainDown() => fade && fade.GameObject.ActiveSelf;

    /// <summary>The start screen shows with nothing over it: no panel (each opens in its place), no level, the curtain up.</summary>
    public bool IsStartScreenAlone() => startScreen && startScreen.GameObject.ActiveInHierarchy && !IsCurtainDown() && !currentLevel;

    public void OpenSkins() => OpenPanel(MenuPanels.Skins);

    public void CloseSkins() => ClosePanel(MenuPanels.Skins);

    public void OpenLevels() => OpenPanel(MenuPanels.Levels);

    public void CloseLevels() => ClosePanel(MenuPanels.Levels);

    public void OpenSettings() => OpenPanel(MenuPanels.Settings);

    public void CloseSettings() => ClosePanel(MenuPanels.Settings);

    public void OpenModes() => OpenPanel(MenuPanels.Modes);

    public void CloseModes() => ClosePanel(MenuPanels.Modes);

    public void OpenDailyBonus() => OpenPanel(MenuPanels.DailyBonus);

    public void CloseDailyBonus() => ClosePanel(MenuPanels.DailyBonus);

    public void OpenUpdate() => OpenPanel(MenuPanels.UpdateScreen);

    public void CloseUpdate() => ClosePanel(MenuPanels.UpdateScreen);

    /// <summary>Covers the screen over 0.25 s, runs <paramref name="action"/> under the curtain, then uncovers it.</summary>
    public void FadeOutIn(Action action)
    {
        Show(fade, true);
        StartSequence(FadeOutSequence(action, true));
    }

    /// <summary>Covers the screen and runs <paramref name="action"/>; the curtain stays (a scene load follows).</summary>
    public void FadeOut(Action action)
    {
        Show(fade, true);
        StartSequence(FadeOutSequence(action, false));
    }

    public void FadeIn()
    {
        Show(fade, true);
        StartSequence(FadeInSequence());
    }

    private void OpenFirstPanel(RestartType type)
    {
        switch (type)
        {
            case RestartType.RT_Skins: Swap(skins, true); break;
            case RestartType.RT_Gameplay: PlayAction(); break;
            case RestartType.RT_Levels: Swap(levelScreen, true); break;
            // A mode this build has no scene for comes back here: the start screen, not an empty one.
            default: Show(startScreen, true); break;
        }
    }

    private void PlayAction()
    {
        Show(hud, true);
        Show(startScreen, false);
        StartSequence(HenAppearSequence());
        OnlineManager.GetInstance()?.GameStartedAchievement();
    }

    /// <summary>Opens a panel in place of the start screen, or closes it back to the start screen.</summary>
    private void Swap(GameObject? panel, bool open)
    {
        Show(startScreen, !open);
        Show(panel, open);
    }

    private IEnumerator HenAppearSequence()
    {
        var template = LevelTemplate(currentLevelNumber);
        if (!template) yield break;
        var fruit = Instantiate(template!, template.GetStartPosition(), 0f);
        currentLevel = fruit;

        var hen = Hen.Instance;
        var skinManager = SkinManager.GetInstance();
        if (hen)
        {
            if (skinManager) hen.SetSkin(skinManager.GetCurrentSkinName());
            hen.Run();
        }

        bool fog = fruit.HasFog();
        if (hen) hen.SetFogEnabled(fog);
        CameraBehavior.Instance?.SetFogEnabled(fog);
        BackgroundSwitcher.Instance?.SetBackground(fruit.GetKind().Background, fog);

        var tutorial = fruit.GetTutorialType();
        if (tutorial != TutorialType.TT_None && hud)
        {
            yield return hud.StartSequence(hud.ShowTutorialSequence(tutorial));
        }

        if (!fruit) yield break;
        if (!hen)
        {
            isPaused = false;
            yield break;
        }
        var holder = fruit.GetHenHolder(hen.Transform.Position);
        var start = new Vector3(0f, -4f, 0f);
        var target = holder.Position;
        const float arrival = 0.5f;
        float t = 0f;
        while (t < arrival)
        {
            t = MathF.Min(t + Time.DeltaTime, arrival);
            hen.Transform.Position = start + (target - start) * (t / arrival);
            yield return null;
        }

        hen.Transform.SetParent(holder, true);
        isPaused = false;
    }

    private void UpdateTapTutorial()
    {
        if (currentLevelNumber != 0 || !currentLevel || !hud) return;
        hud.SetTapVisible(currentLevel.SeedsLeft() == currentLevel.GoodSeedsOnStart());
    }

    private void UpdateStars()
    {
        if (trimphSecond || !currentLevel) return;
        timer += Time.DeltaTime;
        float t3 = currentLevel.GetTimeFor3Stars();
        float t2 = currentLevel.GetTimeFor2Stars();
        if (!hud) return;
        if (timer < t3) hud.SetStarsProgress(3, (t3 - timer) / t3);
        else if (timer < t2) hud.SetStarsProgress(2, (t2 - timer) / (t2 - t3));
        else hud.SetStarsProgress(1, 0f);
    }

    private IEnumerator FinishSequence(bool isFailed)
    {
        EndColorSwitch();
        DisableColorSwitch();
        if (ufoSequenceHandle is not null) StopSequence(ufoSequenceHandle);
        if (fireCounter > 0) FinishFire();
        if (freezeTimer > 0f) FinishFreeze();
        if (isUFOInTheSky) FinishUFO();

        var fruit = currentLevel;
        if (isFailed)
        {
            isPaused = true;
            if (CanOfferRevive(fruit))
            {
                revived = true;
                yield return new WaitForSeconds(0.25f);
                if (hud) hud.ShowRevive();
                if (fruit && fruit.MovesCameraForRevive()) CameraBehavior.Instance?.Up();
                yield break;
            }
            if (hud) hud.Failed();
            yield return new WaitForSeconds(1f);
            ShowFinalScreen(true);
            yield break;
        }

        if (hud) hud.Completed();
        if (fruit)
        {
            fruit.StartSequence(fruit.CleanSequence());
            if (finalExplosion)
            {
                finalExplosion.Transform.Position = fruit.GetCenterOfExplosion().Position;
                finalExplosion.AnimationState.SetAnimation(0, "explode_big", false);
            }
        }
        if (finalExplosionSound) finalExplosionSound.Play();
        if (fruitParts) fruitParts.Play();
        if (fruitParts2) fruitParts2.Play();
        CameraBehavior.Instance?.Shake();
        trimphSecond = true;
        yield return new WaitForSeconds(VictoryLength);
        trimphSecond = false;
        isPaused = true;
        ShowFinalScreen(false);
    }

    /// <summary>One offer per scene, when at most a quarter of the good seeds (rounded up) is left and a video is ready.</summary>
    private bool CanOfferRevive(Level? fruit)
    {
        if (revived || !fruit) return false;
        int quarter = (int)MathF.Ceiling(fruit.GoodSeedsOnStart() * 0.25f);
        if (fruit.SeedsLeft() > quarter) return false;
        var ads = AdsManager.GetInstance();
        return ads && ads.IsVideoReady();
    }

    private void ShowWinScreen()
    {
        int n = currentLevelNumber;
        int s = 1;
        if (currentLevel)
        {
            if (timer <= currentLevel.GetTimeFor3Stars()) s = 3;
            else if (timer <= currentLevel.GetTimeFor2Stars()) s = 2;
        }
        DestroyFruit();
        Show(hud, false);

        int before = GetStarsOnLevel(n);
        if (before == 0) OnlineManager.GetInstance()?.LevelPassedAchievement(n);
        Publisher.ShowAdvert("OpenWin", true);
        SaveStars(s);
        UnlockLevel(n + 1);

        Show(finalScreen, true);
        if (finalScreen) finalScreen.Init(false, before, GetStarsOnLevel(n));
    }

    private void ShowFailScreen()
    {
        int n = currentLevelNumber;
        Publisher.ShowAdvert("OpenLose", true);
        DestroyFruit();
        Show(hud, false);
        Show(finalScreen, true);
        if (finalScreen) finalScreen.Init(true, GetStarsOnLevel(n), GetStarsOnLevel(n));
    }

    private void DestroyFruit()
    {
        if (!currentLevel) return;
        var insect = currentLevel.GetInsect();
        if (insect) Destroy(insect.GameObject);
        Destroy(currentLevel.GameObject);
    }

    private IEnumerator FadeOutSequence(Action action, bool fadeIn)
    {
        float t = 0f;
        while (t < FadeLength)
        {
            t = MathF.Min(t + Time.DeltaTime, FadeLength);
            SetFadeAlpha(t / FadeLength);
            yield return null;
        }
        action();
        if (fadeIn) StartSequence(FadeInSequence());
    }

    private IEnumerator FadeInSequence()
    {
        float t = 0f;
        while (t < FadeLength)
        {
            t = MathF.Min(t + Time.DeltaTime, FadeLength);
            SetFadeAlpha(1f - t / FadeLength);
            yield return null;
        }
        Show(fade, false);
    }

    private void SetFadeAlpha(float alpha)
    {
        if (fade) fade.Color = fade.Color.WithAlpha(alpha);
    }

    private void ReadStars(string text)
    {
        stars.Clear();
        for (int i = 0; i < levelsCount; i++)
        {
            // The string is only ever written by SaveStars; anything but a digit reads as no stars, and a
            // digit above the best count as the best count.
            char c = i < text.Length ? text[i] : '0';
            stars.Add(c is >= '0' and <= '9' ? Math.Min(c - '0', 3) : 0);
        }
    }

    private GameObject? Panel(string name) => panels ? panels.Get(name) : null;

    /// <summary>The template of a level index, or none when the index is outside the level list.</summary>
    private Level? LevelTemplate(int l) => l >= 0 && l < levels.Count ? levels[l] : null;

    private LevelMapFacts? LevelMapFactsOf(int l) => l >= 0 && l < levels.Count ? levels.Facts(l) : null;

    private static bool IsSwitchOn(SavedInt key) => !key.IsSaved || PlayerPrefs.GetInt(key.Name) == 1;

    private static void Show(Component? part, bool visible)
    {
        if (part) part.GameObject.SetActive(visible);
    }

    private static void Show(GameObject? part, bool visible)
    {
        if (part) part.SetActive(visible);
    }
}
