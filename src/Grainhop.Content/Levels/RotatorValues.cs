namespace Grainhop.Content.Levels;

/// <summary>
/// A rotator's push: degrees per second one peck adds, seconds in which one push dies away, the floor
/// reached when every good seed is eaten, the speed the ring starts at, and the sectors' radial depth.
/// </summary>
internal sealed record RotatorValues(float Step, float TimeToStop, float TopSpeed, float StartSpeed, float Depth = 0.5f) : KindValues;
