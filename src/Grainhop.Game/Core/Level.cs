namespace Grainhop.Game.Core;

/// <summary>
/// The fruit a level is played on: its parameters, seeds and counters, the default answers to the level
/// manager's questions, and what every fruit shares (worm pay, colour switch, shake, clean-up).
/// </summary>
public class Level : Behaviour
{
    private const float ColorSwitchLength = 3f;
    private const float ColorSwitchExit = 0.4f;

    // Template values: set per level by the fruit's template, as an editor would.
    protected internal int seedsAmount;
    protected internal int badSeedsAmount;
    protected internal int bombsAmount;
    public float radius;
    protected internal float speed;
    protected internal float henSpeed;
    protected internal bool insectPresent;
    public float seedsWidth = 1.1f;
    internal TutorialType tutorialType;

    /// <summary>Whether the level opens its kind's block, and so gives the kind's own lesson before its seed lesson.</summary>
    internal bool teachesKind;
    internal float timeFor2Stars = 20f;
    internal float timeFor3Stars = 10f;
    internal float turnsToRespawn = 1.8f;
    internal bool hasFog;

    /// <summary>What the rules and the screens know of this fruit's kind (its background, its look on the level map).</summary>
    public KindFacts kind = KindFacts.None;

    protected List<Seed> seeds = new();
    protected List<Seed> badSeeds = new();
    protected Insect? insect;
    protected int goodSeedCounter;
    protected int goodSeedsOnStart;
    protected int wormCounter;
    protected SequenceHandle? wormSequenceHandle;
    protected internal const float wormStartInterval = 2.0f;
    protected internal const float wormInterval = 5.0f;

    // Waits the worm and blast sequences yield again and again: one object each, not one per wait.
    protected static readonly WaitForSeconds WormIntervalWait = new(wormInterval);
    protected static readonly WaitForSeconds WormStartWait = new(wormStartInterval);
    private float colorSwitchTimer;
    protected Vector3 shift;
    protected internal PowerUpKind powerUpKind;

    /// <summary>The play this fruit is brought into, found in its scene when the fruit is made (none on a gallery page).</summary>
    [NotCopied] protected internal LevelFlow? play;

    /// <summary>
    /// Set on a template whose copies are only looked at (the workshop's live fruit): a copy joins no play, so it
    /// turns on its own and never reads or moves the bird or the layout of the level being played.
    /// </summary>
    public bool shownOnly;

    /// <summary>Every good seed is gone by something other than a peck (beams, the end of a colour switch): the level is won.</summary>
    [field: NotCopied] public event Action? Cleared;

    /// <summary>A worm (or a good insect) was eaten: the next worm may be gold.</summary>
    [field: NotCopied] public event Action? WormTaken;

    /// <summary>Something on the fruit asks for the camera's shake (a hull blown).</summary>
    [field: NotCopied] public event Action? ShakeAsked;

    /// <summary>The fruit's colour switch moved on: its overlay follows.</summary>
    [field: NotCopied] public event Action<ColorSwitchPhase>? ColorSwitched;

    // A copy runs Awake once its fields are in place: that is when the fruit builds itself.
    protected override void Awake()
    {
        play = shownOnly ? null : FindObjectOfType<LevelFlow>();
        Init();
        PrepareEffects();
    }

    /// <summary>
    /// What the fruit shows in the middle of play (the win's fling, a kind's blasts and beams) is made here, with
    /// the level, so that play makes nothing; a kind that has more adds its own after the base's.
    /// </summary>
    protected virtual void PrepareEffects()
    {
        fling = new FruitFling(this);
        colorSwitches = new RoutinePool<ColorSwitchRun>(() => new ColorSwitchRun(this));
        colorSwitches.Prepare(1);
        missShakes = new RoutinePool<MissShake>(() => new MissShake(this));
        missShakes.Prepare(2);
    }

    [NotCopied] private FruitFling? fling;

    /// <summary>Tells whoever plays this fruit that its good seeds are all gone, when they are.</summary>
    protected void ReportIfCleared()
    {
        if (goodSeedCounter <= 0) Cleared?.Invoke();
    }

    /// <summary>Asks for the camera's shake.</summary>
    protected void ShakeCamera() => ShakeAsked?.Invoke();

    /// <summary>Whether this fruit stands still now: its play is paused (a fruit with no play never is).</summary>
    protected bool IsPlayPaused => play && play.IsPaused();

    protected virtual void Init() { }

    /// <summary>The seed of this attempt's layout: the clock's seconds, as every layout is drawn from them.</summary>
    protected int ClockLayoutSeed => Clock.LocalTimeOfDay.Seconds * 1000;

