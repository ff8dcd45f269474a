namespace Grainhop.Game.Core;

/// <summary>
/// Runs the level being played: brings in its fruit and the bird, steps each frame of play (the tap, the
/// power-ups, the star clock), ends the level on a win or a fail, offers one revive, and opens the result.
/// The fruit tells it what happened (its good seeds all gone, a worm eaten, the camera to shake) through
/// the fruit's events. Every attempt is written down as a replay (<see cref="run"/>) and kept once it ends;
/// an attempt can also be a replay played back (<see cref="playback"/>), whose taps and stops stand in for
/// the player's. The player's stops (pause, resume, revive) take effect at the end of a tick, so a replay
/// stops at the same point of the same tick wherever in a tick the player's came.
/// </summary>
public sealed class LevelFlow : Behaviour
{
    private const float VictoryLength = 1f;

    public LevelProgress progress;
    public Curtain curtain;
    public MenuPanels panels;
    public Pecking pecking;
    public Powerups powerups;
    public Hud hud;
    public Hen hen;
    public CameraBehavior cameraBehavior;
    public BackgroundSwitcher backgrounds;
    public MoneyBar moneyBar;
    public FinalScreen finalScreen;
    public GameObject gamePassedScreen;
    public SkeletonAnimation finalExplosion;
    public AudioSource finalExplosionSound;
    public ParticleSystem fruitParts;
    public ParticleSystem fruitParts2;

    public Level? currentLevel;

    /// <summary>How fast the level is played: 1, or slower in practice (0.75, 0.5), which earns no stars, coins or records.</summary>
    public float playSpeed = 1f;

    public bool isPaused = true;
    public bool revived;
    public bool inVictorySecond;
    public bool isWormGold;

    /// <summary>The level's time and the stars it earns.</summary>
    [NotCopied] public StarClock stars = new();

    /// <summary>The attempt being written down.</summary>
    [NotCopied] public RunRecorder run = new();

    /// <summary>The replay this attempt plays back, if it is one.</summary>
    [NotCopied] public ReplayPlayback? playback;

    /// <summary>Where a finished attempt goes (kept, checked, watched); none in a scene of its own.</summary>
    [NotCopied] public IAttemptEnded? attemptEnded;

    /// <summary>The weapon of the bird playing this attempt.</summary>
    public SkinManager.WeaponType weapon;

    [NotCopied] private readonly List<StopKind> stopsThisTick = new(4);
    [NotCopied] private bool watching;
    [NotCopied] private int? layoutDrawn;
    [NotCopied] private Action? fruitCleared;
    [NotCopied] private Action? wormTaken;
    [NotCopied] private Action? shakeAsked;
    [NotCopied] private Action<ColorSwitchPhase>? colorSwitched;

    // A frame of play, in the order the rules rely on: the tap, the power-ups, the tap lesson, the stars.
    protected override void Start()
    {
        attemptEnded ??= Services.Find<IAttemptEnded>();
        StartSequence(StopsAtTickEnd());
    }

    protected override void Update()
    {
        if (isPaused) return;
        FrameRateChoice.Ask(Engine, FrameNeed.Play);
        bool tapped = playback is null ? pecking.TakeTap() : pecking.TakeTap(playback.TapsAt(AttemptTick));
        if (tapped) run.Tap(Time.TickCount);
        powerups.TrackBird();
        powerups.Step();
        powerups.ShowBars();
        ShowTapLesson();
        // A practice run keeps its time but shows no stars: it earns none.
        if (!inVictorySecond && currentLevel) stars.Tick(Time.DeltaTime, currentLevel, IsPractice ? null : hud);
    }

    public bool IsPaused() => isPaused;

    /// <summary>Whether this attempt plays a replay back rather than the player's taps.</summary>
    public bool IsReplaying => playback is not null;

    /// <summary>The tick of the attempt now running, counted from the tick its fruit came.</summary>
    public int AttemptTick => run.TickOf(Time.TickCount);

    /// <summary>The seed of the attempt's layout: a replay's own, else <paramref name="drawn"/>; kept for the attempt's replay.</summary>
    public int TakeLayoutSeed(int drawn)
    {
        int seed = playback?.Replay.Layout ?? drawn;
        layoutDrawn = seed;
        return seed;
    }

