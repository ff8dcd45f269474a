namespace Grainhop.Diagnostics;

/// <summary>
/// What a person playing knows when a tap lands: how each seed looked a reaction time earlier (the turning
/// of the ring they follow well; a shell that has just started to move, they have not seen yet). A seed
/// looked safe when it was whole and good, a shell still to crack, or a worm not yet hiding; a pistachio only while it sat
/// open and still.
/// </summary>
internal sealed class LateView(float delay)
{
    private const float SwitchExit = 0.4f / 3f + 0.001f;

    private readonly Queue<Sight> seen = new();
    private readonly Stack<(bool[] Safe, Seed[] Seeds)> spare = new();
    private Sight late;
    private float lastProgress;

    public void Record(Level fruit, double now)
    {
        var seeds = fruit.GetAllSeeds();
        // Seeds are remembered by who they are, not by place in the list: a shrinking ring drops the seeds it loses.
        var (safe, who) = spare.Count > 0 && spare.Peek().Safe.Length >= seeds.Count ? spare.Pop() : (new bool[seeds.Count], new Seed[seeds.Count]);
        Array.Clear(who);
        // As the colour switch's frame leaves, the seeds it turned good are about to turn back: hold off.
        // (The frame the timer reaches zero still has them good; they turn back in the next.)
        float progress = fruit.GetColorSwitchProgress();
        bool switchEnding = SwitchEnding(progress, lastProgress);
        lastProgress = progress;
        for (int i = 0; i < seeds.Count; i++)
        {
            who[i] = seeds[i];
            safe[i] = !switchEnding && seeds[i] && LooksSafe(seeds[i]);
        }
        seen.Enqueue(new Sight(now, safe, who));
        while (seen.Count > 0 && seen.Peek().Time <= now - delay)
        {
            if (late.Safe is not null) spare.Push((late.Safe, late.Seeds));
            late = seen.Dequeue();
        }
    }

    /// <summary>The person knows what their own peck did to a bad seed (a worm eaten, a shell cracked): it is not food any more.</summary>
    public void Pecked(Seed seed)
    {
        foreach (var sight in seen) Forget(sight, seed);
        if (late.Safe is not null) Forget(late, seed);
    }

    /// <summary>Whether <paramref name="seed"/> looked safe a reaction time ago (nothing seen yet, or not on the fruit then: no).</summary>
    public bool LookedSafe(Seed seed)
    {
        if (late.Safe is null) return false;
        int i = Array.IndexOf(late.Seeds, seed);
        return i >= 0 && late.Safe[i];
    }

    /// <summary>
    /// Whether the colour switch is leaving (its frame's last stretch, or the frame after its timer reached
    /// zero, which still has the turned seeds good): they are about to turn back, so none counts as safe.
    /// </summary>
    public static bool SwitchEnding(float progress, float lastProgress) =>
        (progress > 0f && progress <= SwitchExit) || (progress == 0f && lastProgress > 0f);

    private static void Forget(Sight sight, Seed seed)
    {
        int i = Array.IndexOf(sight.Seeds, seed);
        if (i >= 0) sight.Safe[i] = false;
    }

    /// <summary>Whether a seed looks safe to peck: whole and good, a shell still to crack, a worm not yet hiding, a pistachio open and still.</summary>
    public static bool LooksSafe(Seed seed)
    {
        if (seed.seedState is SeedState.Eaten or SeedState.Respawn) return false;
        if (seed is PistachioSeed nut && !(nut.isOpened && nut.body && nut.body.AnimationState.GetCurrent(0)?.AnimationName == PistachioClips.OpenIdle)) return false;
        if (seed.seedState == SeedState.Hull) return true;
        if (seed.seedType != SeedType.Bad) return true;
        // A worm is food until it starts back into its hole.
        return seed.seedState == SeedState.Worm && seed.worm && seed.worm.AnimationState.GetCurrent(0)?.AnimationName.EndsWith("hide", StringComparison.Ordinal) == false;
    }

    private readonly record struct Sight(double Time, bool[] Safe, Seed[] Seeds);
}