    /// <summary>
    /// The seed this attempt's layout is drawn from: <paramref name="drawn"/> (what the kind draws it from),
    /// unless the play replays an attempt, whose seed it is then; the play keeps it for the attempt's replay.
    /// </summary>
    protected int LayoutSeed(int drawn) => play ? play.TakeLayoutSeed(drawn) : drawn;

    public virtual Transform GetHenHolder(Vector3 initialPosition) => Transform;

    public virtual void ShrinkFruit(Seed s) { }

    public virtual void GoodSeedEaten() => goodSeedCounter--;

    public virtual Seed? GetNextComboSeed(Seed seed) => null;

    public virtual bool IsSeedReachable(Seed seed) => true;

    public virtual void BombExplode(Seed bomb) { }

    public virtual int LaserStrike(Seed laser) => 0;

    public virtual void IncreaseSeedCounter(Seed s) => goodSeedCounter++;

    public virtual void DecreaseSeedCounter(Seed s) => goodSeedCounter--;

    public virtual Transform GetCenterOfTheWorld() => Transform;

    public virtual Transform GetCenterOfExplosion() => GetCenterOfTheWorld();

    public virtual Transform? GetSeedHolder() => null;

    /// <summary>The bird, while this fruit is played.</summary>
    protected Hen? Bird => play ? play.hen : null;

    /// <summary>A copy of <paramref name="template"/> under <paramref name="holder"/> that knows it is this fruit's seed.</summary>
    protected T MakeSeed<T>(T template, Transform holder) where T : Seed
    {
        var seed = Instantiate(template, holder);
        seed.fruit = this;
        return seed;
    }

    /// <summary>The insect is no longer the fruit's; its object, if there is one, is handed to the end-of-level fling that takes it along.</summary>
    protected GameObject? LetInsectGo()
    {
        if (!insect) return null;
        var old = insect!.GameObject;
        insect = null;
        return old;
    }

    /// <summary>For an end of level of the fruit's own: the worms stop coming out and the insect goes (see <see cref="LetInsectGo"/>).</summary>
    protected GameObject? EndWormsAndLetInsectGo()
    {
        if (wormSequenceHandle is not null) StopSequence(wormSequenceHandle);
        return LetInsectGo();
    }

    /// <summary>After a win the fruit flies apart (<see cref="FruitFling"/>); it is destroyed when the result screen opens.</summary>
    protected internal virtual void Clean() => Fling().Seeds(LetInsectGo()).Run();

    /// <summary>The win's fling, made with the level (<see cref="PrepareEffects"/>).</summary>
    private protected FruitFling Fling() => fling is { IsBusy: false } ? fling : fling = new FruitFling(this);

    public virtual Vector3 GetStartPosition() => new(0f, 0.5f, 0f);

    public virtual bool HullPresent() => false;

    public virtual bool PeckOnHullFails(Vector3 point) => true;

    // What the rest of the game asks of a fruit kind, answered by the kind's own class.

    /// <summary>Whether a peck that hits nothing shakes the fruit (with the wood sound and the bird's dust).</summary>
    public virtual bool ShakesOnMiss() => true;

    /// <summary>Whether the camera lifts while a revive is offered and comes down on the revive.</summary>
    public virtual bool MovesCameraForRevive() => true;

    /// <summary>The run loop of the beak bird on this fruit (an armed bird runs its weapon's run everywhere).</summary>
    public virtual string GetBeakRunAnimation() => "run";

    /// <summary>Pays for a worm (1, 3 or 5 coins by size; nothing for other sizes, nor in practice or a replay played back) and uses one up.</summary>
    public void WormEaten(int wormSize)
    {
        int coins = wormSize is 1 or 3 or 5 ? wormSize : 0;
        if (coins > 0 && !(play && (play.IsReplaying || play.IsPractice))) Services.Get<MainManager>().CoinsEarned(coins);
        wormCounter--;
        WormTaken?.Invoke();
    }

    public void SeedRespawned() => goodSeedCounter++;

    public void ColorSwitch() => (colorSwitches ??= new RoutinePool<ColorSwitchRun>(() => new ColorSwitchRun(this))).Free().Run();

    [NotCopied] private RoutinePool<ColorSwitchRun>? colorSwitches;

    public float GetColorSwitchProgress() => colorSwitchTimer / ColorSwitchLength;

    public void FailAttack()
    {
        if (!ReducedMotion.IsOn(Settings)) (missShakes ??= new RoutinePool<MissShake>(() => new MissShake(this))).Free().Run();
    }

    public float GetTimeFor2Stars() => timeFor2Stars;

    public float GetTimeFor3Stars() => timeFor3Stars;

    public float GetCornSpeed() => speed;

    public float GetHenSpeed() => henSpeed;

    public int SeedsLeft() => goodSeedCounter;

    public int GoodSeedsOnStart() => goodSeedsOnStart;

    public float GetTurnsForRespawn() => turnsToRespawn;

    public List<Seed> GetAllSeeds() => seeds;

