namespace Grainhop.Game.Fruits;

/// <summary>
/// A laser seed's show: a beam to every target for a second of game time, then the fruit counts what the
/// beams took (<c>landed</c>), then every target still there is hit under a burst (and <c>burst</c> after it,
/// when given); the beams go at once, the bursts half a second later. The beams and bursts are copies kept
/// under the ring (<see cref="LaserCopies"/>) and the show runs again from its start, so a laser in the middle
/// of play makes nothing: the fruit makes its shows and their copies with the level.
/// </summary>
internal sealed class LaserShow : Routine
{
    private const float BeamLength = 1f;
    private static readonly WaitForSeconds BurstLength = new(0.5f);

    private readonly Level fruit;
    private readonly LaserCopies copies;
    private readonly Action<LaserShow> landed;
    private readonly Action<LaserShow, Seed> hit;
    private readonly Action<Seed>? burst;
    private readonly List<GameObject> beams = new(RingRules.MaxLaserTargets);
    private readonly List<GameObject> bursts = new(RingRules.MaxLaserTargets);
    private Seed laser = null!;
    private float timer;

    private LaserShow(Level fruit, LaserCopies copies, Action<LaserShow> landed, Action<LaserShow, Seed> hit, Action<Seed>? burst) : base(fruit)
    {
        this.fruit = fruit;
        this.copies = copies;
        this.landed = landed;
        this.hit = hit;
        this.burst = burst;
    }

    /// <summary>
    /// A fruit's shows, made with the level with their copies, one for each laser seed it has (every one could
    /// be pecked within a show's second and a half); <paramref name="landed"/> counts what the beams took,
    /// <paramref name="hit"/> eats a target under its burst.
    /// </summary>
    public static RoutinePool<LaserShow> PoolFor(Level fruit, GameObject beamTemplate, GameObject burstTemplate, Transform ring,
        Action<LaserShow> landed, Action<LaserShow, Seed> hit, Action<Seed>? burst = null)
    {
        var copies = new LaserCopies(fruit.Engine, beamTemplate, burstTemplate, ring);
        var shows = new RoutinePool<LaserShow>(() => new LaserShow(fruit, copies, landed, hit, burst));
        int lasers = 0;
        foreach (var seed in fruit.GetAllSeeds())
        {
            if (seed.seedType == SeedType.Laser) lasers++;
        }
        copies.Prepare(lasers);
        shows.Prepare(lasers);
        return shows;
    }

    /// <summary>The seeds the beams go to, in the order they were drawn; the fruit fills it before <see cref="Routine.Run"/>.</summary>
    public List<Seed> Targets { get; } = new(RingRules.MaxLaserTargets);

    /// <summary>The targets the beams took when they landed, for a fruit that eats only those.</summary>
    public List<Seed> Hit { get; } = new(RingRules.MaxLaserTargets);

    /// <summary>The targets' look while the beams are on their way, for a fruit that fades them at once.</summary>
    public TakenLook Look { get; } = new();

    /// <summary>This show, cleared and fired from <paramref name="from"/>: its targets are drawn next.</summary>
    public LaserShow From(Seed from)
    {
        laser = from;
        Targets.Clear();
        Hit.Clear();
        return this;
    }

    public override bool MoveNext()
    {
        switch (Step)
        {
            case 0:
                DrawBeams();
                timer = 0f;
                Step = 1;
                goto case 1;
            case 1:
                if (timer < BeamLength)
                {
                    timer = MathF.Min(timer + fruit.Engine.Time.DeltaTime, BeamLength);
                    Current = null;
                    return true;
                }
                Land();
                Step = 2;
                Current = BurstLength;
                return true;
            default:
                foreach (var b in bursts) EngineObject.Retire(b);
                bursts.Clear();
                laser = null!;
                Current = null;
                return false;
        }
    }

    // Children of the ring, so they turn with it.
    private void DrawBeams()
    {
        beams.Clear();
        var from = laser.Transform.Position;
        foreach (var target in Targets)
        {
            var to = target.Transform.Position;
            var v = from - to;
            float angle = MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;
            var beam = copies.Beam(to + v / 2f, angle);
            float length = 0.25f * v.Length();
            beam.Transform.LocalScale = new Vector3(length, length, length);
            beams.Add(beam);
        }
    }

    private void Land()
    {
        landed(this);
        bursts.Clear();
        foreach (var t in Targets)
        {
            if (!t) continue;
            hit(this, t);
            bursts.Add(copies.Burst(t.Transform.Position));
            burst?.Invoke(t);
        }
        foreach (var beam in beams) EngineObject.Retire(beam);
        beams.Clear();
    }
}
