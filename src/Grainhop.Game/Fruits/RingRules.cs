namespace Grainhop.Game.Fruits;

/// <summary>
/// The corn's ring rules that the round fruits built on <see cref="Level"/> directly (the shrinking ring and
/// the regrowing berry) share: placing a seed on the circle, the bird's attachment, the ring's motion, the
/// next combo seed, the blast, the beams, the insect's arrival and the worm cycle. The corn itself and the
/// garnet take the combo seed and the blast from here too, and every fruit's blast pieces fly by
/// <see cref="FlyAway"/>.
/// </summary>
internal static class RingRules
{
    public const int MaxLaserTargets = 5;

    /// <summary>Puts a seed on the circle at centre angle θ (0 at the top, clockwise), facing out, sized by its width.</summary>
    public static void Place(Seed seed, float theta, float width, int n, float radius) => Place(seed, theta, width, n, radius, radius);

    /// <summary>
    /// As <see cref="Place(Seed, float, float, int, float)"/>, the seed sized as it would be on a ring of
    /// <paramref name="sizeRadius"/> (a shrinking ring that stopped shrinking keeps its seeds' size).
    /// </summary>
    public static void Place(Seed seed, float theta, float width, int n, float radius, float sizeRadius)
    {
        float rad = theta * MathF.PI / 180f;
        var t = seed.Transform;
        t.SetLocalPositionAndAngle(new Vector3(radius * MathF.Sin(rad), radius * MathF.Cos(rad), 0f), -theta);
        float s = SeedScale(width, n, sizeRadius);
        t.LocalScale = new Vector3(s, s, 1f);
    }

    /// <summary>A ring seed's scale: its share of the ring's width at that radius.</summary>
    public static float SeedScale(float width, int n, float radius) => 20f / n * radius * (width / (360f / n));

    /// <summary>Centre angles from widths: the first at half its width, then running sums of half-widths.</summary>
    public static void AnglesOf(List<float> widths, List<float> into)
    {
        into.Clear();
        for (int j = 0; j < widths.Count; j++) into.Add(j == 0 ? widths[0] / 2f : into[j - 1] + widths[j - 1] / 2f + widths[j] / 2f);
    }

    /// <summary>Puts the holder at the radius below the pivot and turns the pivot towards the bird.</summary>
    public static Transform AttachBird(Transform henHolder, float radius, Vector3 initialPosition, Hen? bird)
    {
        henHolder.LocalPosition = new Vector3(0f, -radius, 0f);
        var pivot = henHolder.Parent!;
        var d = (bird ? bird.Transform.Position : initialPosition) - pivot.Position;
        pivot.LocalAngle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI - 270f;
        return henHolder;
    }

    /// <summary>One frame of the ring's motion: the ring, the bird's pivot, and the insect at 2.5 × the ring's speed.</summary>
    public static void Turn(Transform fruit, Transform seedHolder, Transform henHolder, Insect? insect, float speed, float henSpeed, float radius)
    {
        float dt = fruit.Engine.Time.DeltaTime;
        seedHolder.Rotate(speed * dt);
        henHolder.Parent?.Rotate(henSpeed * dt);
        if (insect) Orbit(fruit, insect!, speed, radius, dt);
    }

    /// <summary>One frame of the insect's walk round the fruit's centre at <paramref name="radius"/>, at 2.5 × the fruit's <paramref name="speed"/>, facing along it.</summary>
    public static void Orbit(Transform fruit, Insect insect, float speed, float radius, float dt)
    {
        var t = insect.Transform;
        float a = t.Angle + dt * speed * 2.5f;
        float rad = a * MathF.PI / 180f;
        t.Position = fruit.Position + new Vector3(radius * MathF.Cos(rad), radius * MathF.Sin(rad), 0f);
        t.Angle = a;
    }

    /// <summary>The next intact good seed after <paramref name="seed"/> in the ring's order, or none.</summary>
    public static Seed? NextComboSeed(List<Seed> seeds, Seed seed, SeedType goodType)
    {
        int count = seeds.Count;
        int i = seeds.IndexOf(seed);
        for (int k = 1; k < count; k++)
        {
            int j = i + k;
            if (j > count - 1) j -= count;
            var s = seeds[j];
            if (s.seedType == goodType && s.seedState == SeedState.Default) return s;
        }
        return null;
    }

    /// <summary>Index after <paramref name="i"/>, wrapping past the last to 0.</summary>
    public static int Next(int i, int count) => i + 1 > count - 1 ? 0 : i + 1;

    /// <summary>Index before <paramref name="i"/>, wrapping below 0 to the last.</summary>
    public static int Previous(int i, int count) => i - 1 < 0 ? count - 1 : i - 1;

    /// <summary>
    /// Visits the <paramref name="reach"/> seeds after index <paramref name="i"/>, nearest first, then the
    /// <paramref name="reach"/> before it, wrapping round the ring: the seeds a bomb reaches.
    /// </summary>
    public static void ForEachNeighbour(List<Seed> seeds, int i, int reach, Action<Seed> visit)
    {
        int count = seeds.Count;
        int next = i;
        for (int step = 0; step < reach; step++)
        {
            next = Next(next, count);
            visit(seeds[next]);
        }
        int previous = i;
        for (int step = 0; step < reach; step++)
        {
            previous = Previous(previous, count);
            visit(seeds[previous]);
        }
    }

    /// <summary>
    /// Takes every seed of the blast (each <paramref name="taken"/> right after, if given) and flies the pieces
    /// out along their own up direction at 10 units a second for one second.
    /// </summary>
    public static IEnumerator Blast(TimeService time, List<Seed> neighbours, Action<Seed>? taken = null)
    {
        var pieces = new List<GameObject>(neighbours.Count);
        foreach (var s in neighbours)
        {
            var piece = s.TakeSeed();
            if (piece) pieces.Add(piece!);
            taken?.Invoke(s);
        }
        var flight = FlyAway(time, pieces, static t => t.Up);
        while (flight.MoveNext()) yield return flight.Current;
    }

