namespace Grainhop.Game.Fruits;

/// <summary>
/// A round fruit that gets smaller as it is eaten. Every seed that leaves the ring is taken out of the
/// seed list; the rest spread over the whole circle again, the radius shrinks with the seeds left (down to
/// about the bird's width, where the last seeds stay beside the bird), and the bird's orbit follows it
/// inwards while the bird's speed moves towards <c>speedFactor</c> × its start.
/// </summary>
public class Shrink : RingFruit
{
    public float speedFactor;
    public int colorSeedsAmount;
    public List<float> angleSizes = new();
    public float sizeSum;
    public List<int> badSeedsNumbers = new();
    public List<int> bombNumbers = new();
    public List<int> laserNumbers = new();
    public List<int> colorNumbers = new();
    public int powerUpSeedIndex = -1;
    public float radiusStart;
    public float speedStart;
    public float seedsOnStart;
    public List<float> angles = new();

    /// <summary>
    /// The smallest radius the ring shrinks to, in world units: about the bird's width, so its last seeds stay
    /// round it, beside the bird, rather than under it. Past it the seeds keep their size and spread out.
    /// </summary>
    public const float SmallestRadius = 1f;

    private readonly List<float> currentAngles = new();

    /// <summary>The radius the ring would have with the seeds left, had it no smallest radius: what sizes the seeds.</summary>
    private float SizeRadius => radiusStart * seeds.Count / seedsOnStart;

    protected override void Init()
    {
        int n = seedsAmount;
        radiusStart = radius;
        speedStart = henSpeed;
        seedsOnStart = n;
        if (middle) middle.Transform.LocalScale = new Vector3(2f * radius, 2f * radius, 1f);
        var hen = Bird;
        if (hen) hen!.correction = Vector3.Zero;

        var layout = CornLayout.Build(Engine, n, badSeedsAmount, bombsAmount, laserSeedsAmount, colorSeedsAmount,
            powerUpKind, flankWithBad: true, sizeRange: 0.1f, randomSeed: LayoutSeed(ClockLayoutSeed));
        powerUpSeedIndex = layout.PowerUp;
        badSeedsNumbers.AddRange(layout.Bad);
        bombNumbers.AddRange(layout.Bombs);
        laserNumbers.AddRange(layout.Lasers);
        colorNumbers.AddRange(layout.Colors);
        angleSizes.AddRange(layout.AngleSizes);
        currentAngles.EnsureCapacity(angleSizes.Count); // the ring's angles as it shrinks, worked out in play
        angles.AddRange(layout.Angles);
        sizeSum = 360f;

        for (int j = 0; j < n; j++)
        {
            var seed = MakeSeed(seedTemplate, seedHolder);
            var type = layout.TypeOf(j, powerUpKind);
            seed.InitType(type);
            if (type == SeedType.Bad) badSeeds.Add(seed);
            else if (type == SeedType.Good) goodSeedCounter++;
            seeds.Add(seed);
            RingRules.Place(seed, angles[j], angleSizes[j], n, radius);
        }

        if (insectPresent) StartSequence(RingRules.InsectArrival(this, insectTemplate, landed => insect = landed));
        wormSequenceHandle = StartSequence(RingRules.Worms(Random, seeds, () => wormCounter, wormStartInterval, wormInterval));
        goodSeedsOnStart = goodSeedCounter;
        wormCounter = 3;
    }

    // Seeds with a sight line skip their look while the fruit is built; it is known from the first frame.
    protected override void Start()
    {
        int n = seeds.Count;
        for (int j = 0; j < n; j++)
        {
            seeds[j].UpdateVisual();
            SetSightLine(seeds[j], angleSizes[j], n);
        }
    }

    protected override void Update()
    {
        if (IsPlayPaused) return;
        UpdateMovement();
    }

    protected virtual void UpdateMovement() =>
        RingRules.Turn(Transform, seedHolder, henHolder, insect, speed, henSpeed, radius);

