namespace Grainhop.Game.FootballMode;

/// <summary>
/// How fast a Football run plays at a given score: the ball falls faster through the bird's reach (so a
/// touch must be timed finer), gravity grows with it, and the goals come round quicker. It rises all the
/// while, ever more slowly, with no ceiling.
/// </summary>
public readonly record struct Pace(float Gravity, float FallSpeed, float WheelSpeed)
{
    /// <summary>The falling speed (units per second) at the first touch.</summary>
    public const float StartFallSpeed = 3.1f;

    /// <summary>
    /// The falling speed grows as (1 + score / <see cref="FallScale"/>) to the power <see cref="FallGrowth"/>:
    /// about half as fast again by a score of 50, twice as fast by about 110, three times by about 260.
    /// </summary>
    public const float FallScale = 50f;

    public const float FallGrowth = 0.6f;

    /// <summary>Gravity never drops below this (units per second squared).</summary>
    public const float LeastGravity = 6f;

    /// <summary>
    /// The drop in which a ball let go from the lowest top reaches its falling speed, so it is falling
    /// steadily well before it reaches the bird.
    /// </summary>
    public const float SpeedUpDrop = 0.9f;

    /// <summary>Degrees per second the goals turn round the fruit at the first touch.</summary>
    public const float StartWheelSpeed = 9f;

    public const float WheelScale = 60f;

    public static Pace At(int score)
    {
        float s = MathF.Max(0, score);
        float fall = StartFallSpeed * MathF.Pow(1f + s / FallScale, FallGrowth);
        float gravity = MathF.Max(LeastGravity, fall * fall / (2f * SpeedUpDrop));
        float wheel = StartWheelSpeed * MathF.Sqrt(1f + s / WheelScale);
        return new Pace(gravity, fall, wheel);
    }
}