    /// <summary>
    /// A blast's loose pieces fly out for a second along <paramref name="outward"/> of each piece's transform,
    /// 10 units a second, then are destroyed: what every fruit's bomb shows.
    /// </summary>
    public static IEnumerator FlyAway(TimeService time, List<GameObject> pieces, Func<Transform, Vector3> outward)
    {
        const float duration = 1f;
        float timer = 0f;
        while (true)
        {
            if (timer >= duration)
            {
                foreach (var p in pieces) EngineObject.Destroy(p);
                yield break;
            }
            float dt = time.DeltaTime;
            timer = MathF.Min(timer + dt, duration);
            foreach (var p in pieces)
            {
                if (p) p.Transform.Position += outward(p.Transform) * 10f * dt;
            }
            yield return null;
        }
    }

    private static readonly WaitForSeconds BurstLength = new(0.5f);

    /// <summary>
    /// A laser seed's show: a beam to every target for a second of game time, then <paramref name="landed"/>
    /// (the fruit counts what the beams took), then every target still there is <paramref name="hit"/> under
    /// a burst (and <paramref name="burst"/> after it, when given); the beams go at once, the bursts half a
    /// second later.
    /// </summary>
    public static IEnumerator LaserShow(Seed laser, List<Seed> targets, GameObject beamTemplate, GameObject burstTemplate, Transform seedHolder,
        Action landed, Action<Seed> hit, Action<Seed>? burst = null)
    {
        var engine = laser.Engine;
        var beams = DrawBeams(laser, targets, beamTemplate, seedHolder);
        yield return BeamSecond(engine.Time);

        landed();
        var bursts = new List<GameObject>(targets.Count);
        foreach (var t in targets)
        {
            if (!t) continue;
            hit(t);
            bursts.Add(engine.Instantiate(burstTemplate, t.Transform.Position, 0f, seedHolder));
            burst?.Invoke(t);
        }
        foreach (var beam in beams) EngineObject.Destroy(beam);
        yield return BurstLength;
        foreach (var b in bursts) EngineObject.Destroy(b);
    }

    /// <summary>Draws a beam from the laser seed to every target (children of the ring, so they turn with it).</summary>
    public static List<GameObject> DrawBeams(Seed laser, List<Seed> targets, GameObject beamTemplate, Transform seedHolder)
    {
        var beams = new List<GameObject>(targets.Count);
        var from = laser.Transform.Position;
        foreach (var target in targets)
        {
            var to = target.Transform.Position;
            var v = from - to;
            float angle = MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;
            var beam = laser.Engine.Instantiate(beamTemplate, to + v / 2f, angle, seedHolder);
            float length = 0.25f * v.Length();
            beam.Transform.LocalScale = new Vector3(length, length, length);
            beams.Add(beam);
        }
        return beams;
    }

    /// <summary>Holds for one second of game time.</summary>
    public static IEnumerator BeamSecond(TimeService time)
    {
        const float duration = 1f;
        float timer = 0f;
        while (timer < duration)
        {
            timer = MathF.Min(timer + time.DeltaTime, duration);
            yield return null;
        }
    }

    /// <summary>Whether a laser target drawn at random may be taken: not gone, not growing, not chosen yet.</summary>
    public static bool IsFreeTarget(Seed s, List<Seed> targets) => s.seedState is not (SeedState.Eaten or SeedState.Respawn) && !targets.Contains(s);

    /// <summary>The insect flies in from above the fruit in a third of a second and lands on the ring.</summary>
    public static IEnumerator InsectArrival(Level fruit, Insect template, Action<Insect> landed)
    {
        var start = fruit.Transform.Position + new Vector3(0f, 3f, 0f);
        var arriving = fruit.Engine.Instantiate(template, start, 90f);
        arriving.play = fruit.play;
        var time = fruit.Engine.Time;
        var target = new Vector3(0f, fruit.Transform.Position.Y + fruit.radius, 0f);
        const float duration = 0.33f;
        float timer = 0f;
        while (timer < duration)
        {
            timer = MathF.Min(timer + time.DeltaTime, duration);
            if (arriving) arriving.Transform.Position = start + (target - start) * (timer / duration);
            yield return null;
        }
        landed(arriving);
    }

    /// <summary>
    /// Worms on every level: after two seconds, and then every five, a random intact bad seed still on the ring
    /// lets its worm out, until <paramref name="wormsLeft"/> says none are left or no bad seed is intact. Only
    /// seeds from <paramref name="firstCandidate"/> on are asked, when it is given (a fruit of rows).
    /// </summary>
    public static IEnumerator Worms(RandomService random, List<Seed> seeds, Func<int> wormsLeft, float startInterval, float interval, Func<int>? firstCandidate = null)
    {
        // made at the level's start, when the sequence first runs, so a worm out in play makes nothing
        var candidates = new List<Seed>(seeds.Count);
        var wait = new WaitForSeconds(startInterval);
        yield return wait;
        while (wormsLeft() > 0)
        {
            candidates.Clear();
            for (int i = firstCandidate?.Invoke() ?? 0; i < seeds.Count; i++)
            {
                var s = seeds[i];
                if (s && s.seedType == SeedType.Bad && s.seedState == SeedState.Default) candidates.Add(s);
            }
            if (candidates.Count == 0) yield break;
            candidates[random.Range(0, candidates.Count)].WormGetOut();
            yield return wait.For(interval);
        }
    }
}
