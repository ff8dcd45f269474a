namespace Grainhop.Game.Screens;

/// <summary>The level result panel: the win form with the star reveal, or the fail form with replay and skip.</summary>
public sealed class FinalScreen : Behaviour
{
    public Text levelFailed;
    public Text levelCompleted;
    public Text failed;
    public Text completed;
    public SkeletonGraphic bird;
    public SkeletonGraphic birdButton;
    public GameObject restartButtonFail;
    public GameObject restartButtonWin;
    public GameObject continueButton;
    public GameObject backLoser;
    public GameObject backWinner;
    public GameObject skipButton;

    /// <summary>Shares the win; a failed level has nothing to share.</summary>
    public GameObject? shareButton;
    public List<SkeletonGraphic> starSkeletons = new();
    public List<SkeletonGraphic> glowSkeletons = new();
    public AudioSource click;
    public AudioSource blink;
    public bool isFailScreen;

    private static Gameplay Level => Gameplay.Instance!;

    // the bird's dances by the number drawn (1 to 5), named once rather than at every result; the panel's
    // animations play spare entries of the engine
    private static readonly string[] WinDances = [.. Enumerable.Range(0, 6).Select(i => "dance" + i)];
    private static readonly string[] FailDances = [.. Enumerable.Range(0, 6).Select(i => "fail" + i)];

    public void Init(bool isFail, int starsBefore, int stars)
    {
        isFailScreen = isFail;
        Show(isFail, levelFailed, failed, restartButtonFail, backLoser, skipButton);
        Show(!isFail, levelCompleted, completed, continueButton, backWinner, shareButton);
        if (restartButtonWin) restartButtonWin.SetActive(!isFail && stars < 3);

        var skins = SkinManager.GetInstance();
        if (bird)
        {
            bird.Initialize(true);
            if (skins) bird.Skeleton.SetSkin(skins.GetCurrentSkinName());
        }

        if (birdButton)
        {
            birdButton.Initialize(true);
            var state = birdButton.AnimationState;
            if (skins && skins.CanBuyNewBird())
            {
                state.Play(0, "birds_appear_alert", false);
                state.Queue(0, "birds_idle_alert", false, 0f);
                state.Queue(0, "birds_idle_alert", false, 0f);
            }
            else
            {
                state.Play(0, "birds_appear", false);
            }
            state.Queue(0, "birds_idle", true, 0f);
        }

        for (int k = 1; k <= starSkeletons.Count; k++)
        {
            var star = starSkeletons[k - 1];
            if (!star) continue;
            star.Initialize(true);
            star.AnimationState.Play(0, isFail || starsBefore < k ? "black" : "white", true);
        }

        int r = GameRandom.Range(1, 6);
        if (isFail)
        {
            if (bird) bird.AnimationState.Play(0, FailDances[r], true);
            ShowLevelLine(levelFailed, Level.GetLevelNumber());
        }
        else
        {
            if (bird) bird.AnimationState.Play(0, WinDances[r], true);
            ShowLevelLine(levelCompleted, Level.GetLevelNumber());
            if (starsBefore < stars) StartSequence(StarReveal(starsBefore, stars));
        }

        var bar = MoneyBar.Instance;
        if (bar) bar.SetTextColor(Color.Black);
    }

    /// <summary>"关卡: " and the 1-based level number, in the game's language.</summary>
    public static string LevelLine(int levelIndex) => UiText.Format(TextKey.LevelLine, UiText.Number(levelIndex + 1));

    /// <summary>Shows the level line of <paramref name="levelIndex"/> in <paramref name="line"/>, kept in the game's language.</summary>
    public static void ShowLevelLine(Text line, int levelIndex) => UiText.Show(line, TextKey.LevelLine, UiText.Number(levelIndex + 1));

    // the win's fixed waits, shared: a star revealed makes none
    private static readonly WaitForSeconds StarRevealDelay = new(0.5025f);
    private static readonly WaitForSeconds StarStepWait = new(0.3f);

