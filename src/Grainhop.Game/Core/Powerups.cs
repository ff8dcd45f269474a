namespace Grainhop.Game.Core;

/// <summary>
/// The power-ups of the level being played: the colour switch's overlay, the flying saucer that follows the
/// bird's track and shoots good seeds, the freeze that halves the game's speed for five real seconds and the
/// fire that pecks six safe seeds by itself; and their bars on the HUD.
/// </summary>
public sealed class Powerups : Behaviour
{
    public LevelFlow flow;
    public Pecking pecking;
    public AudioSource colorSwitchSound;
    public SkeletonAnimation colorSwitch;
    public SkeletonAnimation space;
    public SkeletonAnimation? UFO;
    public bool isUFOInTheSky;
    public List<Vector3> memories = new();
    public List<float> angleMemories = new();
    public SequenceHandle? ufoSequenceHandle;
    public AudioSource ufoStartSound;
    public AudioSource ufoAttackSound;
    public AudioSource ufoIdleSound;
    public GameObject freeze;
    public const float freezeLength = 5.0f;
    public float freezeTimer;
    public int fireCounter;
    public const int fireAmount = 6;
    public AudioSource freezeSound;

    /// <summary>How many records of the bird's track the saucer remembers, one every <see cref="TicksPerRecord"/> ticks (about 4.7 s).</summary>
    public const int TrackLength = 300;

    /// <summary>Ticks between two records of the track (1/64 s), counted from the saucer's launch.</summary>
    public const int TicksPerRecord = 4;

    private int ticksTracked;

    public const int UfoShots = 5;

    /// <summary>The saucer starts 1 s behind the bird and falls 0.5 s further behind after each shot.</summary>
    public const float UfoFirstDelay = 1f;

    public const float UfoDelayStep = 0.5f;

    /// <summary>A seed is in the saucer's reach below this nearness.</summary>
    public const float UfoReach = 0.5f;

    public const float FreezeTimeScale = 0.5f;

    public const float FreezeMusicPitch = 0.8f;

    private static readonly WaitForSeconds UfoTakeOff = new(1f);
    private static readonly WaitForSeconds UfoAim = new(0.15f);
    private static readonly WaitForSeconds UfoReload = new(0.35f);

    /// <summary>What a fruit's colour switch shows: the overlay appears with its sound, plays its way out, then goes.</summary>
    public void ShowColorSwitch(ColorSwitchPhase phase)
    {
        switch (phase)
        {
            case ColorSwitchPhase.Started: StartColorSwitch(); break;
            case ColorSwitchPhase.Ending: EndColorSwitch(); break;
            case ColorSwitchPhase.Ended: DisableColorSwitch(); break;
        }
    }

    public void StartColorSwitch()
    {
        if (colorSwitch)
        {
            colorSwitch.GameObject.SetActive(true);
            if (colorSwitch.IsValid)
            {
                colorSwitch.Initialize(true);
                colorSwitch.AnimationState.Play(0, "appear", false);
                colorSwitch.AnimationState.Queue(0, "idle", true, 0f);
            }
        }
        if (colorSwitchSound) colorSwitchSound.Play();
    }

    public void EndColorSwitch()
    {
        // not showing (the level ends with no switch on): nothing to play out
        if (!colorSwitch || !colorSwitch.IsValid || !colorSwitch.GameObject.ActiveSelf) return;
        colorSwitch.Initialize(true);
        colorSwitch.AnimationState.Play(0, "disappear", false);
    }

    public void DisableColorSwitch()
    {
        if (colorSwitchSound) colorSwitchSound.Stop();
        if (colorSwitch) colorSwitch.GameObject.SetActive(false);
    }

    public void StartFreeze()
    {
        // A second freeze while one runs starts the five seconds again.
        freezeTimer = freezeLength;
        Time.TimeScale = flow.playSpeed * FreezeTimeScale; // a practice run's slowness and the freeze's add up
        if (freeze) freeze.SetActive(true);
        if (freezeSound) freezeSound.Play();
        Services.Get<MusicManager>().SetPitch(FreezeMusicPitch);
    }

    public void FinishFreeze()
    {
        freezeTimer = 0f;
        Time.TimeScale = flow.playSpeed;
        if (freeze) freeze.SetActive(false);
        if (freezeSound) freezeSound.Stop();
        Services.Get<MusicManager>().SetPitch(1f);
    }

    public void StartFire()
    {
        fireCounter = fireAmount;
        var hen = Bird;
        if (hen) hen.SetTrailActive(true);
    }

    public void FinishFire()
    {
        fireCounter = 0;
        var hen = Bird;
        if (hen) hen.SetTrailActive(false);
    }

    /// <summary>Ends every power-up at once (the level is over): the switch's overlay, the saucer, the fire and the freeze.</summary>
    public void EndAll()
    {
        EndColorSwitch();
        DisableColorSwitch();
        if (ufoSequenceHandle is not null) StopSequence(ufoSequenceHandle);
        if (fireCounter > 0) FinishFire();
        if (freezeTimer > 0f) FinishFreeze();
        if (isUFOInTheSky) FinishUFO();
    }

