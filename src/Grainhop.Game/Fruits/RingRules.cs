namespace Grainhop.Game.Fruits;

/// <summary>
/// The corn's ring rules that the round fruits built on <see cref="Level"/> directly (the shrinking ring and
/// the regrowing berry) share: placing a seed on the circle, the bird's attachment, the ring's motion, the
/// next combo seed, the blast, the beams, the insect's arrival and the worm cycle. The corn itself and the
/// garnet take the combo seed and the blast's reach from here too; every fruit's blast pieces fly by
/// <see cref="BlastFlight"/>.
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
    public static void ForEachNeighbour<TState>(List<Seed> seeds, int i, int reach, TState state, Action<Seed, TState> visit)
    {
        int count = seeds.Count;
        int next = i;
        for (int step = 0; step < reach; step++)
        {
            next = Next(next, count);
            visit(seeds[next], state);
        }
        int previous = i;
        for (int step = 0; step < reach; step++)
        {
            previous = Previous(previous, count);
            visit(seeds[previous], state);
        }
    }

    /// <summary>Whether a laser target drawn at random may be taken: not gone, not growing, not chosen yet.</summary>
    public static bool IsFreeTarget(Seed s, List<Seed> targets) => s.seedState is not (SeedState.Eaten or SeedState.Respawn) && !targets.Contains(s);

    /// <summary>
    /// An insect made ahead for an arrival in the middle of play (under a hull): hidden under an inactive holder
    /// of the fruit's, its skeleton built and its particles' buffers made, so showing it makes nothing.
    /// </summary>
    public static Insect HiddenInsect(Level fruit, Insect template)
    {
        var holder = new GameObject(fruit.Transform, "InsectToCome");
        holder.SetActive(false);
        var made = fruit.Engine.Instantiate(template, holder.Transform);
        foreach (var skeleton in made.GetComponentsInChildren<SkeletonAnimation>(true)) skeleton.Initialize(false);
        foreach (var particles in made.GetComponentsInChildren<ParticleSystem>(true)) particles.Rewind();
        return made;
    }

    /// <summary>
    /// The insect flies in from above the fruit in a third of a second and lands on the ring: a new copy of
    /// <paramref name="template"/>, or <paramref name="made"/> (<see cref="HiddenInsect"/>) shown as one.
    /// </summary>
    public static IEnumerator InsectArrival(Level fruit, Insect template, Action<Insect> landed, Insect? made = null)
    {
        var start = fruit.Transform.Position + new Vector3(0f, 3f, 0f);
        Insect arriving;
        if (made)
        {
            arriving = made!;
            arriving.play = fruit.play;
            arriving.Transform.SetPositionAndAngle(start, 90f);
            arriving.Transform.SetParent(null, true);
        }
        else
        {
            arriving = fruit.Engine.Instantiate(template, start, 90f);
            arriving.play = fruit.play;
        }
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
