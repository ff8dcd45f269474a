namespace Grainhop.Game.Core;

/// <summary>The in-level overlay: level label, star bar, power-up bar, tutorials, pause menu, banners, revive.</summary>
public sealed class Hud : Behaviour
{
    public int starsShown = 3;
    public Animator completed;
    public Animator failed;
    public GameObject pauseMenu;
    public SkeletonGraphic birdButton;
    public Text level;
    public GameObject revive;
    public SkeletonGraphic tutorial;
    public SkeletonGraphic tap;
    public AudioSource tutorialSoundGood;
    public AudioSource tutorialSoundBad;
    public GameObject tapToContinue;

    /// <summary>The lesson's line of text on the board, shown with the lesson.</summary>
    public Text lessonCaption;
    public AudioSource click;
    public Animator starsAnimator;

    /// <summary>In practice the star bar gives way to this line, which says how slow the level is played.</summary>
    public Text? practiceLabel;
    public Image star2;
    public Image star3;
    public AudioSource error;
    public GameObject powerupBar;
    public Image color;
    public Image ice;
    public Image fire;

    /// <summary>The buttons over a replay being watched, in place of the pause button.</summary>
    public WatchControls? watchControls;

    /// <summary>The play this overlay shows, the curtain its pause comes under, the panels its menu opens.</summary>
    public LevelFlow flow;
    public Curtain curtain;
    public MenuPanels panels;

    /// <summary>Game seconds the revive offer waits for an answer.</summary>
    public const float ReviveOfferTime = 5f;

    /// <summary>Game seconds the revive button takes no press after the offer opens.</summary>
    public const float ReviveArmTime = 0.5f;

    /// <summary>Seconds a lesson plays before it closes by itself.</summary>
    public const float TutorialLessonTime = 8.267f;

    public const int ChestOfferCoins = 100;

    private static readonly WaitForSeconds TutorialAppearTime = new(0.5f);
    private static readonly WaitForSeconds TutorialDisappearTime = new(0.5333f);
    private static readonly WaitForSeconds ReviveWait = new(ReviveOfferTime);

    [NotCopied] private Action? pauseAction;
    [NotCopied] private Action? unPauseAction;
    [NotCopied] private Action? chestReward;
    [NotCopied] private Action<bool>? reviveCallback;
    [NotCopied] private bool pausedByPlayer;
    [NotCopied] private Action<int>? levelListener;
    [NotCopied] private Action? awayListener;

    protected override void Start()
    {
        // the tap lesson's hand is built with the scene, not when the first level shows it
        if (tap && tap.IsValid) tap.Initialize(false);
        ShowLevel(flow ? flow.AttemptLevel : 0); // a replay's own level, which a pasted code need not share with the map's
        levelListener ??= ShowLevel;
        ProgressEvents.Of(Engine).LevelSelected += levelListener;
        awayListener ??= PauseWhileAway;
        Engine.Focus.PauseRequested += awayListener;
    }

    protected override void OnDestroy()
    {
        if (levelListener is not null) ProgressEvents.Of(Engine).LevelSelected -= levelListener;
        if (awayListener is not null) Engine.Focus.PauseRequested -= awayListener;
    }

    /// <summary>
    /// The player left the window: a running level stops at once, with the pause menu already up (no
    /// curtain, which would only move once the window is back), and no advert or click is played.
    /// </summary>
    public void PauseWhileAway()
    {
        if (!flow || !flow.IsRunning || flow.IsWatching || !flow.GetCurrentLevel()) return;
        PauseAction();
    }

    private void ShowLevel(int levelIndex)
    {
        if (flow && flow.Guest is { } guest) UiText.Show(level, guest.Line, guest.LineFirst, guest.LineSecond);
        else if (level) UiText.Show(level, TextKey.LevelLine, UiText.Number(levelIndex + 1));
    }

    protected override void Update()
    {
        // play that starts while the player is away (a bird that lands, a revive) stops again at once
        if (Engine.Focus.IsAway) PauseWhileAway();
        // the pause menu stands still: the frame limiter may draw it rarely while the player is idle
        bool menu = pauseMenu && pauseMenu.ActiveSelf;
        if (menu) FrameRateChoice.Ask(Engine, FrameNeed.Paused);
        if (flow && flow.IsWatching) return; // a replay's own bar leaves on the back key
        // The pause key pauses and plays on; under the pause menu the back key plays on too.
        if (menu && (Input.ActionDown(InputAction.Pause) || Input.ActionDown(InputAction.Back))) UnPause();
        else if (!menu && Input.ActionDown(InputAction.Pause)) Pause();
    }

