namespace Grainhop.Content.Diagnostics;

/// <summary>
/// Plays a level the way a person at 60 Hz can: it decides on what it saw <see cref="ReactionSeconds"/>
/// before the peck lands, guessing that the ring and the bird keep turning at the speeds they had then (a
/// push of the rotator or a change of the bird's speed is only seen once it shows), and pecks at most
/// <see cref="MaxTapsPerSecond"/> times a second. A level it wins on most layouts is fair to a person who
/// reads the ring ahead; a level it keeps failing asks for reflexes nobody has. A peck must be safe over
/// ± <see cref="TimingSlack"/> around its moment, as a person's timing is only that good.
/// </summary>
public sealed class HumanLikePlayer(HeadlessHost host)
{
    public float ReactionSeconds { get; init; } = 0.22f;

    public float MaxTapsPerSecond { get; init; } = 6f;

    /// <summary>How far off a person's peck lands in time: it must be safe this much earlier and later too.</summary>
    public float TimingSlack { get; init; } = 0.04f;

    public float MaxSeconds { get; init; } = 120f;

    /// <summary>What the last peck was aimed at as it landed (the seed's type and state, or the insect): why a run failed.</summary>
    public string LastTarget { get; private set; } = "";

    /// <summary>Set to follow each decision and landing (ring and orbit angles, bird, target) while debugging a level.</summary>
    public TextWriter? Trace { get; init; }

    public AutoPlayResult PlayLevel()
    {
        int maxFrames = (int)(MaxSeconds / host.FrameTime);
        int taps = 0;
        bool playing = false;
        float pendingAt = -1f, nextDecisionAt = 0f;
        string decidedOn = "";
        float? lastRing = null, lastOrbit = null, lastInsect = null;
        for (int frame = 0; frame < maxFrames; frame++)
        {
            float now = host.Engine.Time.RealtimeSinceStartup;
            var (paused, won, tutorial, timer) = host.Run(() =>
            {
                var g = Gameplay.Instance;
                if (!g) return (true, false, false, 0f);
                bool lesson = g!.IsPaused() && g.hud && g.hud.tapToContinue && g.hud.tapToContinue.ActiveInHierarchy;
                return (g.IsPaused(), g.trimphSecond, lesson, g.timer);
            });
            if (playing && won) return new AutoPlayResult(true, false, timer, taps);
            if (playing && paused) return new AutoPlayResult(false, true, timer, taps);
            if (!paused) playing = true;
            if (tutorial)
            {
                host.Tap(host.Engine.Screen.Width / 2f, host.Engine.Screen.Height / 2f);
                host.Step(2);
                continue;
            }

            if (pendingAt >= 0f && now >= pendingAt)
            {
                pendingAt = -1f;
                LastTarget = host.Run(DescribeTarget) + " (seen as " + decidedOn + ")";
                Trace?.WriteLine($"{now:0.000} land   {host.Run(Snapshot)} -> {LastTarget}");
                host.PressKey(Key.Space);
                // The next decision sees this peck's effect (a rotator's push) once it shows.
                nextDecisionAt = MathF.Max(nextDecisionAt, now + 2f * host.FrameTime);
                taps++;
            }
            else if (pendingAt < 0f && now >= nextDecisionAt && playing)
            {
                var (ring, orbit) = host.Run(Angles);
                float? insect = host.Run(InsectAngle);
                if (lastRing is { } r0 && lastOrbit is { } o0 && ring is { } r1 && orbit is { } o1)
                {
                    float dt = host.FrameTime;
                    float insectSpeed = lastInsect is { } i0 && insect is { } i1 ? Turned(i0, i1) / dt : 0f;
                    // An insect that has just landed has not shown its pace yet.
                    float ringSpeed = Turned(r0, r1) / dt, orbitSpeed = Turned(o0, o1) / dt;
                    bool safe = (insect is null || lastInsect is not null) && host.Run(() =>
                        SafeAhead(ringSpeed, orbitSpeed, insectSpeed, ReactionSeconds - TimingSlack)
                        && SafeAhead(ringSpeed, orbitSpeed, insectSpeed, ReactionSeconds)
                        && SafeAhead(ringSpeed, orbitSpeed, insectSpeed, ReactionSeconds + TimingSlack));
                    if (safe)
                    {
                        decidedOn = host.Run(DescribeTarget);
                        Trace?.WriteLine($"{now:0.000} decide {host.Run(Snapshot)} ring {Turned(r0, r1) / dt:0.0}/s orbit {Turned(o0, o1) / dt:0.0}/s");
                        pendingAt = now + ReactionSeconds;
                        nextDecisionAt = now + 1f / MaxTapsPerSecond;
                    }
                }
            }
            (lastRing, lastOrbit) = host.Run(Angles);
            lastInsect = host.Run(InsectAngle);
            host.Step();
        }
        return new AutoPlayResult(false, false, host.Run(() => Gameplay.Instance ? Gameplay.Instance!.timer : 0f), taps);
    }