    /// <summary>Takes a seed out of the ring and lays the rest over the full circle at the smaller radius.</summary>
    public override void ShrinkFruit(Seed seedEaten)
    {
        int i = seeds.IndexOf(seedEaten);
        if (i < 0) return;
        seedsAmount--;
        if (seedsAmount == 0) return;

        sizeSum = 360f - angleSizes[i];
        angleSizes.RemoveAt(i);
        for (int j = 0; j < angleSizes.Count; j++) angleSizes[j] *= 360f / sizeSum;
        RingRules.AnglesOf(angleSizes, currentAngles);
        seeds.RemoveAt(i);

        int n = seeds.Count;
        radius = MathF.Max(radiusStart * n / seedsOnStart, MathF.Min(SmallestRadius, radiusStart));
        henHolder.LocalPosition = new Vector3(0f, -radius, 0f);
        // The fruit itself gets smaller with its ring.
        if (middle) middle.Transform.LocalScale = new Vector3(2f * radius, 2f * radius, 1f);
        float u = Math.Clamp((seedsOnStart - seedsAmount) / seedsOnStart, 0f, 1f);
        henSpeed = speedStart * (1f + (speedFactor - 1f) * u);

        for (int j = 0; j < n; j++)
        {
            RingRules.Place(seeds[j], currentAngles[j], angleSizes[j], n, radius, SizeRadius);
            SetSightLine(seeds[j], angleSizes[j], n);
        }
    }

    public override void GoodSeedEaten() => goodSeedCounter--;

    public override Seed? GetNextComboSeed(Seed seed) => RingRules.NextComboSeed(seeds, seed, SeedType.Good);

    /// <summary>The bomb leaves the ring first, then takes the two seeds after it and the two before it in the shortened ring.</summary>
    public override void BombExplode(Seed bomb)
    {
        int i = seeds.IndexOf(bomb);
        if (i < 0) return;
        ShrinkFruit(bomb);
        int count = seeds.Count;
        var flight = blasts!.Free().Cleared();
        var blast = flight.Victims;
        int next = i > count - 1 ? 0 : i;
        Catch(seeds[next], bomb, blast);
        Catch(seeds[RingRules.Next(next, count)], bomb, blast);
        int previous = RingRules.Previous(i, count);
        Catch(seeds[previous], bomb, blast);
        Catch(seeds[RingRules.Previous(previous, count)], bomb, blast);
        flight.Run();
    }

    [NotCopied] private RoutinePool<LaserShow>? laserShows;
    [NotCopied] private RoutinePool<BlastFlight>? blasts;

    protected override void PrepareEffects()
    {
        laserShows = LaserShow.PoolFor(this, laserTemplate, laserTemplateBoom, seedHolder, show => CountLaserTargets(show.Targets), HitByBeam, ShrinkFruit);
        blasts = BlastFlight.PoolFor(this, taken: ShrinkFruit);
        base.PrepareEffects();
    }

    /// <summary>The laser leaves the ring and picks up to five targets; they count when the beams land.</summary>
    public override int LaserStrike(Seed laser)
    {
        ShrinkFruit(laser);
        int n = seeds.Count;
        int k = 0;
        foreach (var s in seeds)
        {
            if (s.seedType is SeedType.Good or SeedType.Bad && s.seedState == SeedState.Default) k++;
        }
        var show = laserShows!.Free().From(laser);
        var targets = show.Targets;
        while (targets.Count < Math.Min(RingRules.MaxLaserTargets, k))
        {
            var s = seeds[Random.Range(0, n)];
            if (s != laser && RingRules.IsFreeTarget(s, targets)) targets.Add(s);
        }
        show.Run();
        return targets.Count;
    }

    /// <summary>What the beams took once they land: every target still standing; the level may be won by them.</summary>
    private void CountLaserTargets(List<Seed> targets)
    {
        foreach (var t in targets)
        {
            if (t && t.seedState is SeedState.Default or SeedState.Worm) CountTaken(t);
        }
        ReportIfCleared();
    }

    // A target the bird ate during the beam second is already gone; it is not eaten twice.
    private static void HitByBeam(LaserShow _, Seed t)
    {
        if (t.seedState != SeedState.Eaten) t.WasEaten();
    }

    private void Catch(Seed s, Seed bomb, List<Seed> blast)
    {
        if (s == bomb || s.seedState is SeedState.Eaten or SeedState.Respawn || blast.Contains(s)) return;
        blast.Add(s);
        CountTaken(s);
    }

    /// <summary>What a seed taken by a blast or a beam is worth: a good seed counts, a worm pays.</summary>
    private void CountTaken(Seed s)
    {
        if (s.seedType is SeedType.Good or SeedType.Respawn) GoodSeedEaten();
        else if (s.seedType == SeedType.Bad && s.seedState == SeedState.Worm) WormEaten(s.wormSize);
    }

    private void SetSightLine(Seed seed, float width, int n)
    {
        if (!seed.lineRend) return;
        float s = RingRules.SeedScale(width, n, seedsOnStart > 0 ? SizeRadius : radius);
        seed.lineRend!.SetPosition(0, Vector3.Zero);
        seed.lineRend.SetPosition(1, new Vector3(0f, -radius / s, 0f));
    }
}
