namespace Grainhop.Game.FootballMode;

/// <summary>
/// Where the bird can touch the falling ball, from the grass (<see cref="Ground"/>, where the ball lands) up to
/// just over its head (<see cref="Top"/>), and how high each touch sends it: a header at the top of the reach
/// gives the lowest flight, and the further the ball has dropped the higher the touch sends it, up to the
/// highest flight at <see cref="FullDepth"/> of the way down; every touch below that flies as high.
/// </summary>
public readonly record struct Reach(float Ground, float Top, float LowestFlight, float HighestFlight, float FullDepth = 1f)
{
    public bool Holds(float height) => height >= Ground && height <= Top;

    /// <summary>How far down the reach a ball at <paramref name="height"/> is: 0 at its top, 1 at the grass.</summary>
    public float Depth(float height) => Math.Clamp((Top - height) / (Top - Ground), 0f, 1f);

    /// <summary>The top of the flight a touch at <paramref name="height"/> sends the ball to.</summary>
    public float FlightTopFor(float height) => LowestFlight + (HighestFlight - LowestFlight) * MathF.Min(1f, Depth(height) / FullDepth);

    /// <summary>The highest touch that sends the ball to <paramref name="flightTop"/> (between the lowest and highest flights).</summary>
    public float HeightFor(float flightTop) =>
        Top - (Top - Ground) * FullDepth * Math.Clamp((flightTop - LowestFlight) / (HighestFlight - LowestFlight), 0f, 1f);
}