    public Insect? GetInsect() => insect;

    public TutorialType GetTutorialType() => tutorialType;

    public bool HasFog() => hasFog;

    public KindFacts GetKind() => kind;

    /// <summary>The kind's own lesson when this level opens the kind's block and the kind has one, else none.</summary>
    public Lesson? GetKindLesson() => teachesKind ? kind.Lesson : null;

    /// <summary>Worms this fruit still sends out.</summary>
    public int WormsLeft() => wormCounter;

    /// <summary>Gives one of this fruit's seeds a new type, keeping the good-seed count and the bad list true to it.</summary>
    public void Retype(Seed seed, SeedType type)
    {
        if (seed.seedType == SeedType.Good) DecreaseSeedCounter(seed);
        if (type == SeedType.Good) IncreaseSeedCounter(seed);
        if (seed.seedType == SeedType.Bad) badSeeds.Remove(seed);
        if (type == SeedType.Bad) badSeeds.Add(seed);
        seed.InitType(type);
    }

    /// <summary>
    /// A colour switch: every bad seed left turns good for three seconds (the last 0.4 s the overlay plays its
    /// way out), then back; a fruit whose good seeds are all gone by then is won. Made with the level and run
    /// again, so a colour switch in play makes nothing.
    /// </summary>
    private sealed class ColorSwitchRun(Level fruit) : Routine(fruit)
    {
        public override bool MoveNext()
        {
            switch (Step)
            {
                case 0:
                    fruit.ColorSwitched?.Invoke(ColorSwitchPhase.Started);
                    foreach (var seed in fruit.badSeeds)
                    {
                        if (seed.seedState == SeedState.Eaten) continue;
                        seed.ConvertIn();
                        fruit.IncreaseSeedCounter(seed);
                    }
                    fruit.colorSwitchTimer = ColorSwitchLength;
                    Step = 1;
                    goto case 1;
                case 1:
                    if (fruit.colorSwitchTimer > ColorSwitchExit)
                    {
                        fruit.colorSwitchTimer = MathF.Max(fruit.colorSwitchTimer - fruit.Time.DeltaTime, ColorSwitchExit);
                        Current = null;
                        return true;
                    }
                    fruit.ColorSwitched?.Invoke(ColorSwitchPhase.Ending);
                    Step = 2;
                    goto default;
                default:
                    if (fruit.colorSwitchTimer > 0f)
                    {
                        fruit.colorSwitchTimer = MathF.Max(fruit.colorSwitchTimer - fruit.Time.DeltaTime, 0f);
                        Current = null;
                        return true;
                    }
                    fruit.ColorSwitched?.Invoke(ColorSwitchPhase.Ended);
                    foreach (var seed in fruit.badSeeds)
                    {
                        if (seed.seedState == SeedState.Eaten) continue;
                        seed.ConvertOut();
                        fruit.DecreaseSeedCounter(seed);
                    }
                    // Under the pause menu this win is taken when play goes on.
                    fruit.ReportIfCleared();
                    Current = null;
                    return false;
            }
        }
    }

    /// <summary>A miss shakes the fruit away from the bird for a tenth of a second; made with the level, so a miss makes nothing.</summary>
    private sealed class MissShake(Level fruit) : Routine(fruit)
    {
        private const float Period = 0.1f;
        private const float Amplitude = 0.1f;
        private Transform? holder;
        private Vector3 direction;
        private float time;

        public override bool MoveNext()
        {
            if (Step == 0)
            {
                Step = 1;
                holder = fruit.GetSeedHolder();
                if (!holder) return End();
                var hen = fruit.Bird;
                var d = hen ? holder!.Position - hen.Transform.Position : Vector3.Zero;
                direction = d.LengthSquared() > 0f ? Vector3.Normalize(d) : Vector3.Zero;
                time = 0f;
            }
            if (time < Period)
            {
                time += fruit.Time.DeltaTime;
                fruit.ShakeSeedHolder(holder, direction * MathF.Sin(time / Period * MathF.PI) * Amplitude);
                Current = null;
                return true;
            }
            fruit.ShakeSeedHolder(holder, Vector3.Zero);
            return End();
        }

        private bool End()
        {
            holder = null;
            Current = null;
            return false;
        }
    }

    [NotCopied] private RoutinePool<MissShake>? missShakes;

    /// <summary>Puts the seed holder <paramref name="offset"/> away from its rest; a fruit that moves its holder itself shakes through <c>shift</c>.</summary>
    protected virtual void ShakeSeedHolder(Transform? holder, Vector3 offset)
    {
        if (holder) holder.LocalPosition = offset;
    }

    private static Vector3 AwayFrom(Vector3 centre, Vector3 point)
    {
        var d = point - centre;
        d.Z = 0f;
        return d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : Vector3.Zero;
    }

}
