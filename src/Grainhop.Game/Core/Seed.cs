namespace Grainhop.Game.Core;

/// <summary>
/// One target on a fruit: the thing the bird pecks. It knows how to look and sound, how near a point is to
/// it, and three small timed behaviours of its own: growing back, letting a worm out and parking a saucer.
/// </summary>
public class Seed : Behaviour
{
    private const float RespawnAnimationLength = 5.83333f;

    public SpriteRenderer good;
    public GameObject eatenGood;
    public GameObject? eatenGoodMiddle;
    public SpriteRenderer bad;
    public SpriteRenderer eatenBad;
    public SpriteRenderer? eatenBadMiddle;
    public Transform goodPivot;
    public SpriteRenderer? background;
    public SpriteRenderer? detonator;
    public SpriteRenderer? bomb;
    public SkeletonAnimation? laser;
    public SkeletonAnimation? color;
    public GameObject? freeze;
    public GameObject? fire;
    public SkeletonAnimation explosion;
    protected internal ParticleSystem pshik;
    public AudioSource chvak;
    public AudioSource boom;
    public AudioSource laserSound;
    public SkeletonAnimation worm;
    public ParticleSystem wormPshik;
    public AudioSource wormChvak;
    public List<AudioSource> wormHelloSounds = new();
    public LineRenderer line;
    public MeshRenderer? mesh;
    public MeshRenderer meshBad;
    public MeshRenderer meshEaten;
    public MeshRenderer meshColor;
    public SkeletonAnimation? UFO;
    public LineRenderer? lineRend;
    public SpriteRenderer? viemka;
    public GameObject? tutorArrow;
    public SequenceHandle? respawnSequenceHandle;
    protected internal SequenceHandle? wormSequenceHandle;
    [NotCopied] private WormVisit? wormVisit;
    public bool isGold;
    public bool notResp;
    public float meshSize;
    public bool isOnTopRadius = true;
    public SeedType seedType;
    public SeedState seedState;
    public int wormSize;

    /// <summary>Optional: heard when a respawn seed has grown back, so a player notices the ring filling again.</summary>
    public AudioSource? growBackSound;

    private bool IsMeshSeed => mesh;

    public virtual void InitType(SeedType type)
    {
        seedType = type;
        // A seed with a sight line reads its fruit's radius to look right; its fruit refreshes it later.
        if (!lineRend) UpdateVisual();
    }

