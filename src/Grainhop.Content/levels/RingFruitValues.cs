namespace Grainhop.Content;

/// <summary>Values a fruit kind of its own adds to a level's, carried by <see cref="LevelValues.KindValues"/>.</summary>
internal abstract record KindValues;

/// <summary>How far and how slowly a drifting fruit wanders: amplitudes in world units, periods in seconds.</summary>
internal sealed record DriftValues(float HorizontalAmplitude, float HorizontalPeriod, float VerticalAmplitude, float VerticalPeriod) : KindValues;

/// <summary>
/// A rotator's push: degrees per second one peck adds, seconds in which one push dies away, the floor
/// reached when every good seed is eaten, the speed the ring starts at, and the sectors' radial depth.
/// </summary>
internal sealed record RotatorValues(float Step, float TimeToStop, float TopSpeed, float StartSpeed, float Depth = 0.5f) : KindValues;

/// <summary>The factor on the bird's speed reached when a shrinking ring is gone.</summary>
internal sealed record ShrinkValues(float SpeedMultiplicator) : KindValues;

/// <summary>How many turns of the bird relative to the fruit an eaten drupelet takes to grow back.</summary>
internal sealed record BerryValues(float TurnsToRespawn) : KindValues;