    /// <summary>Whether the lesson before play is tapped away in this tick (by the player, or by a replay's tap), written down as a tap.</summary>
    public bool TutorialTapped(bool byPlayer)
    {
        if (playback is not null) return playback.TapsAt(AttemptTick);
        if (!byPlayer) return false;
        run.Tap(Time.TickCount);
        return true;
    }

    /// <summary>The level this attempt plays: a replay's, else the selected one.</summary>
    public int AttemptLevel => playback?.Replay.Level ?? progress.currentLevelNumber;

    /// <summary>A level is being played: begun, not paused, not in its victory second.</summary>
    public bool IsRunning => !isPaused && !inVictorySecond;

    /// <summary>The level is played slower for practice: no stars, coins or records come of it.</summary>
    public bool IsPractice => playSpeed < 1f;

    /// <summary>What this attempt counts for: the player's own at full speed, not a practice run nor a replay played back.</summary>
    private bool Counts => !IsPractice && playback is null;

    public int GetLevelNumber() => progress.GetLevelNumber();

    public Level? GetCurrentLevel() => currentLevel;

    public bool IsWormGold() => isWormGold;

    /// <summary>One worm in ten is gold.</summary>
    public void RefreshWorm() => isWormGold = Random.Range(0, 10) == 7;

    /// <summary>Plays the selected level, under the curtain; slower than 1 for practice.</summary>
    public void Play(float speed = 1f) => curtain.FadeOutIn(() => BeginPlay(speed));

    /// <summary>Plays <paramref name="replay"/> back in this scene, with the bird and sound, then goes back to the level map.</summary>
    public void Watch(Replay replay, Action? underCurtain = null)
    {
        playback = new ReplayPlayback(replay);
        watching = true;
        Time.TimeScale = 1f;
        curtain.FadeOutIn(() =>
        {
            underCurtain?.Invoke();
            BeginPlay();
        });
    }

    /// <summary>Plays <paramref name="replay"/> back at once, unwatched (a check of its result).</summary>
    public void PlayBack(Replay replay)
    {
        playback = new ReplayPlayback(replay);
        BeginPlay();
    }

    /// <summary>A watched replay is over or left: back to the level map (a fresh scene), at the normal speed.</summary>
    public void EndWatching()
    {
        if (!watching) return;
        watching = false;
        Engine.Speed = 1f;
        isPaused = true;
        panels.Restart(RestartType.Levels);
    }

    /// <summary>Whether a replay is being watched.</summary>
    public bool IsWatching => watching;

    /// <summary>Shows the HUD in place of the start screen and brings the selected level in, at <paramref name="speed"/> (1, or slower for practice).</summary>
    public void BeginPlay(float speed = 1f)
    {
        playSpeed = Math.Clamp(speed, 0.1f, 1f);
        Time.TimeScale = playSpeed;
        Show(hud, true);
        if (hud) hud.ShowPractice(IsPractice ? playSpeed : null);
        panels.ShowStart(false);
        StartSequence(BringInLevel());
        Services.Get<OnlineManager>().GameStartedAchievement();
    }

    /// <summary>
    /// Ends the level; ignored during the victory second, so the first request wins, and while paused: a win
    /// that lands then (beams or a colour switch ending under the pause menu) is taken when play goes on.
    /// </summary>
    public void Finish(bool isFailed)
    {
        if (isPaused || inVictorySecond) return;
        StartSequence(FinishSequence(isFailed));
    }

    /// <summary>A peck on <paramref name="cause"/> fails the level (taken as <see cref="Finish"/> takes it), and the level's history notes what ended it.</summary>
    public void Fail(FailCause cause)
    {
        if (isPaused || inVictorySecond) return;
        if (Counts) progress.RecordFail(cause);
        StartSequence(FinishSequence(true));
    }

    public void Revive() => StopByPlayer(StopKind.Revive);

    private void ReviveNow()
    {
        if (hen) hen.Run();
        if (currentLevel && currentLevel.MovesCameraForRevive() && cameraBehavior) cameraBehavior.Down();
        GoOnPlaying();
    }