    public virtual void UpdateVisual()
    {
        Show(good, false);
        Show(eatenGood, false);
        Show(bad, false);
        Show(eatenBad, false);
        Show(worm, false);
        Show(eatenGoodMiddle, false);
        Show(eatenBadMiddle, false);
        Show(detonator, false);
        Show(bomb, false);
        Show(laser, false);
        Show(color, false);
        Show(freeze, false);
        Show(fire, false);
        if (lineRend)
        {
            float r = CurrentFruitRadius();
            lineRend.SetPosition(0, Vector3.Zero);
            lineRend.SetPosition(1, new Vector3(0f, -1.3f * r, 0f));
        }
        bool meshSeed = IsMeshSeed;
        if (meshSeed)
        {
            Show(meshColor, false);
            Show(mesh, false);
            Show(line, false);
            Show(meshEaten, false);
            Show(meshBad, false);
        }

        bool eaten = seedState == SeedState.Eaten;
        switch (seedType)
        {
            case SeedType.Good:
                if (seedState == SeedState.Default)
                {
                    if (meshSeed)
                    {
                        Show(mesh, true);
                        Show(line, false);
                    }
                    else Show(good, true);
                }
                else if (eaten) ShowRemains(meshSeed, true);
                break;

            case SeedType.Bad:
                if (seedState == SeedState.Default)
                {
                    if (meshSeed)
                    {
                        Show(mesh, false);
                        Show(line, false);
                        Show(meshBad, true);
                    }
                    else Show(bad, true);
                }
                else if (eaten)
                {
                    if (meshSeed)
                    {
                        Show(mesh, false);
                        Show(line, false);
                        Show(viemka, false);
                    }
                    else
                    {
                        Show(eatenBad, isOnTopRadius);
                        Show(eatenBadMiddle, !isOnTopRadius);
                    }
                }
                break;

            case SeedType.Bomb:
                if (seedState == SeedState.Default)
                {
                    Show(detonator, true);
                    Show(bomb, true);
                    if (meshSeed)
                    {
                        Show(mesh, true);
                        Show(line, false);
                    }
                    if (IsEarlyLevel()) Show(tutorArrow, true);
                }
                else if (eaten)
                {
                    if (!notResp) ShowEatenGoodByRadius();
                    if (meshSeed)
                    {
                        Show(meshEaten, true);
                        Show(viemka, false);
                    }
                    Show(lineRend, false);
                    if (IsEarlyLevel()) Show(tutorArrow, false);
                }
                break;

            case SeedType.Laser:
                if (seedState == SeedState.Default) Show(laser, true);
                else if (eaten && !notResp) Show(eatenGood, true);
                break;

            case SeedType.Respawn:
                if (seedState == SeedState.Default) Show(good, true);
                else if (seedState == SeedState.Respawn) Show(eatenGood, true);
                break;

            case SeedType.Color:
                if (seedState == SeedState.Default)
                {
                    if (meshSeed) Show(meshColor, true);
                    else Show(color, true);
                }
                else if (eaten)
                {
                    if (meshSeed) ShowRemains(true, false);
                    else if (!notResp) ShowEatenGoodByRadius();
                }
                break;

            case SeedType.UFO:
                if (eaten)
                {
                    Show(UFO, false);
                    if (lineRend)
                    {
                        Show(lineRend, false);
                        Show(viemka, false);
                    }
                }
                else Show(UFO, true);
                break;

            case SeedType.Freeze:
                if (seedState == SeedState.Default) Show(freeze, true);
                else if (eaten && !notResp) Show(eatenGood, true);
                break;

            case SeedType.Fire:
                if (seedState == SeedState.Default) Show(fire, true);
                else if (eaten && !notResp) Show(eatenGood, true);
                break;
        }

        if (eaten && seedType is SeedType.Good or SeedType.Bad or SeedType.Laser or SeedType.Color or SeedType.Freeze or SeedType.Fire)
        {
            Show(lineRend, false);
        }
    }

    /// <summary>Marks the seed eaten and returns a loose copy of its visible part, which the caller owns.</summary>
    public virtual GameObject? TakeSeed()
    {
        seedState = SeedState.Eaten;
        GameObject? copy = seedType switch
        {
            SeedType.Bad => CopyAtWorldScale(bad),
            SeedType.Bomb => CopyAtWorldScale(detonator),
            SeedType.Laser => CopyAtWorldScale(laser),
            SeedType.Color => CopyAtWorldScale(color),
            SeedType.UFO => CopyAtWorldScale(UFO),
            SeedType.Freeze => CopyAtWorldScale(freeze),
            SeedType.Fire => CopyAtWorldScale(fire),
            _ => CopyKeepingScale(good),
        };
        UpdateVisual();
        return copy;
    }

    public virtual float HowIsPointIn(Vector3 point)
    {
        float d = Vector3.Distance(Transform.Position, point);
        if (IsMeshSeed) return d / meshSize;
        return d / (Transform.LossyScale.X * GetRadius());
    }

    public virtual float GetRadius() => 0.2f;

    public virtual void WormGetOut() => StartWormVisit();

    public virtual bool IsOpened() => true;

    public virtual void KickHull() { }

    public virtual void Explode() { }

    public void ConvertIn()
    {
        seedType = SeedType.Good;
        if (wormSequenceHandle is not null) StopSequence(wormSequenceHandle);
        if (seedState == SeedState.Worm) seedState = SeedState.Default;
        UpdateVisual();
    }

    public void ConvertOut()
    {
        seedType = SeedType.Bad;
        UpdateVisual();
    }

