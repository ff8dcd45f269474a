namespace Grainhop.Diagnostics;

/// <summary>How an auto-played Feeding run went: its score, the level it reached, and whether it ended in a miss.</summary>
public readonly record struct FeedingRunResult(int Score, int Level, bool Missed, float Seconds, int Shots, int TopCombo);

/// <summary>
/// Plays the Feeding mode in a headless game: it presses Space when the cannon points at a hungry chick's
/// perch that no shot in flight is already heading for, and otherwise waits for the cannon to turn. With a
/// reaction time it presses a random moment up to that long after it sees the chance, as a person would,
/// and so sometimes misses when the cannon turns fast.
/// </summary>
public sealed class FeedingAutoPlayer(HeadlessHost host, int seed = 1)
{
    private uint lcg = (uint)seed * 2654435761u + 1u;

    /// <summary>The longest delay between seeing a chance and pressing (seconds); 0 presses at once.</summary>
    public float ReactionTime { get; init; }

    /// <summary>Seconds of game time after which the run is stopped.</summary>
    public float MaxSeconds { get; init; } = 240f;

    /// <summary>How far inside a perch's ends the aim must fall (world units): larger is more careful.</summary>
    public float Margin { get; init; } = 0.12f;

    /// <summary>Shortest time between two shots.</summary>
    public float MinShotInterval { get; init; } = 0.15f;

    public FeedingRunResult Play()
    {
        var aimedAt = new Dictionary<Chick, float>();
        int maxFrames = (int)(MaxSeconds / host.FrameTime);
        int shots = 0, topCombo = 0;
        float nextShotAt = 0f, seconds = 0f, pressAt = -1f;
        Feeding? feeding = null;
        for (int frame = 0; frame < maxFrames; frame++)
        {
            if (!feeding) feeding = host.Engine.FindObjectOfType<Feeding>(); // found again only once a load ended the run's scene
            if (!feeding) break;
            if (feeding!.isFailed) return Result(feeding, true, seconds, shots, topCombo);
            topCombo = Math.Max(topCombo, feeding.currentComboLevel);
            seconds = frame * host.FrameTime;
            if (pressAt >= 0f)
            {
                if (seconds < pressAt)
                {
                    host.Step();
                    continue;
                }
                pressAt = -1f;
                nextShotAt = seconds + MinShotInterval;
                host.PressKey(Key.Space);
                shots++;
                host.Step(2);
                frame++;
                continue;
            }
            var target = Target(feeding, Margin);
            if (target is not null && seconds >= nextShotAt && !(aimedAt.TryGetValue(target, out float until) && until > seconds))
            {
                // A shot takes well under a second to land; until then the chick counts as served.
                aimedAt[target] = seconds + 1f;
                if (ReactionTime > 0f)
                {
                    pressAt = seconds + NextUnit() * ReactionTime;
                    host.Step();
                    continue;
                }
                nextShotAt = seconds + MinShotInterval;
                host.PressKey(Key.Space);
                shots++;
                host.Step(2);
                frame++;
                continue;
            }
            host.Step();
        }
        var last = host.Engine.FindObjectOfType<Feeding>();
        return last ? Result(last!, false, seconds, shots, topCombo) : new FeedingRunResult(0, 0, false, seconds, shots, topCombo);
    }

    private float NextUnit()
    {
        lcg = lcg * 1664525u + 1013904223u;
        return (lcg >> 8) / 16777216f;
    }

    private static FeedingRunResult Result(Feeding f, bool missed, float seconds, int shots, int topCombo) =>
        new(f.GetScore(), f.currentLevel, missed, seconds, shots, topCombo);

    /// <summary>The hungry chick whose perch a shot fired now would land on, if any.</summary>
    public static Chick? Target(Feeding feeding, float margin)
    {
        if (feeding.IsPaused() || !feeding.startPoint || !feeding.cannonHolder) return null;
        float a = feeding.cannonHolder.Angle * MathF.PI / 180f;
        var direction = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var p = feeding.startPoint.Position;
        var origin = new Vector2(p.X, p.Y);
        Chick? best = null;
        float nearest = float.MaxValue;
        foreach (var chick in feeding.chicks)
        {
            if (!chick || !chick.IsActive()) continue;
            var t = chick.Transform;
            var centre = new Vector2(t.Position.X, t.Position.Y);
            var up = new Vector2(t.Up.X, t.Up.Y);
            var along = new Vector2(t.Right.X, t.Right.Y);
            float approach = Vector2.Dot(direction, up);
            if (approach >= -0.05f) continue; // the shot would not come at the perch from the front
            float distance = Vector2.Dot(centre - origin, up) / approach;
            if (distance <= 0f || distance >= nearest) continue;
            float side = Vector2.Dot(origin + direction * distance - centre, along);
            if (MathF.Abs(side) > chick.size / 2f - margin) continue;
            nearest = distance;
            best = chick;
        }
        return best;
    }
}
