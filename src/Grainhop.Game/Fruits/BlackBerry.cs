namespace Grainhop.Game.Fruits;

/// <summary>
/// A round fruit whose good seeds grow back: every seed that is not bad or special is a respawn seed,
/// so the ring must be cleared faster than it regrows. A bomb destroys respawn seeds for good; a laser
/// only eats them. No colour seeds. The layout is drawn from the game time at which the fruit is built.
/// </summary>
public class BlackBerry : RingFruit
{
    public SpriteRenderer middleSecond;

    protected override void Init()
    {
        int n = seedsAmount;
        var core = new Vector3(2f * radius, 2f * radius, 1f);
        if (middle) middle.Transform.LocalScale = core;
        if (middleSecond) middleSecond.Transform.LocalScale = core;
        var hen = Bird;
        if (hen) hen!.correction = Vector3.Zero;

        var layout = CornLayout.Build(Engine, n, badSeedsAmount, bombsAmount, laserSeedsAmount, 0,
            powerUpKind, flankWithBad: true, sizeRange: 0.1f, randomSeed: LayoutSeed((int)MathF.Round(Time.GameTime * 1000f)));
        for (int j = 0; j < n; j++)
        {
            var seed = MakeSeed(seedTemplate, seedHolder);
            var type = layout.TypeOf(j, powerUpKind);
            if (type == SeedType.Good) type = SeedType.Respawn;
            seed.InitType(type);
            if (type == SeedType.Bad) badSeeds.Add(seed);
            else if (type == SeedType.Respawn) goodSeedCounter++;
            else seed.showsNoRemains = true;
            seeds.Add(seed);
            RingRules.Place(seed, layout.Angles[j], layout.AngleSizes[j], n, radius);
        }

        if (insectPresent) StartSequence(RingRules.InsectArrival(this, insectTemplate, landed => insect = landed));
        wormSequenceHandle = StartSequence(RingRules.Worms(Random, seeds, () => wormCounter, wormStartInterval, wormInterval));
        goodSeedsOnStart = goodSeedCounter;
        wormCounter = 3;
    }

    protected override void Update()
    {
        if (IsPlayPaused) return;
        RingRules.Turn(Transform, seedHolder, henHolder, insect, speed, henSpeed, radius);
    }

    public override void GoodSeedEaten() => goodSeedCounter--;

    public override Seed? GetNextComboSeed(Seed seed) => RingRules.NextComboSeed(seeds, seed, SeedType.Good);

    /// <summary>Blows up the two seeds after the bomb and the two before it; a respawn seed it takes never grows back.</summary>
    public override void BombExplode(Seed bomb)
    {
        int i = seeds.IndexOf(bomb);
        if (i < 0) return;
        var flight = blasts!.Free().Cleared();
        RingRules.ForEachNeighbour(seeds, i, 2, (this, flight.Victims), static (s, to) => to.Item1.Catch(s, to.Item2));
        flight.Run();
    }

    [NotCopied] private RoutinePool<LaserShow>? laserShows;

    // Only targets still standing when the beams land count and are eaten (the show's hit list).
    protected override void PrepareEffects()
    {
        laserShows = LaserShow.PoolFor(this, laserTemplate, laserTemplateBoom, seedHolder, show => CountLaserTargets(show.Targets, show.Hit), static (show, t) =>
        {
            if (show.Hit.Contains(t)) t.WasEaten();
        });
        // A respawn seed caught stops for good once its flying piece is taken, so the piece still shows it.
        blasts = BlastFlight.PoolFor(this, taken: static s =>
        {
            if (s.seedType == SeedType.Respawn) s.StopRespawn();
        });
        base.PrepareEffects();
    }

    [NotCopied] private RoutinePool<BlastFlight>? blasts;

    /// <summary>Picks up to five targets (never a bomb or a saucer seed); they count when the beams land.</summary>
    public override int LaserStrike(Seed laser)
    {
        int n = seeds.Count;
        int k = 0;
        foreach (var s in seeds)
        {
            if (s.seedType is SeedType.Good or SeedType.Bad or SeedType.Respawn && s.seedState == SeedState.Default) k++;
        }
        int wanted = Math.Min(RingRules.MaxLaserTargets, k);
        var show = laserShows!.Free().From(laser);
        var targets = show.Targets;
        while (targets.Count < wanted)
        {
            var s = seeds[Random.Range(0, n)];
            // The laser seed itself is not aimed at: it is being eaten, and a beam at itself would show nothing.
            if (s == laser || s.seedType is SeedType.Bomb or SeedType.UFO || !RingRules.IsFreeTarget(s, targets)) continue;
            targets.Add(s);
        }
        // Only targets still standing when the beams land count and are eaten: one the bird ate meanwhile is
        // already counted, and a respawn seed already growing back or gone is left alone.
        show.Run();
        return targets.Count;
    }

    private void CountLaserTargets(List<Seed> targets, List<Seed> hit)
    {
        foreach (var t in targets)
        {
            if (!t || t.seedState is not (SeedState.Default or SeedState.Worm)) continue;
            hit.Add(t);
            CountTaken(t);
        }
        ReportIfCleared();
    }

    private void Catch(Seed s, List<Seed> blast)
    {
        if (s.seedState is SeedState.Eaten or SeedState.Respawn) return;
        blast.Add(s);
        if (s.seedType == SeedType.Good) GoodSeedEaten();
        else if (s.seedType == SeedType.Respawn) GoodSeedEaten();
        else if (s.seedType == SeedType.Bad && s.seedState == SeedState.Worm) WormEaten(s.wormSize);
    }

    private void CountTaken(Seed s)
    {
        if (s.seedType is SeedType.Good or SeedType.Respawn) GoodSeedEaten();
        else if (s.seedType == SeedType.Bad && s.seedState == SeedState.Worm) WormEaten(s.wormSize);
    }
}
