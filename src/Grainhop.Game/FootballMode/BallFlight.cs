namespace Grainhop.Game.FootballMode;

/// <summary>
/// One flight of the ball, from the touch that sent it up to the next touch or the grass: a rise that slows
/// under gravity to the top, then a fall that gathers speed up to the pace's falling speed and keeps it.
/// Heights are the ball's centre above the grass under it; times are seconds since the touch.
/// </summary>
public readonly record struct BallFlight(float From, float Top, float Gravity, float FallSpeed)
{
    /// <summary>The speed the ball leaves the touch with.</summary>
    public float LaunchSpeed => MathF.Sqrt(2f * Gravity * MathF.Max(0f, Top - From));

    /// <summary>Seconds from the touch to the top of the flight.</summary>
    public float RiseTime => LaunchSpeed / Gravity;

    /// <summary>Seconds of the fall spent gathering speed, before the ball falls at <see cref="FallSpeed"/>.</summary>
    private float SpeedUpTime => FallSpeed / Gravity;

    private float SpeedUpDrop => FallSpeed * FallSpeed / (2f * Gravity);

    /// <summary>A flight from a touch at <paramref name="from"/> to <paramref name="top"/>.</summary>
    public static BallFlight Launch(float from, float top, in Pace pace) => new(from, top, pace.Gravity, pace.FallSpeed);

    public float HeightAt(float t)
    {
        float rise = RiseTime;
        if (t <= rise) return From + LaunchSpeed * t - 0.5f * Gravity * t * t;
        float fall = t - rise;
        if (fall <= SpeedUpTime) return Top - 0.5f * Gravity * fall * fall;
        return Top - SpeedUpDrop - FallSpeed * (fall - SpeedUpTime);
    }

    /// <summary>True once the ball has passed the top of its flight.</summary>
    public bool IsFalling(float t) => t > RiseTime;

    /// <summary>The time at which the falling ball is at <paramref name="height"/> (at or below the top).</summary>
    public float TimeFallenTo(float height)
    {
        float drop = MathF.Max(0f, Top - height);
        float fall = drop <= SpeedUpDrop ? MathF.Sqrt(2f * drop / Gravity) : SpeedUpTime + (drop - SpeedUpDrop) / FallSpeed;
        return RiseTime + fall;
    }
}
