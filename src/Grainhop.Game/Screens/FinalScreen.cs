namespace Grainhop.Game.Screens;

/// <summary>The level result panel: the win form with the star reveal, or the fail form with replay and skip.</summary>
public sealed class FinalScreen : Behaviour
{
    public LevelProgress progress;
    public LevelFlow flow;
    public MenuPanels panels;

    /// <summary>Makes the shared picture of a won level.</summary>
    public PhotoLab photoLab;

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

    /// <summary>Says that a practice run earns nothing; shown only after one.</summary>
    public Text? practiceLine;

    /// <summary>The speed of the run this panel shows: 1, or slower for a practice run.</summary>
    public float playSpeed = 1f;

    public bool IsPractice => playSpeed < 1f;

    /// <summary>The coin bar, which turns dark over this panel's light background.</summary>
    public MoneyBar? moneyBar;

    // the bird's dances by the number drawn (1 to 5), named once rather than at every result; the panel's
    // animations play spare entries of the engine
    private static readonly string[] WinDances = [.. Enumerable.Range(0, 6).Select(i => "dance" + i)];
    private static readonly string[] FailDances = [.. Enumerable.Range(0, 6).Select(i => "fail" + i)];

    /// <summary>"Watch": the attempt just ended, played again.</summary>
    public GameObject? watchButton;

    /// <param name="speed">1 for a level played for its stars; slower for practice, whose run earns nothing: the panel says so, offers the same practice again and no going on, sharing, watching or skipping.</param>
    public void Init(bool isFail, int starsBefore, int stars, float speed = 1f)
    {
        isFailScreen = isFail;
        playSpeed = speed;
        bool practice = IsPractice;
        if (practice) starsBefore = stars = 0;
        Show(isFail, levelFailed, failed, restartButtonFail, backLoser, skipButton);
        Show(!isFail, levelCompleted, completed, backWinner);
        Show(!isFail && !practice, continueButton);
        // a guest level's photo would name a level of the table
        Show(!isFail && !practice && Guest is null, shareButton);
        // nor is a guest level's attempt kept as a replay to watch, nor a practice one
        if (watchButton) watchButton!.SetActive(Guest is null && !practice);
        if (restartButtonWin) restartButtonWin.SetActive(!isFail && (stars < 3 || practice));
        if (practiceLine)
        {
            practiceLine!.GameObject.SetActive(practice);
            if (practice) UiText.Show(practiceLine, TextKey.PracticeResult, UiText.Speed(speed));
        }
        foreach (var star in starSkeletons) Show(!practice, star);
        foreach (var glow in glowSkeletons) Show(!practice, glow);

        var skins = Services.Get<SkinManager>();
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

        int r = Random.Range(1, 6);
        if (isFail)
        {
            if (bird) bird.AnimationState.Play(0, FailDances[r], true);
            ShowLine(levelFailed);
        }
        else
        {
            if (bird) bird.AnimationState.Play(0, WinDances[r], true);
            ShowLine(levelCompleted);
            if (starsBefore < stars) StartSequence(StarReveal(starsBefore, stars));
        }

        if (moneyBar) moneyBar.SetTextColor(Color.Black);
    }

    /// <summary>"关卡: " and the 1-based level number, in <paramref name="language"/>.</summary>
    public static string LevelLine(int levelIndex, Language language) => UiText.Format(TextKey.LevelLine, language, UiText.Number(levelIndex + 1));

    /// <summary>The level from outside the table this result is of, or none.</summary>
    private GuestLevel? Guest => flow ? flow.Guest : null;

