namespace Grainhop.Art.Skeletons;

/// <summary>
/// A chick of the Feeding mode: the bird with every skin, drawn 2.6 times larger in its own space (so its
/// head rests near (0, 2), where the chick's neck target rests) and scaled down by its object. A free
/// "IK" bone marks the point the neck reaches for; the head hangs from a "neck" bone that
/// the chick's neck component leans towards it.
/// </summary>
internal static class ChickSkeleton
{
    public const float RootScale = 2.6f;

    /// <summary>Every animation a chick plays, on the field and on the result panel.</summary>
    public static readonly string[] Animations =
    [
        "small_idle", "small_run", "small_eat", "small_eat_idle",
        "small_dance1", "small_dance2", "small_fail1", "small_fail2",
    ];

    public static SkeletonData Build(ArtKit art)
    {
        var b = BirdSkeleton.Rig(art, ArtSkeletons.Chick, RootScale, neck: true);
        b.Bone("IK", null, 0f, 2f);
        var d = b.Data;
        BirdClips.AddAll(b);
        Idle(d);
        Run(d);
        Eat(d);
        EatIdle(d);
        Copy(d, "dance1", "small_dance1");
        Copy(d, "dance3", "small_dance2");
        Copy(d, "fail1", "small_fail1");
        Copy(d, "fail2", "small_fail2");
        d.Animations.RemoveAll(a => !a.Name.StartsWith("small_", StringComparison.Ordinal));
        return d;
    }

    private static void Copy(SkeletonData d, string from, string to)
    {
        var source = d.FindAnimation(from)!;
        var clip = new SkeletonClip(to, source.Duration);
        clip.Bones.AddRange(source.Bones);
        clip.Slots.AddRange(source.Slots);
        clip.Events.AddRange(source.Events);
        d.Animations.Add(clip);
    }

    private static void Blink(ClipBuilder c, params float[] at)
    {
        var keys = new List<(float, string?)> { (0, "eye") };
        foreach (var t in at)
        {
            keys.Add((t, "eye_closed"));
            keys.Add((t + 0.12f, "eye"));
        }
        c.Show("eye", keys.ToArray());
    }

    /// <summary>Waiting for food: breathing, a look round, a flap and a blink.</summary>
    private static void Idle(SkeletonData d)
    {
        var c = new ClipBuilder(d, "small_idle", 1.6f);
        c.Wave("body", 0.03f, 0f, 8, kind: WaveKind.Squash);
        c.Wave("head", 6f, 0f, 8);
        c.Wave("tail", 8f, 0.25f, 8);
        c.Rotate("wingFront", (0, 0), (0.9f, 0), (1.0f, 35), (1.1f, 0), (1.2f, 30), (1.3f, 0), (1.6f, 0));
        c.Move("hip", (0, 0, 0), (0.9f, 0, 0), (1.0f, 0, 0.05f), (1.15f, 0, 0), (1.6f, 0, 0));
        Blink(c, 0.5f);
    }

    /// <summary>A quick patter with the wings half up.</summary>
    private static void Run(SkeletonData d)
    {
        var c = new ClipBuilder(d, "small_run", 0.26f);
        float h = c.Duration / 2f, q = c.Duration / 4f, e = c.Duration;
        c.Rotate("legFront", (0, 40), (h, -40), (e, 40));
        c.Rotate("legBack", (0, -40), (h, 40), (e, -40));
        c.Move("hip", (0, 0, 0), (q, 0, 0.05f), (h, 0, 0), (h + q, 0, 0.05f), (e, 0, 0));
        c.Rotate("body", (0, -10), (q, -6), (h, -10), (h + q, -6), (e, -10));
        c.Rotate("wingFront", (0, 20), (q, 55), (h, 20), (h + q, 55), (e, 20));
        c.Rotate("wingBack", (0, 10), (q, 45), (h, 10), (h + q, 45), (e, 10));
        c.Show("beak", (0, "beak_open"));
    }

    /// <summary>Two fast gulps with the beak open.</summary>
    private static void Eat(SkeletonData d)
    {
        var c = new ClipBuilder(d, "small_eat", 0.5f);
        c.Rotate("head", (0, 0), (0.06f, -30), (0.14f, 10), (0.24f, -26), (0.32f, 8), (0.5f, 0));
        c.Scale("body", (0, 1f, 1f), (0.06f, 1.08f, 0.9f), (0.14f, 0.95f, 1.06f), (0.24f, 1.08f, 0.9f), (0.32f, 0.96f, 1.05f), (0.5f, 1f, 1f));
        c.Show("beak", (0, "beak_open"), (0.06f, "beak"), (0.14f, "beak_open"), (0.24f, "beak"), (0.32f, "beak_open"), (0.42f, "beak"));
        c.Show("eye", (0, "eye_closed"), (0.4f, "eye"));
        c.Rotate("wingFront", (0, 0), (0.1f, 50), (0.2f, 10), (0.3f, 45), (0.5f, 0));
    }

    /// <summary>Fed and happy: eyes shut, a little bounce, a note now and then.</summary>
    private static void EatIdle(SkeletonData d)
    {
        var c = new ClipBuilder(d, "small_eat_idle", 1.2f);
        c.Move("hip", (0, 0, 0), (0.3f, 0, 0.04f), (0.6f, 0, 0), (0.9f, 0, 0.04f), (1.2f, 0, 0));
        c.Rotate("head", (0, -6), (0.6f, 6), (1.2f, -6));
        c.Wave("tail", 12f, 0f, 8, period: 0.6f);
        c.Show("eye", (0, "eye_closed"));
        c.Show("note", (0, "note"));
        c.Move("fx", (0, 0, 0), (1.2f, 0.08f, 0.14f));
        c.Fade("note", (0, 0f), (0.2f, 1f), (0.9f, 1f), (1.2f, 0f));
    }
}