    /// <summary>A level starts on <paramref name="fruit"/>: its turning centre has room for a saucer launched in play.</summary>
    public void PrepareFor(Level fruit) => fruit.GetCenterOfTheWorld().MakeRoomForChildren(1);

    /// <summary>Sends the saucer a pecked seed handed over on its way along the bird's track.</summary>
    public void LaunchUFO(SkeletonAnimation? saucer)
    {
        UFO = saucer;
        ufoSequenceHandle = (saucerFlights ??= new RoutinePool<SaucerFlight>(() => new SaucerFlight(this))).Free().Run();
    }

    private Hen? Bird => flow ? flow.hen : null;

    /// <summary>
    /// The saucer taken from a pecked seed follows the bird's track and shoots up to five good seeds: a routine
    /// made with the scene, its track at its full length, so a launch in play makes nothing.
    /// </summary>
    private sealed class SaucerFlight(Powerups powerups) : Routine(powerups)
    {
        private Level? level;
        private Seed? target;
        private float delay;
        private int shots;

        public override bool MoveNext()
        {
            var p = powerups;
            var flow = p.flow;
            switch (Step)
            {
                case 0:
                    level = flow.currentLevel;
                    if (!level) return End();
                    p.TakeOff(level!);
                    Step = 1;
                    Current = UfoTakeOff;
                    return true;
                case 1:
                    delay = UfoFirstDelay;
                    shots = 0;
                    Step = 2;
                    goto case 2;
                case 2:
                    if (shots >= UfoShots)
                    {
                        p.FinishUFO();
                        return End();
                    }
                    target = null;
                    Step = 3;
                    goto case 3;
                case 3:
                    // The saucer holds still while the player has paused: it takes no seed while play is stopped.
                    if (!flow.isPaused)
                    {
                        p.FollowTrack(delay);
                        target = p.FindSaucerTarget();
                        if (target)
                        {
                            if (p.UFO) PlayThenLoop(p.UFO!, "fire", "fly");
                            Step = 4;
                            Current = UfoAim;
                            return true;
                        }
                    }
                    Current = null;
                    return true;
                case 4:
                    if (flow.isPaused)
                    {
                        Current = null;
                        return true;
                    }
                    // The bird may have eaten the seed while the saucer aimed: a seed is never counted twice.
                    if (!target || target!.seedState != SeedState.Default || !level)
                    {
                        Step = 2;
                        goto case 2;
                    }
                    level!.ShrinkFruit(target);
                    target.WasShot();
                    if (p.ufoAttackSound) p.ufoAttackSound.Play();
                    level.GoodSeedEaten();
                    if (level.SeedsLeft() <= 0) flow.Finish(false);
                    Step = 5;
                    Current = UfoReload;
                    return true;
                default:
                    delay += UfoDelayStep;
                    shots++;
                    Step = 2;
                    goto case 2;
            }
        }

        private bool End()
        {
            level = null;
            target = null;
            Current = null;
            return false;
        }
    }

    [NotCopied] private RoutinePool<SaucerFlight>? saucerFlights;

    // the track's lists at their full length and the saucer's flight, made with the scene rather than at a launch;
    protected override void Awake()
    {
        memories.EnsureCapacity(TrackLength);
        angleMemories.EnsureCapacity(TrackLength);
        // the colour switch's and the saucer's night skeletons are built with the scene, not when first shown
        if (colorSwitch && colorSwitch.IsValid) colorSwitch.Initialize(false);
        if (space && space.IsValid) space.Initialize(false);
        saucerFlights = new RoutinePool<SaucerFlight>(() => new SaucerFlight(this));
        saucerFlights.Prepare(1);
    }

    /// <summary>The launch: the track filled with where the bird is now, the saucer and the night sky shown, the camera pushed.</summary>
    private void TakeOff(Level level)
    {
        if (ufoStartSound) ufoStartSound.Play();
        var (record, angle) = CurrentTrackRecord(level);
        memories.Clear();
        angleMemories.Clear();
        ticksTracked = 0;
        for (int i = 0; i < TrackLength; i++)
        {
            memories.Add(record);
            angleMemories.Add(angle);
        }
        isUFOInTheSky = true;
        if (ufoIdleSound) ufoIdleSound.Play();
        var centre = level.GetCenterOfTheWorld();
        if (UFO)
        {
            PlayThenLoop(UFO!, "start", "fly");
            UFO.Transform.SetParent(centre, true);
        }
        if (space)
        {
            space.GameObject.SetActive(true);
            space.Transform.Position = level.GetStartPosition();
            PlayThenLoop(space, "appear", "idle");
        }
        var camera = flow.cameraBehavior;
        if (camera && UFO) camera.Push(UFO.Transform.Angle - 90f);
    }

