namespace Grainhop.Game.FeedingMode;

/// <summary>One level of the Feeding mode: the cannon's turning speed and the platform width of each chick.</summary>
public sealed class FeedLevel
{
    /// <summary>Degrees per second; the sign is the turning direction.</summary>
    public float cannonVelocity;

    /// <summary>One platform width (world units) per chick, at most six.</summary>
    public List<float> sizes = new();
}
