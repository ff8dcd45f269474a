namespace Grainhop.Game.Fruits;

/// <summary>
/// The basic round fruit: one ring of seeds in sectors of slightly varied width, turning at a constant
/// speed while the bird runs round on its own orbit. Builds its layout when created, moves the ring, the
/// bird's pivot and the insect, and answers bombs and lasers.
/// </summary>
public class Corn : Level
{
    private const int MaxLaserTargets = 5;

    public Seed seedTemplate;
    public Insect insectTemplate;
    public Transform seedHolder;
    public Transform henHolder;
    public SpriteRenderer? middle;
    public SpriteRenderer? back;
    public int laserSeedsAmount;
    public int colorSeedsAmount;
    public GameObject laserTemplate;
    public GameObject laserTemplateBoom;
    public float speedFactor = 1f;
    public List<float> angles = new();
    public List<float> angleSizes = new();

    protected override void Init()
    {
        SpecialFruitSetup();
        var ring = new Vector3(2f * radius, 2f * radius, 1f);
        if (middle) middle.Transform.LocalScale = ring;
        if (back) back.Transform.LocalScale = ring;
        var hen = Bird;
        if (hen) hen.correction = Vector3.Zero;

        var layout = CornLayout.Build(this, LayoutSeed(ClockLayoutSeed));
        angleSizes.Clear();
        angleSizes.AddRange(layout.AngleSizes);
        angles.Clear();
        angles.AddRange(layout.Angles);

        for (int j = 0; j < seedsAmount; j++)
        {
            var seed = MakeSeed(seedTemplate, seedHolder);
            var type = layout.TypeOf(j, powerUpKind);
            seed.InitType(type);
            if (type == SeedType.Bad) badSeeds.Add(seed);
            else if (type == SeedType.Good) goodSeedCounter++;
            SpecialSeedSetup(seed, j);
            seeds.Add(seed);
        }

        if (insectPresent) StartSequence(InsectAppearSequence());
        if (tutorialType == TutorialType.None)
        {
            wormSequenceHandle = StartSequence(WormSequence());
            wormCounter = 3;
        }
        goodSeedsOnStart = goodSeedCounter;
    }

    protected override void Update()
    {
        if (IsPlayPaused) return;
        UpdateMovement();
    }

    public override Transform GetHenHolder(Vector3 initialPosition)
    {
        henHolder.LocalPosition = new Vector3(0f, -radius, 0f);
        var pivot = henHolder.Parent!;
        var d = Bird ? Bird.Transform.Position - pivot.Position : initialPosition - pivot.Position;
        pivot.LocalAngle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI - 270f;
        return henHolder;
    }

    public override void GoodSeedEaten() => goodSeedCounter--;

    public override Seed? GetNextComboSeed(Seed seed) => RingRules.NextComboSeed(seeds, seed, SeedType.Good);

    public override void BombExplode(Seed bomb)
    {
        int i = seeds.IndexOf(bomb);
        var flight = blasts!.Free().Cleared();
        RingRules.ForEachNeighbour(seeds, i, 2, (this, flight.Victims), static (s, to) => to.Item1.CatchInBlast(s, to.Item2));
        flight.Run();
    }

    public override int LaserStrike(Seed laser)
    {
        int n = seeds.Count;
        int k = 0;
        foreach (var s in seeds)
        {
            if (s.seedType is SeedType.Good or SeedType.Bad && s.seedState == SeedState.Default) k++;
        }

        int wanted = Math.Min(MaxLaserTargets, k);
        var show = laserShows!.Free().From(laser);
        var targets = show.Targets;
        while (targets.Count < wanted)
        {
            var s = seeds[Random.Range(0, n)];
            if (s.seedState is SeedState.Eaten or SeedState.Respawn || targets.Contains(s)) continue;
            targets.Add(s);
        }

        foreach (var s in targets)
        {
            CountTaken(s);
            // Counted now, so taken now: a peck, a blast, the saucer or a colour switch in the beam second
            // must not count it again; it fades at once so the player sees it is gone.
            s.seedState = SeedState.Eaten;
            show.Look.Fade(s);
        }
        ReportIfCleared();
        show.Run();
        return targets.Count;
    }