    public void ShowFinalScreen(bool isFailed) => curtain.FadeOutIn(isFailed ? ShowFailScreen : ShowWinScreen);

    // The result panel plays at full speed whatever speed the level was practised at.
    private void EndPractice() => Time.TimeScale = 1f;

    public void ShowGamePassedScreen() => curtain.FadeOutIn(() =>
    {
        Show(finalScreen, false);
        Show(gamePassedScreen, true);
    });

    /// <summary>The start screen shows with nothing over it: no panel (each opens in its place), no level, the curtain up.</summary>
    public bool IsStartScreenAlone() => panels.IsStartShowing && !curtain.IsDown && !currentLevel;

    public void Pause() => StopByPlayer(StopKind.Pause);

    public void UnPause() => StopByPlayer(StopKind.GoOn);

    /// <summary>A stop of the player's: at once between ticks, else at the end of this tick, written down either way.</summary>
    private void StopByPlayer(StopKind kind)
    {
        if (Time.InTick) stopsThisTick.Add(kind);
        else ApplyStop(kind);
    }

    private void ApplyStop(StopKind kind)
    {
        run.Stop(Time.TickCount, kind);
        switch (kind)
        {
            case StopKind.Pause:
                isPaused = true;
                Show(moneyBar, false);
                break;
            case StopKind.GoOn:
                Show(moneyBar, true);
                GoOnPlaying();
                break;
            default:
                ReviveNow();
                break;
        }
    }