    public void SetLayer(int layer)
    {
        if (good) good.SortingOrder = layer;
        if (eatenGood)
        {
            Renderer? r = eatenGood.GetComponent<SpriteRenderer>();
            r ??= eatenGood.GetComponent<MeshRenderer>();
            if (r is not null) r.SortingOrder = layer;
        }
        if (bad) bad.SortingOrder = layer;
        if (eatenBad) eatenBad.SortingOrder = layer;
        if (background) background.SortingOrder = layer - 1;
    }

    public void SetMeshPos(MeshRenderer target, IReadOnlyList<Vector3> positions)
    {
        if (!target) return;
        var v = target.Vertices;
        v[0] = positions[0];
        v[1] = positions[2];
        v[2] = positions[1];
        v[3] = positions[3];
        target.RecalculateBounds();
    }

    public void SetColorGood(Color c)
    {
        if (mesh) mesh.Color = c;
    }

    public void SetColorBad(Color c)
    {
        if (meshBad) meshBad.Color = c;
    }

    public void SetLinePositions(IReadOnlyList<Vector3> positions, IReadOnlyList<Vector3> positionsOverlay)
    {
        if (line)
        {
            line.PositionCount = positions.Count;
            for (int i = 0; i < positions.Count; i++) line.SetPosition(i, positions[i]);
        }
        if (mesh) SetMeshPos(mesh!, positions);
        SetMeshPos(meshBad, positions);
        SetMeshPos(meshColor, positions);
        SetMeshPos(meshEaten, positionsOverlay);
        meshSize = Vector3.Distance(positions[0], positions[3]) / 2.8f;
    }

    public void SetLocalPosRot(Vector3 position, float rotation) => goodPivot.SetLocalPositionAndAngle(position, rotation);

    /// <summary>The seed was pecked or caught in a blast.</summary>
    public void WasEaten()
    {
        switch (seedType)
        {
            case SeedType.Good:
            case SeedType.Color:
                seedState = SeedState.Eaten;
                Play(pshik);
                Play(chvak);
                break;
            case SeedType.Bad:
                seedState = SeedState.Eaten;
                Play(chvak);
                break;
            case SeedType.Bomb:
                seedState = SeedState.Eaten;
                if (explosion) explosion.AnimationState.Play(0, "explode", false);
                Play(boom);
                break;
            case SeedType.Laser:
                seedState = SeedState.Eaten;
                Play(laserSound);
                break;
            case SeedType.Respawn:
                if (seedState != SeedState.Respawn) StartGrowingBack();
                break;
            default:
                seedState = SeedState.Eaten;
                break;
        }
        UpdateVisual();
    }

    private void StartGrowingBack()
    {
        Play(pshik);
        Play(chvak);
        var fruit = Gameplay.Instance?.GetCurrentLevel();
        float turns = fruit ? fruit.GetTurnsForRespawn() : 1.8f;
        float relativeSpeed = fruit ? MathF.Abs(fruit.GetHenSpeed()) + MathF.Abs(fruit.GetCornSpeed()) : 0f;
        float t = turns * 360f / relativeSpeed;
        var growing = eatenGood ? eatenGood.GetComponent<SkeletonAnimation>() : null;
        if (growing is not null)
        {
            growing.Initialize(true);
            var state = growing.AnimationState;
            state.Play(0, "respawn", false);
            if (state.GetCurrent(0) is { } entry) entry.TimeScale = RespawnAnimationLength / t;
        }
        // the last growing back and its handle serve again once ended, so a respawn seed eaten in play makes nothing
        bool ended = growBack is not null && respawnSequenceHandle is { IsRunning: false };
        var routine = ended ? growBack!.Again(t) : (growBack = new GrowBack(this)).Again(t);
        respawnSequenceHandle = RestartSequence(ended ? respawnSequenceHandle : null, routine);
    }

    /// <summary>The flying saucer shot the seed; a respawn seed taken this way never grows back.</summary>
    public void WasShoot()
    {
        if (seedType is SeedType.Good or SeedType.Respawn)
        {
            seedState = SeedState.Eaten;
            Play(pshik);
        }
        UpdateVisual();
    }

    public void StopRespawn()
    {
        if (respawnSequenceHandle is not null) StopSequence(respawnSequenceHandle);
        seedType = SeedType.Respawn;
        seedState = SeedState.Eaten;
        UpdateVisual();
    }

