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

    /// <summary>The faint bird of the level's best run (see <see cref="Ghost"/>); none in a scene without one.</summary>
    public Ghost? ghost;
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
    [NotCopied] private bool levelBrought;
    [NotCopied] private int? layoutDrawn;
    [NotCopied] private Action? fruitCleared;
    [NotCopied] private Action? wormTaken;
    [NotCopied] private Action? shakeAsked;
    [NotCopied] private Action<ColorSwitchPhase>? colorSwitched;
    [NotCopied] private FailCause? failCause;
    [NotCopied] private Ending? ending;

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

    /// <summary>What this attempt counts for: the player's own at full speed on a level of the table, not a practice run, a replay played back nor a guest level.</summary>
    private bool Counts => !IsPractice && playback is null && Guest is null;

    /// <summary>The level being played: a replay's own (which a pasted code or the map need not have selected), else the selected one; −1 while a guest level is.</summary>
    public int GetLevelNumber() => playback is null && Guest is not null ? -1 : AttemptLevel;

    /// <summary>The level from outside the table played now (a pack's, the workshop's), or none.</summary>
    public GuestLevel? Guest => GuestPlay.Of(Engine).Current;

    public Level? GetCurrentLevel() => currentLevel;

    public bool IsWormGold() => isWormGold;

    /// <summary>One worm in ten is gold.</summary>
    public void RefreshWorm() => isWormGold = Random.Range(0, 10) == 7;

    /// <summary>Plays the selected level, under the curtain; slower than 1 for practice.</summary>
    public void Play(float speed = 1f) => curtain.FadeOutIn(() => BeginPlay(speed));

    /// <summary>
    /// Plays <paramref name="replay"/> back in the scene, with the bird and sound, then goes back to the level
    /// map. A scene that has brought a level in already (the result screen's Watch) has taken its bird away
    /// with the fruit and run its clocks: the replay is watched in a fresh scene instead.
    /// </summary>
    public void Watch(Replay replay, Action? underCurtain = null)
    {
        Time.TimeScale = 1f;
        if (levelBrought)
        {
            Services.Get<MainManager>().RestartToWatch(replay);
            return;
        }
        curtain.FadeOutIn(() =>
        {
            underCurtain?.Invoke();
            WatchNow(replay);
        });
    }

    /// <summary>Watches <paramref name="replay"/> at once, with the buttons for pause, speed and leave.</summary>
    public void WatchNow(Replay replay)
    {
        playback = new ReplayPlayback(replay);
        watching = true;
        BeginPlay();
        if (hud && hud.watchControls) hud.watchControls!.Begin();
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
        if (hud && hud.watchControls) hud.watchControls!.End();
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
        ending ??= new Ending(this); // made before play, so the level's end makes nothing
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
        if (ending is null || ending.IsBusy) ending = new Ending(this);
        ending.For(isFailed).Run();
    }

    /// <summary>
    /// A peck on <paramref name="cause"/> fails the level (taken as <see cref="Finish"/> takes it), and the
    /// level's history notes what ended it once the fail is taken: a revive or the result (the ending peck
    /// itself saves nothing).
    /// </summary>
    public void Fail(FailCause cause)
    {
        if (isPaused || inVictorySecond) return;
        if (Counts) failCause = cause;
        Finish(true);
    }

    public void Revive()
    {
        NoteFail();
        StopByPlayer(StopKind.Revive);
    }

    private void NoteFail()
    {
        if (failCause is { } cause) progress.RecordFail(cause);
        failCause = null;
    }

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
        var guest = playback is null ? Guest : null;
        int level = AttemptLevel;
        var template = guest is null ? progress.LevelTemplate(level) : guest.Template;
        if (!template) yield break;
        if (guest is not null) Services.Get<MusicManager>().LevelStarted(template!.HasFog());
        layoutDrawn = null;
        levelBrought = true;
        // What the fruit and its play draw at random (a durian's detonators, a nut's shells, a corn's worms)
        // follows from the attempt alone, not from what the session drew before: from the clock's seconds,
        // as the layouts are, or a replay's seed, so a replay watched or checked draws the same. Kinds that
        // draw their layout from a seed of their own start again from it and keep it as the attempt's.
        int seed = playback?.Replay.Layout ?? Clock.LocalTimeOfDay.Seconds * 1000;
        Random.InitState(AttemptSeed(level, seed));
        var fruit = Instantiate(template!, template.GetStartPosition(), 0f);
        currentLevel = fruit;
        Listen(fruit);
        if (Counts) progress.RecordAttempt();
        if (powerups) powerups.PrepareFor(fruit);
        // the holder the bird lands on has room for it from the start (it is placed again when the bird lands)
        if (hen) fruit.GetHenHolder(hen.Transform.Position).MakeRoomForChildren(1);

        var skinManager = Services.Get<SkinManager>();
        int skin = playback?.Replay.Skin ?? skinManager.GetCurrentSkin();
        weapon = skinManager.GetWeaponType(skin);
        run.Begin(level, layoutDrawn ?? seed, skin, Time.TickCount);
        BeginGhost(level, skinManager);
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

    /// <summary>The seed of the random draws of an attempt at <paramref name="level"/> (index) with <paramref name="seed"/>, until its kind seeds them from its layout.</summary>
    public static int AttemptSeed(int level, int seed) => unchecked(seed * 31 + (level + 1) * 7919);

    /// <summary>A won level past the first block shows the ghost of its best run, when the switch is on; a replay shows none, nor a guest level (its runs are kept as no table level's).</summary>
    private void BeginGhost(int level, SkinManager skins)
    {
        if (!ghost) return;
        var best = playback is null && Guest is null ? new ReplayShelf(Settings).Best(level) : null;
        if (!Ghost.Shows(Settings, level, best)) best = null;
        int skin = best?.Skin ?? 0;
        ghost!.Begin(best, skins.GetAnimationName(skin), skins.GetWeaponType(skin));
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
        if (GetLevelNumber() != 0 || !currentLevel || !hud) return;
        hud.SetTapVisible(currentLevel.SeedsLeft() == currentLevel.GoodSeedsOnStart());
    }

    /// <summary>
    /// The end of the level, a win or a fail, as a sequence made with the flow: a fail offers the revive or
    /// shows the fail banner and then the result; a win flings the fruit apart under the final explosion and
    /// opens the result after the victory second.
    /// </summary>
    private sealed class Ending(LevelFlow flow) : Routine(flow)
    {
        private static readonly WaitForSeconds ReviveDelay = new(0.25f);
        private static readonly WaitForSeconds FailBanner = new(1f);
        private static readonly WaitForSeconds Victory = new(VictoryLength);

        private bool isFailed;
        private bool offersRevive;

        public Ending For(bool failed)
        {
            isFailed = failed;
            return this;
        }

        public override bool MoveNext()
        {
            switch (Step++)
            {
                case 0:
                    flow.powerups.EndAll();
                    var fruit = flow.currentLevel;
                    if (fruit) flow.run.End(flow.Time.TickCount, !isFailed, fruit.GoodSeedsOnStart() - fruit.SeedsLeft(), flow.stars.timer);
                    Current = isFailed ? Fail() : Win();
                    return true;
                case 1:
                    if (isFailed) AfterFailWait();
                    else AfterVictory();
                    break;
            }
            Current = null;
            return false;
        }

        private WaitForSeconds Fail()
        {
            flow.isPaused = true;
            offersRevive = flow.CanOfferRevive(flow.currentLevel);
            if (offersRevive)
            {
                flow.revived = true;
                return ReviveDelay;
            }
            if (flow.hud) flow.hud.Failed();
            return FailBanner;
        }

        private void AfterFailWait()
        {
            if (!offersRevive)
            {
                flow.ShowFinalScreen(true);
                return;
            }
            var fruit = flow.currentLevel;
            if (flow.hud && flow.playback is null) flow.hud.ShowRevive();
            if (fruit && fruit.MovesCameraForRevive() && flow.cameraBehavior) flow.cameraBehavior.Up();
        }

        private WaitForSeconds Win()
        {
            var fruit = flow.currentLevel;
            if (flow.hud) flow.hud.Completed();
            if (fruit)
            {
                fruit.Clean();
                var explosion = flow.finalExplosion;
                if (explosion)
                {
                    explosion.Transform.Position = fruit.GetCenterOfExplosion().Position;
                    explosion.AnimationState.Play(0, "explode_big", false);
                }
            }
            if (flow.finalExplosionSound) flow.finalExplosionSound.Play();
            if (flow.fruitParts) flow.fruitParts.Play();
            if (flow.fruitParts2) flow.fruitParts2.Play();
            if (flow.cameraBehavior) flow.cameraBehavior.Shake();
            flow.inVictorySecond = true;
            return Victory;
        }

        private void AfterVictory()
        {
            flow.inVictorySecond = false;
            flow.isPaused = true;
            flow.ShowFinalScreen(false);
        }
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
        // A practice run is kept nowhere (it played slower than any replay plays), nor a guest level's (no table level's replay).
        if (replay is not null && !IsPractice && Guest is null) attemptEnded?.AttemptEnded(replay);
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
        if (Guest is { } guest)
        {
            int had = guest.Stars();
            Publisher.Of(Engine).ShowAdvert("OpenWin", true);
            guest.SaveStars?.Invoke(s);
            Show(finalScreen, true);
            if (finalScreen) finalScreen.Init(false, had, Math.Max(had, guest.SaveStars is null ? s : guest.Stars()));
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
        int before = Guest is { } guest ? guest.Stars() : progress.GetStarsOnLevel(n);
        Publisher.Of(Engine).ShowAdvert("OpenLose", true);
        DestroyFruit();
        Show(hud, false);
        EndPractice();
        NoteFail();
        Show(finalScreen, true);
        if (finalScreen) finalScreen.Init(true, before, before, playSpeed);
    }

    private void DestroyFruit()
    {
        if (ghost) ghost!.End();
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
