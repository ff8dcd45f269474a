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
    protected internal ParticleSystem puff;
    public AudioSource crunchSound;
    public AudioSource boom;
    public AudioSource laserSound;
    public SkeletonAnimation worm;
    public ParticleSystem wormPuff;
    public AudioSource wormCrunchSound;
    public List<AudioSource> wormHelloSounds = new();
    public LineRenderer line;
    public MeshRenderer? mesh;
    public MeshRenderer meshBad;
    public MeshRenderer meshEaten;
    public MeshRenderer meshColor;
    public SkeletonAnimation? UFO;
    public LineRenderer? lineRend;
    public SpriteRenderer? hollow;
    public GameObject? tutorArrow;
    public SequenceHandle? respawnSequenceHandle;
    protected internal SequenceHandle? wormSequenceHandle;
    [NotCopied] private WormVisit? wormVisit;

    /// <summary>The fruit this seed grows on; it sets this when it makes the seed (none on a seed standing alone).</summary>
    [NotCopied] public Level? fruit;
    public bool isGold;
    public bool showsNoRemains;
    public float meshSize;
    public bool isOnTopRadius = true;
    public SeedType seedType;
    public SeedState seedState;
    public int wormSize;

    /// <summary>Optional: heard when a respawn seed has grown back, so a player notices the ring filling again.</summary>
    public AudioSource? growBackSound;

    internal bool IsMeshSeed => mesh;

    public virtual void InitType(SeedType type)
    {
        seedType = type;
        // A seed with a sight line reads its fruit's radius to look right; its fruit refreshes it later.
        if (!lineRend) UpdateVisual();
    }

    /// <summary>Shows the parts of the seed's type and state and hides the rest (<see cref="SeedLook"/>).</summary>
    public virtual void UpdateVisual() => SeedLook.Show(this);

    /// <summary>Marks the seed eaten and returns a loose copy of its visible part, which the caller owns.</summary>
    public virtual GameObject? TakeSeed()
    {
        seedState = SeedState.Eaten;
        var (part, atWorldScale) = TakenPart();
        var copy = part ? LoosePiece(part!, atWorldScale) : null;
        UpdateVisual();
        return copy;
    }

    /// <summary>The visible part a take copies for the seed's type now, and whether its copy takes the part's world scale.</summary>
    private (GameObject? Part, bool AtWorldScale) TakenPart() => seedType switch
    {
        SeedType.Bad => (ObjectOf(bad), true),
        SeedType.Bomb => (ObjectOf(detonator), true),
        SeedType.Laser => (ObjectOf(laser), true),
        SeedType.Color => (ObjectOf(color), true),
        SeedType.UFO => (ObjectOf(UFO), true),
        SeedType.Freeze => (freeze ? freeze : null, true),
        SeedType.Fire => (fire ? fire : null, true),
        _ => (ObjectOf(good), false),
    };

    private static GameObject? ObjectOf(Component? part) => part ? part!.GameObject : null;

    /// <summary>The part a take would copy if the seed were taken now; none for a seed whose take hands over a part of its own.</summary>
    protected virtual GameObject? LoosePart() => TakenPart().Part;

    // The loose piece a take shows: a hidden copy of the part made with the level, given the part's values when
    // taken, and hidden again when let go (LetGo), so a seed taken twice (a blast, then its row) shows it twice.
    [NotCopied] private GameObject? loose;
    [NotCopied] private GameObject? looseOf;

    /// <summary>What marks a seed's own loose piece, which goes back to its seed when let go.</summary>
    public const string LoosePieceTag = "LoosePiece";

    /// <summary>A loose piece the caller is done with: a seed's own goes back to it hidden (at the end of the frame, as a destroy would), a copy made on the spot is destroyed.</summary>
    public static void LetGo(GameObject? piece)
    {
        if (!piece) return;
        if (piece!.CompareTag(LoosePieceTag)) EngineObject.Retire(piece);
        else EngineObject.Destroy(piece);
    }

    /// <summary>
    /// Makes the hidden copy a take of <see cref="LoosePart"/> shows, so a blast, a cleared row or a win's fling
    /// makes nothing; only for a part of pictures and skeletons, whose look is all in their values (a part that
    /// runs other behaviours is copied when taken).
    /// </summary>
    private void PrepareLoosePiece()
    {
        var part = LoosePart();
        if (!part || loose || !IsPicturesOnly(part!.Transform)) return;
        looseOf = part;
        loose = MakeLoosePiece(part);
        if (takenTwice) looseAgain = MakeLoosePiece(part);
    }

    private GameObject MakeLoosePiece(GameObject part)
    {
        var made = Instantiate(part, part.Transform.Position, part.Transform.Angle);
        made.SetActive(false);
        made.Tag = LoosePieceTag;
        // a skeleton's pose and tracks are built now, from its values, as a new copy's would be when first shown
        foreach (var skeleton in made.GetComponentsInChildren<SkeletonAnimation>(true)) skeleton.Initialize(false);
        return made;
    }

    [NotCopied] private GameObject? looseAgain;
    [NotCopied] private bool takenTwice;

    /// <summary>
    /// The seed may be taken again while its first piece still flies (a blast's victim whose row then drops):
    /// set before the seed starts, it makes a second piece ahead.
    /// </summary>
    public void MayBeTakenTwice() => takenTwice = true;

    private static bool IsPicturesOnly(Transform t)
    {
        foreach (var c in t.GameObject.Components)
        {
            if (c is not (global::Grainhop.Engine.Core.Transform or SpriteRenderer or SectorRenderer or MeshRenderer or SkeletonAnimation)) return false;
        }
        for (int i = 0; i < t.ChildCount; i++)
        {
            if (!IsPicturesOnly(t.GetChild(i))) return false;
        }
        return true;
    }

    // A piece never taken goes with its seed.
    protected override void OnDestroy()
    {
        if (loose) Destroy(loose);
        if (looseAgain) Destroy(looseAgain);
    }

    /// <summary>
    /// A loose copy of <paramref name="part"/> where it is now, for the caller to fly and then <see cref="LetGo"/>:
    /// the one made with the level when it is of this part and not out already, else a new one.
    /// </summary>
    protected GameObject LoosePiece(GameObject part, bool atWorldScale)
    {
        var t = part.Transform;
        GameObject copy;
        var ready = looseOf != part ? null : loose && !loose!.ActiveSelf ? loose : looseAgain && !looseAgain!.ActiveSelf ? looseAgain : null;
        if (ready is not null)
        {
            copy = ready;
            Engine.CopyOnto(part, copy);
            copy.Transform.Position = t.Position;
            copy.Transform.Angle = t.Angle;
            copy.SetActive(part.ActiveSelf);
        }
        else
        {
            copy = Instantiate(part, t.Position, t.Angle);
        }
        if (atWorldScale) copy.Transform.LocalScale = t.LossyScale;
        return copy;
    }

    public virtual float NearnessOf(Vector3 point)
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

    public void SetColorGood(Color c)
    {
        if (mesh) mesh.Color = c;
    }

    public void SetColorBad(Color c)
    {
        if (meshBad) meshBad.Color = c;
    }

    /// <summary>
    /// Shapes a mesh seed: its outline and its flesh, rotten and colour quads take <paramref name="corners"/>
    /// (in order round the edge), its eaten quad <paramref name="eatenCorners"/>; its size for a peck's
    /// nearness follows from the first and last corners.
    /// </summary>
    public void SetOutline(ReadOnlySpan<Vector3> corners, ReadOnlySpan<Vector3> eatenCorners)
    {
        if (line) line.SetPositions(corners);
        if (mesh) mesh.SetCornersAround(corners);
        if (meshBad) meshBad.SetCornersAround(corners);
        if (meshColor) meshColor.SetCornersAround(corners);
        if (meshEaten) meshEaten.SetCornersAround(eatenCorners);
        meshSize = Vector3.Distance(corners[0], corners[3]) / 2.8f;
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
                Play(puff);
                Play(crunchSound);
                break;
            case SeedType.Bad:
                seedState = SeedState.Eaten;
                Play(crunchSound);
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
        Play(puff);
        Play(crunchSound);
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
    public void WasShot()
    {
        if (seedType is SeedType.Good or SeedType.Respawn)
        {
            seedState = SeedState.Eaten;
            Play(puff);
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
        PrepareLoosePiece();
        // a parked saucer hidden in its seed (a nut's) has its skeleton built now, not at its launch
        if (UFO && UFO.IsValid) UFO.Initialize(false);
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

    /// <summary>A worm comes out (its sequence: <see cref="WormVisit"/>), reusing the last visit and its handle once they have ended.</summary>
    protected void StartWormVisit()
    {
        bool ended = wormVisit is not null && wormSequenceHandle is { IsRunning: false };
        var visit = ended ? wormVisit!.Again() : (wormVisit = new WormVisit(this));
        wormSequenceHandle = RestartSequence(ended ? wormSequenceHandle : null, visit);
    }

    /// <summary>The bird ate the worm; the worm sequence runs on and leaves the seed alone at its end.</summary>
    public void WormEaten()
    {
        seedState = SeedState.Default;
        Show(worm, false);
        Play(isGold ? puff : wormPuff);
        Play(wormCrunchSound);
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

    internal void HideTutorArrow()
    {
        if (tutorArrow && tutorArrow.ActiveSelf) tutorArrow.SetActive(false);
    }

    /// <summary>The play this seed's fruit is in.</summary>
    internal LevelFlow? Flow => fruit ? fruit.play : null;

    /// <summary>One of the first four levels, where a bomb seed carries the tutorial arrow.</summary>
    internal bool IsEarlyLevel()
    {
        var play = Flow;
        return play && play.GetLevelNumber() <= 3;
    }

    internal float CurrentFruitRadius()
    {
        var current = Flow is { } play && play ? play.GetCurrentLevel() : null;
        return current ? current.radius : 0f;
    }

    protected internal static void Show(Component? part, bool visible)
    {
        if (part) part.GameObject.SetActive(visible);
    }

    protected internal static void Show(GameObject? part, bool visible)
    {
        if (part) part.SetActive(visible);
    }

    protected internal static void Play(AudioSource? sound)
    {
        if (sound) sound.Play();
    }

    protected internal static void Play(ParticleSystem? effect)
    {
        if (effect) effect.Play();
    }
}