    /// <summary>A respawn seed grows back after <paramref name="t"/> seconds.</summary>
    public IEnumerator Respawn(float t) => new GrowBack(this).Again(t);

    private void GrownBack()
    {
        seedState = SeedState.Default;
        var fruit = Gameplay.Instance?.GetCurrentLevel();
        if (fruit) fruit.SeedRespawned();
        Play(growBackSound);
        UpdateVisual();
    }

    [NotCopied] private GrowBack? growBack;

    /// <summary>Growing back as a sequence: the seed waits as growing, then is whole again. The seed keeps it and starts it again.</summary>
    private sealed class GrowBack(Seed seed) : IEnumerator
    {
        private readonly WaitForSeconds wait = new(0f);
        private float seconds;
        private int step;

        public object? Current { get; private set; }

        public GrowBack Again(float t)
        {
            seconds = t;
            step = 0;
            Current = null;
            return this;
        }

        public bool MoveNext()
        {
            switch (step++)
            {
                case 0:
                    seed.seedState = SeedState.Respawn;
                    Current = wait.For(seconds);
                    return true;
                case 1:
                    seed.GrownBack();
                    break;
            }
            Current = null;
            return false;
        }

        public void Reset() => Again(seconds);
    }

    // The worm's skeleton is made with the seed, at the level's start, rather than when it first comes out.
    protected override void Start()
    {
        if (seedType == SeedType.Respawn)
        {
            // a respawn seed's growing back, its handle and the skeleton that shows it, made before play
            growBack ??= new GrowBack(this);
            respawnSequenceHandle ??= SpareSequence();
            if (eatenGood && eatenGood.GetComponent<SkeletonAnimation>() is { } growing) growing.Initialize(false);
        }
        if (!worm) return;
        worm.Initialize(false);
        // and so are its first visit and that visit's handle
        wormVisit ??= new WormVisit(this);
        wormSequenceHandle ??= SpareSequence();
    }

    // A worm comes out of some seed every few seconds: its waits are shared, not made each time.
    private static readonly WaitForSeconds WormPeekWait = new(0.333f);
    private static readonly WaitForSeconds WormOutWait = new(4f);

    /// <summary>A worm comes out (its sequence: <see cref="WormVisit"/>), reusing the last visit and its handle once they have ended.</summary>
    protected void StartWormVisit()
    {
        bool ended = wormVisit is not null && wormSequenceHandle is { IsRunning: false };
        var visit = ended ? wormVisit!.Again() : (wormVisit = new WormVisit(this));
        wormSequenceHandle = RestartSequence(ended ? wormSequenceHandle : null, visit);
    }

    private void WormComesOut()
    {
        var gameplay = Gameplay.Instance;
        int levelIndex = gameplay ? gameplay.GetLevelNumber() : -1;
        int coins = MainManager.GetInstance()?.GetCoins() ?? 0;
        if (coins == 0 && levelIndex == 1) Show(tutorArrow, true);

        isGold = gameplay && gameplay.IsWormGold();
        wormSize = isGold ? 5 : 1;
        seedState = SeedState.Worm;
        Show(worm, true);
        if (worm)
        {
            worm.AnimationState.Play(0, "hole", true);
            worm.UpdateNow(0f);
        }
    }

    /// <summary>After its peek: false when the worm goes no further (the game is paused or the seed turned good).</summary>
    private bool WormStaysOut()
    {
        var gameplay = Gameplay.Instance;
        if ((gameplay && gameplay.IsPaused()) || seedType == SeedType.Good) return false;

        int hello = isGold ? 1 : 0;
        if (hello < wormHelloSounds.Count) Play(wormHelloSounds[hello]);
        if (worm)
        {
            worm.AnimationState.Play(0, isGold ? "gold_appear" : "appear", false);
            worm.AnimationState.Queue(0, isGold ? "gold_idle" : "idle", true, 0f);
        }
        return true;
    }

    private void WormHides()
    {
        if (worm) worm.AnimationState.Play(0, isGold ? "gold_hide" : "hide", false);
    }