    private IEnumerator StarReveal(int starsBefore, int stars)
    {
        yield return StarRevealDelay;
        for (int i = starsBefore; i < stars; i++)
        {
            if (i < starSkeletons.Count && starSkeletons[i]) starSkeletons[i].AnimationState.SetAnimation(0, "appear", false);
            if (i < glowSkeletons.Count && glowSkeletons[i]) glowSkeletons[i].AnimationState.SetAnimation(0, "appear", false);
            yield return StarStepWait;
            if (blink) blink.Play();
            yield return StarStepWait;
        }
        int level = Level.GetLevelNumber();
        if (level > 10 && !SavedKeys.Rate12Shown.IsSaved) SavedKeys.Rate12Shown.Write(1);
        else if (level > 30 && !SavedKeys.Rate32Shown.IsSaved) SavedKeys.Rate32Shown.Write(1);
    }

    protected override void Update()
    {
        int n = Level.GetLevelNumber();
        if (skipButton) skipButton.SetActive(isFailScreen && n < 259 && Level.GetLastLevelUnlocked() < n + 1);
        if (!Input.GetKeyDown(Key.Escape)) return;
        // The share card sits over this panel: Escape closes it first.
        var card = Level.photoLab ? Level.photoLab.shareCard : null;
        if (card && card!.GameObject.ActiveSelf) card.Close();
        else MainMenu();
    }

    public void Continue()
    {
        Click();
        int n = Level.GetLevelNumber();
        if (n > 258)
        {
            Level.ShowGamePassedScreen();
            return;
        }
        Level.SetLevelNumber(n + 1);
        Level.Restart(RestartType.RT_Gameplay);
    }

    public void Restart()
    {
        Click();
        Level.Restart(RestartType.RT_Gameplay);
    }

    public void MainMenu()
    {
        Click();
        Level.Restart(RestartType.RT_Levels);
    }

    public void Skins()
    {
        Publisher.ShowChestOffer(() => MainManager.GetInstance()?.CoinsEarned(100));
        Click();
        Level.Restart(RestartType.RT_Skins);
    }

    public void SkipTapped()
    {
        int n = Level.GetLevelNumber();
        Publisher.ShowRewardedVideo("WatchVideoAD", () => Skipped(n));
    }

    /// <summary>
    /// The video that skips level <paramref name="n"/> was watched. The next level opens even when this
    /// screen has gone meanwhile (the player left it, or the game went to another mode), but it is played
    /// only from the screen still up: anywhere else it would start out of nowhere.
    /// </summary>
    private void Skipped(int n)
    {
        var level = Gameplay.Instance;
        if (!IsActiveAndEnabled || !level)
        {
            if (level) level!.UnlockLevel(n + 1);
            else if (SavedKeys.LastLevelUnlocked.Read() < n + 1)
            {
                SavedKeys.LastLevelUnlocked.Write(n + 1);
                PlayerPrefs.Save();
            }
            return;
        }
        if (skipButton) skipButton.SetActive(false);
        level!.UnlockLevel(n + 1);
        level.SetLevelNumber(n + 1);
        Restart();
    }

    public void ShareTapped()
    {
        Level.SharePhoto();
        if (!SavedKeys.SharingGifted.IsSaved) StartSequence(ShareGift());
    }

    private static IEnumerator ShareGift()
    {
        yield return new WaitForSeconds(1f);
        if (SavedKeys.SharingGifted.IsSaved) yield break;
        // Marked before the coins are paid, so the payment's save keeps the mark with them.
        SavedKeys.SharingGifted.Write(1);
        MainManager.GetInstance()?.CoinsEarned(10);
    }

    public void CallShowRateUs() { }

    private void Click()
    {
        if (click) click.Play();
    }

    private static void Show(bool visible, params EngineObject?[] parts)
    {
        foreach (var p in parts)
        {
            var go = p as GameObject ?? (p as Component)?.GameObject;
            if (p && go is not null) go.SetActive(visible);
        }
    }
}