    private void ShowLine(Text line)
    {
        if (Guest is { } guest) UiText.Show(line, guest.Line, guest.LineFirst, guest.LineSecond);
        else ShowLevelLine(line, progress.GetLevelNumber());
    }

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
        int level = progress.GetLevelNumber();
        if (level > 10 && !SavedKeys.Rate12Shown.IsSavedIn(Settings)) SavedKeys.Rate12Shown.Write(Settings, 1);
        else if (level > 30 && !SavedKeys.Rate32Shown.IsSavedIn(Settings)) SavedKeys.Rate32Shown.Write(Settings, 1);
    }

    protected override void Update()
    {
        int n = progress.GetLevelNumber();
        if (skipButton) skipButton.SetActive(isFailScreen && !IsPractice && Guest is null && n < 259 && progress.GetLastLevelUnlocked() < n + 1);
        if (!Input.ActionDown(InputAction.Back)) return;
        // The share card sits over this panel: Escape closes it first.
        var card = photoLab ? photoLab.shareCard : null;
        if (card && card!.GameObject.ActiveSelf) card.Close();
        else MainMenu();
    }

    public void Continue()
    {
        Click();
        if (Guest is { } guest)
        {
            // the pack's next level, or back to its page after its last
            var next = guest.Next();
            GuestPlay.Of(Engine).Current = next ?? guest;
            panels.Restart(next is null ? guest.Back : RestartType.Play);
            return;
        }
        int n = progress.GetLevelNumber();
        if (n > 258)
        {
            flow.ShowGamePassedScreen();
            return;
        }
        progress.SetLevelNumber(n + 1);
        panels.Restart(RestartType.Play);
    }

    /// <summary>The same level again (in practice, the same practice).</summary>
    public void Restart()
    {
        Click();
        Services.Get<MainManager>().nextPlaySpeed = playSpeed;
        panels.Restart(RestartType.Play);
    }

    public void MainMenu()
    {
        Click();
        panels.Restart(Guest is { } guest ? guest.Back : RestartType.Levels);
    }

    public void Skins()
    {
        Publisher.Of(Engine).ShowChestOffer(() => Services.Get<MainManager>().CoinsEarned(100));
        Click();
        panels.Restart(RestartType.Skins);
    }

    public void SkipTapped()
    {
        int n = progress.GetLevelNumber();
        Publisher.Of(Engine).ShowRewardedVideo("WatchVideoAD", () => Skipped(n));
    }

    /// <summary>
    /// The video that skips level <paramref name="n"/> was watched. The next level opens even when this
    /// screen has gone meanwhile (the player left it, or the game went to another mode), but it is played
    /// only from the screen still up: anywhere else it would start out of nowhere.
    /// </summary>
    private void Skipped(int n)
    {
        if (!IsActiveAndEnabled || !progress)
        {
            // The main scene may have been loaded again meanwhile, or another mode be up.
            var now = progress ? progress : Engine.FindObjectOfType<LevelProgress>();
            if (now) now!.UnlockLevel(n + 1);
            else if (SavedKeys.LastLevelUnlocked.Read(Settings) < n + 1)
            {
                SavedKeys.LastLevelUnlocked.Write(Settings, n + 1);
                Settings.Save();
            }
            return;
        }
        if (skipButton) skipButton.SetActive(false);
        progress.UnlockLevel(n + 1);
        progress.SetLevelNumber(n + 1);
        Restart();
    }

    public void ShareTapped()
    {
        SharePhoto();
        if (!SavedKeys.SharingGifted.IsSavedIn(Settings)) StartSequence(ShareGift());
    }

    private void SharePhoto()
    {
        int n = progress.GetLevelNumber();
        if (!photoLab) return;
        photoLab.GameObject.SetActive(true);
        photoLab.SharePhotoLevels(n, progress.GetStarsOnLevel(n), LevelShareText(n, Languages.Of(Engine).Current, new ReplayShelf(Settings).Newest(n)));
    }

    /// <summary>The text shared with a level's photo (<paramref name="levelIndex"/> 0-based), in <paramref name="language"/>.</summary>
    public static string LevelShareText(int levelIndex, Language language) => UiText.Format(TextKey.LevelShareText, language, UiText.Number(levelIndex + 1));

    /// <summary>The share text with the code of the level's latest attempt, which pasted back plays it.</summary>
    public static string LevelShareText(int levelIndex, Language language, Replay? replay) => replay is null
        ? LevelShareText(levelIndex, language)
        : LevelShareText(levelIndex, language) + "\n" + UiText.Format(TextKey.ReplayShareCode, language, ReplayCode.Write(replay));

    /// <summary>Plays the attempt just ended again, in the scene.</summary>
    public void WatchTapped()
    {
        if (click) click.Play();
        if (new ReplayShelf(Settings).Newest(progress.GetLevelNumber()) is not { } replay) return;
        flow.Watch(replay, () => GameObject.SetActive(false));
    }

    private IEnumerator ShareGift()
    {
        yield return new WaitForSeconds(1f);
        if (SavedKeys.SharingGifted.IsSavedIn(Settings)) yield break;
        // Marked before the coins are paid, so the payment's save keeps the mark with them.
        SavedKeys.SharingGifted.Write(Settings, 1);
        Services.Get<MainManager>().CoinsEarned(10);
    }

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