    /// <summary>World angles of the ring and of the bird's orbit pivot, or none before the bird has landed.</summary>
    private static (float?, float?) Angles()
    {
        var fruit = Gameplay.Instance?.GetCurrentLevel();
        var holder = fruit ? fruit!.GetSeedHolder() : null;
        var pivot = Hen.Instance?.Transform.Parent?.Parent;
        if (holder is null || pivot is null) return (null, null);
        return (holder.Angle, pivot.Angle);
    }

    private static string DescribeTarget()
    {
        var g = Gameplay.Instance!;
        var fruit = g.GetCurrentLevel();
        var insect = fruit ? fruit!.GetInsect() : null;
        var hen = Hen.Instance;
        if (insect && hen && insect!.HowIsPointIn(hen!.Transform.Position) < 1f) return insect.IsGood() ? "good insect" : "bad insect";
        var seed = g.FindNearestSeed(false);
        return seed ? seed!.seedType + "/" + seed.seedState : "nothing";
    }

    private static string Snapshot()
    {
        var (ring, orbit) = Angles();
        var hen = Hen.Instance!.Transform;
        return $"ring {ring:0.0} orbit {orbit:0.0} bird {hen.Position.X:0.00},{hen.Position.Y:0.00} local {hen.LocalPosition.X:0.00},{hen.LocalPosition.Y:0.00}";
    }

    private static float? InsectAngle()
    {
        var insect = Gameplay.Instance?.GetCurrentLevel()?.GetInsect();
        return insect ? insect!.Transform.Angle : null;
    }

    /// <summary>
    /// Whether a peck would be safe once ring, orbit and insect have turned on at these speeds for
    /// <paramref name="ahead"/> seconds (the insect round the centre of its circle on the fruit).
    /// </summary>
    private static bool SafeAhead(float ringSpeed, float orbitSpeed, float insectSpeed, float ahead)
    {
        var gameplay = Gameplay.Instance!;
        var fruit = gameplay.GetCurrentLevel()!;
        var holder = fruit.GetSeedHolder()!;
        var pivot = Hen.Instance!.Transform.Parent!.Parent!;
        var insect = fruit.GetInsect();
        float ring = holder.LocalAngle, orbit = pivot.LocalAngle;
        holder.LocalAngle = ring + ringSpeed * ahead;
        pivot.LocalAngle = orbit + orbitSpeed * ahead;
        Vector3 insectAt = default;
        float insectAngle = 0f;
        if (insect)
        {
            var t = insect!.Transform;
            (insectAt, insectAngle) = (t.Position, t.Angle);
            var centre = insectAt - fruit.radius * Direction(insectAngle);
            float a = insectAngle + insectSpeed * ahead;
            t.Position = centre + fruit.radius * Direction(a);
            t.Angle = a;
        }
        bool safe = AutoPlayer.IsSafeToPeck(gameplay) && !Risky(gameplay, fruit, ahead);
        holder.LocalAngle = ring;
        pivot.LocalAngle = orbit;
        if (insect)
        {
            insect!.Transform.Position = insectAt;
            insect.Transform.Angle = insectAngle;
        }
        return safe;
    }

    /// <summary>
    /// What a careful person waits out or leaves alone: an insect still flying in, the bird still settling on
    /// its holder, laser beams about to land
    /// (on a shrinking ring they re-lay it), the last moments of a colour switch (the bad seeds turn back),
    /// and a worm (it may hide before the peck lands).
    /// </summary>
    private static bool Risky(Gameplay gameplay, Level fruit, float ahead)
    {
        if (fruit.GetColorSwichProgress() * 3f is > 0f and var left && left < ahead + 0.5f) return true;
        if (!fruit.GetInsect() && Component.FindObjectOfType<Insect>()) return true;
        // The bird still easing onto a holder that has just moved (a shrinking ring pulls it in).
        if (Hen.Instance!.Transform.LocalPosition.Length() > 0.02f) return true;
        var holder = fruit.GetSeedHolder();
        if (holder is not null)
        {
            foreach (var child in holder.Children)
            {
                if (child.Name.StartsWith("LaserBeam", StringComparison.Ordinal)) return true;
            }
        }
        var seed = gameplay.FindNearestSeed(false);
        return seed && seed!.seedState == SeedState.Worm;
    }

    private static Vector3 Direction(float degrees)
    {
        float rad = degrees * MathF.PI / 180f;
        return new Vector3(MathF.Cos(rad), MathF.Sin(rad), 0f);
    }

    /// <summary>How far an angle turned from one frame to the next, across the ±180° seam.</summary>
    private static float Turned(float from, float to) => ((to - from) % 360f + 540f) % 360f - 180f;
}