    public void FinishUFO()
    {
        if (ufoIdleSound) ufoIdleSound.Stop();
        if (ufoStartSound) ufoStartSound.Play();
        if (space && space.IsValid) space.AnimationState.Play(0, "disappear", false);
        if (UFO && UFO.IsValid) UFO.AnimationState.Play(0, "disappear", false);
        isUFOInTheSky = false;
    }

    /// <summary>One tick of play: every fourth records where the bird is on the turning fruit, newest first, for the saucer to follow.</summary>
    public void TrackBird()
    {
        var currentLevel = flow.currentLevel;
        if (!isUFOInTheSky || !currentLevel || memories.Count == 0) return;
        if (++ticksTracked % TicksPerRecord != 0) return;
        for (int i = memories.Count - 1; i > 0; i--)
        {
            memories[i] = memories[i - 1];
            angleMemories[i] = angleMemories[i - 1];
        }
        var (record, angle) = CurrentTrackRecord(currentLevel!);
        memories[0] = record;
        angleMemories[0] = angle;
    }

    /// <summary>One frame of play: the freeze runs down in real time, and the fire pecks the nearest open seed that is not bad.</summary>
    public void Step()
    {
        if (freezeTimer > 0f)
        {
            freezeTimer -= Time.UnscaledDeltaTime;
            if (freezeTimer <= 0f) FinishFreeze();
        }

        if (fireCounter <= 0) return;
        var level = flow.currentLevel;
        var hen = Bird;
        if (!level || !hen) return;
        var nearest = pecking.FindNearestSeed(mustBeOpen: true);
        var insect = level.GetInsect();
        bool insectInReach = insect && insect.NearnessOf(hen.Transform.Position) < 1f;
        if (!insectInReach && nearest && nearest.seedType != SeedType.Bad)
        {
            pecking.SeedPecked(nearest);
            fireCounter--;
        }
        if (fireCounter <= 0) FinishFire();
    }

    /// <summary>One frame of play: the HUD's bars show what is left of the colour switch, the freeze and the fire.</summary>
    public void ShowBars()
    {
        var hud = flow.hud;
        var currentLevel = flow.currentLevel;
        if (!hud || !currentLevel) return;
        hud.SetPowerups(currentLevel.GetColorSwitchProgress(), freezeTimer / freezeLength, fireCounter / (float)fireAmount);
    }

    /// <summary>Puts the saucer where the bird was <paramref name="delay"/> seconds ago; it stays put when the track is too short.</summary>
    private void FollowTrack(float delay)
    {
        var currentLevel = flow.currentLevel;
        if (!UFO || !currentLevel) return;
        float wanted = Time.GameTime - delay;
        int count = memories.Count;
        for (int i = 0; i + 1 < count; i++)
        {
            var newer = memories[i];
            var older = memories[i + 1];
            if (older.Z >= wanted) continue;
            float f = (wanted - older.Z) / (newer.Z - older.Z);
            var centre = currentLevel.GetCenterOfTheWorld();
            var a = centre.TransformPoint(new Vector3(older.X, older.Y, 0f));
            var b = centre.TransformPoint(new Vector3(newer.X, newer.Y, 0f));
            float angleOlder = angleMemories[i + 1] + centre.Angle;
            float angleNewer = angleMemories[i] + centre.Angle;
            float angle = angleOlder + Transform.DeltaAngle(angleOlder, angleNewer) * f;
            UFO.Transform.SetPositionAndAngle(new Vector3(a.X + (b.X - a.X) * f, a.Y + (b.Y - a.Y) * f, 0f), angle + 90f);
            return;
        }
    }

    private Seed? FindSaucerTarget()
    {
        var level = flow.currentLevel;
        if (!level || !UFO) return null;
        var at = UFO.Transform.Position;
        var seeds = level.GetAllSeeds();
        for (int i = 0; i < seeds.Count; i++)
        {
            var seed = seeds[i];
            if (!seed || (seed.seedType != SeedType.Good && seed.seedType != SeedType.Respawn)) continue;
            if (seed.seedState != SeedState.Default || !level.IsSeedReachable(seed) || !seed.IsOpened()) continue;
            if (seed.NearnessOf(at) < UfoReach) return seed;
        }
        return null;
    }

    /// <summary>The bird's place in the frame of the fruit's turning centre, with the game time, and its angle there.</summary>
    private (Vector3 Record, float Angle) CurrentTrackRecord(Level level)
    {
        var centre = level.GetCenterOfTheWorld();
        var hen = Bird;
        if (!hen) return (new Vector3(0f, 0f, Time.GameTime), 0f);
        var local = centre.InverseTransformPoint(hen.Transform.Position);
        return (new Vector3(local.X, local.Y, Time.GameTime), hen.Transform.Angle - centre.Angle);
    }

    private static void PlayThenLoop(SkeletonAnimation skeleton, string once, string loop)
    {
        if (!skeleton.IsValid) return;
        skeleton.AnimationState.Play(0, once, false);
        skeleton.AnimationState.Queue(0, loop, true, 0f);
    }
}