    private void WormGoesBack()
    {
        if (seedState == SeedState.Worm)
        {
            seedState = SeedState.Default;
            Show(worm, false);
            // the hidden worm's last entry goes back to the spares, for the next worm wherever it comes out
            if (worm) worm.AnimationState.ClearTrack(0);
        }
        HideTutorArrow();
    }

    /// <summary>
    /// A worm's visit as a sequence: out for a peek (0.333 s), out (4 s), hiding (0.333 s), back in. A worm
    /// comes out of some seed every few seconds, so the seed keeps this object and starts it again.
    /// </summary>
    private sealed class WormVisit(Seed seed) : IEnumerator
    {
        private int step;

        public object? Current { get; private set; }

        public WormVisit Again()
        {
            step = 0;
            Current = null;
            return this;
        }

        public bool MoveNext()
        {
            switch (step++)
            {
                case 0:
                    seed.WormComesOut();
                    Current = WormPeekWait;
                    return true;
                case 1:
                    if (!seed.WormStaysOut()) return false;
                    Current = WormOutWait;
                    return true;
                case 2:
                    seed.WormHides();
                    Current = WormPeekWait;
                    return true;
                case 3:
                    seed.WormGoesBack();
                    break;
            }
            Current = null;
            return false;
        }

        public void Reset() => Again();
    }

    /// <summary>The bird ate the worm; the worm sequence runs on and leaves the seed alone at its end.</summary>
    public void WormEaten()
    {
        seedState = SeedState.Default;
        Show(worm, false);
        Play(isGold ? pshik : wormPshik);
        Play(wormChvak);
        HideTutorArrow();
    }

    /// <summary>Shows the parked saucer and hands it over as a root object at its current placement.</summary>
    public SkeletonAnimation? TakeUFO()
    {
        var saucer = UFO;
        if (!saucer) return null;
        Show(saucer, true);
        saucer.Transform.SetParent(null, true);
        UFO = null;
        return saucer;
    }

    private void ShowRemains(bool meshSeed, bool ignoreNotResp)
    {
        if (meshSeed)
        {
            Show(meshEaten, true);
            Show(viemka, false);
            return;
        }
        if (!ignoreNotResp && notResp) return;
        Show(eatenGood, isOnTopRadius);
        Show(eatenGoodMiddle, !isOnTopRadius);
    }

    private void ShowEatenGoodByRadius()
    {
        if (isOnTopRadius) Show(eatenGood, true);
        else Show(eatenGoodMiddle, true);
    }

    private void HideTutorArrow()
    {
        if (tutorArrow && tutorArrow.ActiveSelf) tutorArrow.SetActive(false);
    }

    private static bool IsEarlyLevel()
    {
        var gameplay = Gameplay.Instance;
        return gameplay && gameplay.GetLevelNumber() <= 3;
    }

    private static float CurrentFruitRadius()
    {
        var fruit = Gameplay.Instance?.GetCurrentLevel();
        return fruit ? fruit.radius : 0f;
    }

    private static GameObject? CopyAtWorldScale(Component? part)
    {
        if (!part) return null;
        var t = part.Transform;
        var copy = Instantiate(part.GameObject, t.Position, t.Angle);
        copy.Transform.LocalScale = t.LossyScale;
        return copy;
    }

    private static GameObject? CopyKeepingScale(Component? part)
    {
        if (!part) return null;
        var t = part.Transform;
        return Instantiate(part.GameObject, t.Position, t.Angle);
    }

    private static GameObject? CopyAtWorldScale(GameObject? part) => part ? CopyAtWorldScale(part.Transform) : null;

    protected static void Show(Component? part, bool visible)
    {
        if (part) part.GameObject.SetActive(visible);
    }

    protected static void Show(GameObject? part, bool visible)
    {
        if (part) part.SetActive(visible);
    }

    protected static void Play(AudioSource? sound)
    {
        if (sound) sound.Play();
    }

    protected static void Play(ParticleSystem? effect)
    {
        if (effect) effect.Play();
    }
}
