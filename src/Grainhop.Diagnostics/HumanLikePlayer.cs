namespace Grainhop.Content.Diagnostics;

/// <summary>
/// Plays a level the way a person at 60 Hz can: it decides on what it saw <see cref="ReactionSeconds"/>
/// before the peck lands, guessing that the ring and the bird keep turning at the speeds they had then (a
/// push of the rotator or a change of the bird's speed is only seen once it shows), and pecks at most
/// <see cref="MaxTapsPerSecond"/> times a second. A level it wins on most layouts is fair to a person who
/// reads the ring ahead; a level it keeps failing asks for reflexes nobody has.
/// </summary>
public sealed class HumanLikePlayer(HeadlessHost host)
{
    public float ReactionSeconds { get; init; } = 0.22f;

    public float MaxTapsPerSecond { get; init; } = 6f;

    public float MaxSeconds { get; init; } = 120f;

    public AutoPlayResult PlayLevel()
    {
        int maxFrames = (int)(MaxSeconds / host.FrameTime);
        int taps = 0;
        bool playing = false;
        float pendingAt = -1f, nextDecisionAt = 0f;
        float? lastRing = null, lastOrbit = null;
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
                host.PressKey(Key.Space);
                taps++;
            }
            else if (pendingAt < 0f && now >= nextDecisionAt && playing)
            {
                var (ring, orbit) = host.Run(Angles);
                if (lastRing is { } r0 && lastOrbit is { } o0 && ring is { } r1 && orbit is { } o1)
                {
                    float dt = host.FrameTime;
                    bool safe = host.Run(() => SafeAhead(Turned(r0, r1) / dt, Turned(o0, o1) / dt, ReactionSeconds));
                    if (safe)
                    {
                        pendingAt = now + ReactionSeconds;
                        nextDecisionAt = now + 1f / MaxTapsPerSecond;
                    }
                }
            }
            (lastRing, lastOrbit) = host.Run(Angles);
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

    /// <summary>Whether a peck would be safe once ring and orbit have turned on at these speeds for <paramref name="ahead"/> seconds.</summary>
    private static bool SafeAhead(float ringSpeed, float orbitSpeed, float ahead)
    {
        var gameplay = Gameplay.Instance!;
        var holder = gameplay.GetCurrentLevel()!.GetSeedHolder()!;
        var pivot = Hen.Instance!.Transform.Parent!.Parent!;
        float ring = holder.LocalAngle, orbit = pivot.LocalAngle;
        holder.LocalAngle = ring + ringSpeed * ahead;
        pivot.LocalAngle = orbit + orbitSpeed * ahead;
        bool safe = AutoPlayer.IsSafeToPeck(gameplay);
        holder.LocalAngle = ring;
        pivot.LocalAngle = orbit;
        return safe;
    }

    /// <summary>How far an angle turned from one frame to the next, across the ±180° seam.</summary>
    private static float Turned(float from, float to) => ((to - from) % 360f + 540f) % 360f - 180f;
}