    public void Completed()
    {
        if (completed) completed.Play("Base Layer.Completed");
    }

    public void Failed()
    {
        // The failed banner's animator names its state like the completed one.
        if (failed) failed.Play("Base Layer.Completed");
    }

    public void ShowRevive()
    {
        PlayClick();
        if (revive) revive.SetActive(true);
        StartSequence(CloseReviveIn5Sec());
    }

    public IEnumerator CloseReviveIn5Sec()
    {
        yield return ReviveWait;
        if (revive && revive.ActiveSelf) SkipRevive();
    }

    /// <summary>The seed lesson of <paramref name="t"/> on the corn's board (<see cref="ShowLessonSequence"/>).</summary>
    public IEnumerator ShowTutorialSequence(TutorialType t) => ShowLessonSequence(Lesson.Of(t), "");

    /// <summary>
    /// Shows <paramref name="lesson"/> on the lesson board in <paramref name="boardSkin"/> (a fruit kind's look;
    /// empty: the corn's) with its line of text, until the player taps, presses Space or Enter (a gamepad's
    /// A is Space), or its time is up; its sound is cut then.
    /// </summary>
    public IEnumerator ShowLessonSequence(Lesson lesson, string boardSkin)
    {
        bool hasTutorial = tutorial && tutorial.IsValid;
        if (tutorial) tutorial.GameObject.SetActive(true);
        if (hasTutorial)
        {
            tutorial.InitialSkinName = boardSkin.Length > 0 ? boardSkin : "default";
            tutorial.Initialize(true);
            tutorial.AnimationState.Play(0, "appear", false);
        }
        // the line is set while it is hidden, as the lesson begins, so showing it makes nothing
        if (lessonCaption) UiText.Show(lessonCaption, lesson.Caption);
        yield return TutorialAppearTime;

        if (tapToContinue) tapToContinue.SetActive(true);
        if (lessonCaption) lessonCaption.GameObject.SetActive(true);
        float timer = TutorialLessonTime;
        var sound = lesson.Sound switch
        {
            LessonSound.Good => tutorialSoundGood,
            LessonSound.Warning => tutorialSoundBad,
            _ => null,
        };
        if (sound) sound.Play();
        if (hasTutorial) tutorial.AnimationState.Play(0, lesson.BoardAnimation, true); // shown again until the player is ready

        // The lesson runs until the first press or until its time is up; the check starts in this frame.
        while (timer > 0f)
        {
            timer -= Time.DeltaTime;
            if (flow ? flow.TutorialTapped(DismissesLesson()) : DismissesLesson()) break;
            yield return null;
        }

        if (tutorialSoundGood) tutorialSoundGood.Stop();
        if (tutorialSoundBad) tutorialSoundBad.Stop();
        if (tapToContinue) tapToContinue.SetActive(false);
        if (lessonCaption) lessonCaption.GameObject.SetActive(false);
        if (hasTutorial) tutorial.AnimationState.Play(0, "disappear", false);
        yield return TutorialDisappearTime;
        if (tutorial) tutorial.GameObject.SetActive(false);
    }

    /// <summary>The star bar for a level played at full speed; for practice at <paramref name="speed"/>, the practice line in its place.</summary>
    public void ShowPractice(float? speed)
    {
        if (starsAnimator) starsAnimator.GameObject.SetActive(speed is null);
        if (!practiceLabel) return;
        practiceLabel!.GameObject.SetActive(speed is not null);
        if (speed is float s) UiText.Show(practiceLabel, TextKey.PracticeAt, UiText.Speed(s));
    }

    /// <summary>A tap anywhere, Space, Enter, a gamepad's A or the peck's own key: the board keeps Space and Enter from the focus (<see cref="KeepsSpace.Enter"/>).</summary>
    private bool DismissesLesson() => Input.PointerDown || Input.PressDown || Input.ActionDown(InputAction.Peck);

    public void SetTapVisible(bool visible)
    {
        if (tap) tap.GameObject.SetActive(visible);
    }