    /// <summary>Every tick's end: the player's stops of the tick, or a replay's, take effect.</summary>
    private IEnumerator StopsAtTickEnd()
    {
        while (true)
        {
            yield return WaitForEndOfFrame.Instance;
            for (int i = 0; i < stopsThisTick.Count; i++) ApplyStop(stopsThisTick[i]);
            stopsThisTick.Clear();
            if (playback is null || !run.IsRecording) continue;
            while (playback.StopAt(AttemptTick) is { } kind) ApplyStop(kind);
        }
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

    private IEnumerator BringInLevel()
    {
        int level = AttemptLevel;
        var template = progress.LevelTemplate(level);
        if (!template) yield break;
        layoutDrawn = null;
        var fruit = Instantiate(template!, template.GetStartPosition(), 0f);
        currentLevel = fruit;
        Listen(fruit);
        if (Counts) progress.RecordAttempt();

        var skinManager = Services.Get<SkinManager>();
        int skin = playback?.Replay.Skin ?? skinManager.GetCurrentSkin();
        weapon = skinManager.GetWeaponType(skin);
        run.Begin(level, layoutDrawn ?? 0, skin, Time.TickCount);
        if (hen)
        {
            hen.SetSkin(skinManager.GetAnimationName(skin));
            hen.Run();
        }

        bool fog = fruit.HasFog();
        if (hen) hen.SetFogEnabled(fog);
        if (cameraBehavior) cameraBehavior.SetFogEnabled(fog);
        if (backgrounds) backgrounds.SetBackground(fruit.GetKind().Background, fog);

        // A block's first level teaches its kind first, then the level's seed lesson follows; both on the kind's board.
        var kind = fruit.GetKind();
        if (fruit.GetKindLesson() is { } kindLesson && hud)
        {
            yield return hud.StartSequence(hud.ShowLessonSequence(kindLesson, kind.BoardSkin));
        }
        var tutorial = fruit.GetTutorialType();
        if (tutorial != TutorialType.None && hud && fruit)
        {
            yield return hud.StartSequence(hud.ShowLessonSequence(Lesson.Of(tutorial), kind.BoardSkin));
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

    /// <summary>What the fruit reports while it is played.</summary>
    private void Listen(Level fruit)
    {
        fruit.Cleared += fruitCleared ??= OnFruitCleared;
        fruit.WormTaken += wormTaken ??= RefreshWorm;
        fruit.ShakeAsked += shakeAsked ??= ShakeCamera;
        fruit.ColorSwitched += colorSwitched ??= powerups.ShowColorSwitch;
    }

    /// <summary>The fruit's good seeds are all gone by something other than a peck (its beams, the end of a colour switch): the level is won.</summary>
    private void OnFruitCleared() => Finish(false);

    private void ShakeCamera()
    {
        if (cameraBehavior) cameraBehavior.Shake();
    }

    private void ShowTapLesson()
    {
        if (progress.currentLevelNumber != 0 || !currentLevel || !hud) return;
        hud.SetTapVisible(currentLevel.SeedsLeft() == currentLevel.GoodSeedsOnStart());
    }

    private IEnumerator FinishSequence(bool isFailed)
    {
        powerups.EndAll();

        var fruit = currentLevel;
        if (fruit) run.End(Time.TickCount, !isFailed, fruit.GoodSeedsOnStart() - fruit.SeedsLeft(), stars.timer);
        if (isFailed)
        {
            isPaused = true;
            if (CanOfferRevive(fruit))
            {
                revived = true;
                yield return new WaitForSeconds(0.25f);
                if (hud && playback is null) hud.ShowRevive();
                if (fruit && fruit.MovesCameraForRevive() && cameraBehavior) cameraBehavior.Up();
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
        if (cameraBehavior) cameraBehavior.Shake();
        inVictorySecond = true;
        yield return new WaitForSeconds(VictoryLength);
        inVictorySecond = false;
        isPaused = true;
        ShowFinalScreen(false);
    }

    /// <summary>One offer per scene, when at most a quarter of the good seeds (rounded up) is left and a video is ready.</summary>
    private bool CanOfferRevive(Level? fruit)
    {
        if (revived || !fruit) return false;
        if (playback is not null) return HasRevive(playback.Replay);
        int quarter = (int)MathF.Ceiling(fruit.GoodSeedsOnStart() * 0.25f);
        if (fruit.SeedsLeft() > quarter) return false;
        var ads = Services.Get<AdsManager>();
        return ads && ads.IsVideoReady();
    }

    private static bool HasRevive(Replay replay)
    {
        foreach (var stop in replay.Stops)
        {
            if (stop.Kind == StopKind.Revive) return true;
        }
        return false;
    }

    /// <summary>The attempt is over: its replay goes to whoever keeps, checks or watches them; true when it was a replay played back.</summary>
    private bool AttemptOver()
    {
        var replay = run.Finish();
        if (playback is not null)
        {
            playback.Ended = replay?.End;
            DestroyFruit();
            if (watching) EndWatching();
            return true;
        }
        // A practice run is kept nowhere: it played slower than any replay plays.
        if (replay is not null && !IsPractice) attemptEnded?.AttemptEnded(replay);
        return false;
    }

    private void ShowWinScreen()
    {
        if (AttemptOver()) return;
        int n = progress.currentLevelNumber;
        int s = stars.StarsEarned(currentLevel);
        DestroyFruit();
        Show(hud, false);
        EndPractice();
        if (IsPractice)
        {
            Show(finalScreen, true);
            if (finalScreen) finalScreen.Init(false, 0, 0, playSpeed);
            return;
        }

        progress.RecordWin(stars.timer);
        int before = progress.GetStarsOnLevel(n);
        if (before == 0) Services.Get<OnlineManager>().LevelPassedAchievement(n);
        Publisher.Of(Engine).ShowAdvert("OpenWin", true);
        progress.SaveStars(s);
        progress.UnlockLevel(n + 1);

        Show(finalScreen, true);
        if (finalScreen) finalScreen.Init(false, before, progress.GetStarsOnLevel(n));
    }

    private void ShowFailScreen()
    {
        if (AttemptOver()) return;
        int n = progress.currentLevelNumber;
        Publisher.Of(Engine).ShowAdvert("OpenLose", true);
        DestroyFruit();
        Show(hud, false);
        EndPractice();
        Show(finalScreen, true);
        if (finalScreen) finalScreen.Init(true, progress.GetStarsOnLevel(n), progress.GetStarsOnLevel(n), playSpeed);
    }

    private void DestroyFruit()
    {
        if (!currentLevel) return;
        var insect = currentLevel.GetInsect();
        if (insect) Destroy(insect.GameObject);
        Destroy(currentLevel.GameObject);
    }

    private static void Show(Component? part, bool visible)
    {
        if (part) part.GameObject.SetActive(visible);
    }

    private static void Show(GameObject? part, bool visible)
    {
        if (part) part.SetActive(visible);
    }
}