    public override Transform? GetSeedHolder() => seedHolder;

    [NotCopied] private RoutinePool<LaserShow>? laserShows;
    [NotCopied] private RoutinePool<BlastFlight>? blasts;

    protected override void PrepareEffects()
    {
        laserShows = LaserShow.PoolFor(this, laserTemplate, laserTemplateBoom, seedHolder, static show => show.Look.Restore(), static (_, t) => t.WasEaten());
        blasts = BlastFlight.PoolFor(this);
        base.PrepareEffects();
    }

    protected virtual void SpecialFruitSetup() { }

    protected virtual void SpecialSeedSetup(Seed seed, int n)
    {
        float theta = angles[n];
        float rad = theta * MathF.PI / 180f;
        var t = seed.Transform;
        t.SetLocalPositionAndAngle(new Vector3(radius * MathF.Sin(rad), radius * MathF.Cos(rad), 0f), -theta);
        float s = 20f / seedsAmount * radius * (angleSizes[n] / (360f / seedsAmount));
        t.LocalScale = new Vector3(s, s, 1f);
    }

    protected virtual void UpdateMovement()
    {
        float dt = Time.DeltaTime;
        seedHolder.Rotate(speed * speedFactor * dt);
        var pivot = henHolder.Parent;
        if (pivot is not null) pivot.Rotate(henSpeed * dt);
        if (insect) RingRules.Orbit(Transform, insect!, speed, radius, dt);
    }

    protected virtual float GetSizeRandomizationRange() => 0.1f;

    /// <summary>Whether the layout puts bad seeds beside the power-up, bomb and laser seeds.</summary>
    protected internal virtual bool FlanksSpecialsWithBad() => true;

    /// <summary>The layout's width spread, for the layout builder.</summary>
    internal float SizeRandomizationRange => GetSizeRandomizationRange();

    private IEnumerator InsectAppearSequence()
    {
        // under a hull the insect comes in the middle of play: it and its arrival are made now, and shown then
        var waiting = HullPresent() ? RingRules.HiddenInsect(this, insectTemplate) : null;
        var arrival = RingRules.InsectArrival(this, insectTemplate, landed => insect = landed, waiting);
        while (HullPresent()) yield return null;
        while (arrival.MoveNext()) yield return arrival.Current;
    }

    private IEnumerator WormSequence()
    {
        // made at the level's start, when the sequence first runs, so the first worm out makes nothing
        var candidates = new List<Seed>(seeds.Count);
        while (HullPresent()) yield return null;
        yield return WormStartWait; // after a hull is blown, in play: a shared wait
        while (wormCounter > 0)
        {
            candidates.Clear();
            foreach (var s in seeds)
            {
                if (s.seedType == SeedType.Bad && s.seedState == SeedState.Default) candidates.Add(s);
            }
            if (candidates.Count == 0) yield break;

            var chosen = candidates[Random.Range(0, candidates.Count)];
            while (chosen && !chosen.IsOpened()) yield return null;
            if (chosen && chosen.seedState == SeedState.Default) chosen.WormGetOut();
            yield return WormIntervalWait;
        }
    }

    private void CatchInBlast(Seed s, List<Seed> blast)
    {
        if (s.seedState is SeedState.Eaten or SeedState.Respawn) return;
        blast.Add(s);
        CountTaken(s);
    }

    /// <summary>What a seed taken by a blast or a beam is worth: a good seed counts, a worm pays.</summary>
    private void CountTaken(Seed s)
    {
        if (s.seedType is SeedType.Good or SeedType.Respawn) GoodSeedEaten();
        else if (s.seedType == SeedType.Bad && s.seedState == SeedState.Worm) WormEaten(s.wormSize);
    }
}