    public void SetStarsProgress(int stars, float progress)
    {
        if (stars == 2 && starsShown == 3)
        {
            LoseStar("Base Layer.NoThirdStar");
            starsShown = 2;
            if (star2) star2.FillAmount = progress;
        }
        else if (stars == 1 && starsShown == 2)
        {
            LoseStar("Base Layer.NoSecondStar");
            starsShown = 1;
        }
        else
        {
            starsShown = stars;
            if (stars == 2 && star2) star2.FillAmount = progress;
            else if (stars == 3 && star3) star3.FillAmount = progress;
        }
    }

    public void SetPowerups(float colorProgress, float iceProgress, float fireProgress)
    {
        bool any = colorProgress > 0f || iceProgress > 0f || fireProgress > 0f;
        if (powerupBar) powerupBar.SetActive(any);
        if (!any) return;
        if (color) color.FillAmount = colorProgress;
        if (ice) ice.FillAmount = iceProgress;
        if (fire) fire.FillAmount = fireProgress;
    }

    public void Pause()
    {
        // Only a running level can be paused: un-pausing must never resume a failed level waiting for its
        // revive answer, a bird still arriving, or a finished level.
        if (!IsRunning()) return;
        Publisher.Of(Engine).ShowAdvert("OpenPaus", false);
        PlayClick();
        curtain.FadeOutIn(pauseAction ??= PauseAction);
    }

    public void UnPause()
    {
        PlayClick();
        if (curtain) curtain.FadeOutIn(unPauseAction ??= UnPauseAction);
    }

    public void MyBirds()
    {
        Publisher.Of(Engine).ShowChestOffer(chestReward ??= GiveChestCoins);
        PlayClick();
        RestartAs(RestartType.Skins);
    }

    public void Levels()
    {
        Publisher.Of(Engine).ShowChestOffer(chestReward ??= GiveChestCoins);
        PlayClick();
        RestartAs(flow && flow.Guest is { } guest ? guest.Back : RestartType.Levels);
    }

    public void Home()
    {
        Publisher.Of(Engine).ShowAdvert("ReturnHomePage", false);
        PlayClick();
        RestartAs(RestartType.None);
    }

    public void SkipRevive()
    {
        PlayClick();
        if (revive) revive.SetActive(false);
        if (flow) flow.ShowFinalScreen(true);
    }

    public void Revive()
    {
        PlayClick();
        if (revive) revive.SetActive(false);
        // Our publisher reports whether the video was watched, so an unwatched one goes on to the fail
        // screen instead of leaving the level stopped with no panel.
        Publisher.Of(Engine).ShowRewardedVideo("WatchVideoAD", reviveCallback ??= ReviveCallback);
    }

    public void ReviveCallback()
    {
        if (flow) flow.Revive();
    }

    public void ReviveCallback(bool success)
    {
        if (success)
        {
            ReviveCallback();
            return;
        }
        if (flow) flow.ShowFinalScreen(true);
    }

    private void PauseAction()
    {
        // The level may have ended under the curtain (a failed peck, a win): there is no play left to pause.
        if (!IsRunning()) return;
        pausedByPlayer = true;
        flow.Pause();
        if (pauseMenu) pauseMenu.SetActive(true);
        if (birdButton && birdButton.IsValid)
        {
            birdButton.Initialize(true);
            birdButton.AnimationState.SetAnimation(0, "birds_appear", false);
            birdButton.AnimationState.AddAnimation(0, "birds_idle", true, 0f);
        }
    }

    private void UnPauseAction()
    {
        // a resume that was on its way when the player left waits for the player
        if (Engine.Focus.IsAway) return;
        if (pauseMenu) pauseMenu.SetActive(false);
        // Only the player's own pause is resumed; a level stopped by its end stays stopped.
        if (!pausedByPlayer) return;
        pausedByPlayer = false;
        if (flow) flow.UnPause();
    }

    private bool IsRunning() => flow && flow.IsRunning;

    private void LoseStar(string state)
    {
        if (starsAnimator) starsAnimator.Play(state);
        if (error) error.Play();
    }

    private void GiveChestCoins() => Services.Get<MainManager>().CoinsEarned(ChestOfferCoins);

    private void RestartAs(RestartType type)
    {
        if (panels) panels.Restart(type);
    }

    private void PlayClick()
    {
        if (click) click.Play();
    }
}
