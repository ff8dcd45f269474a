namespace Grainhop.Content.Levels;

/// <summary>
/// A watermelon slice's shape: how far it spans each side of up (degrees, also the limit of its swing) and
/// how thick one row of flesh is, as a fraction of the slice's radius.
/// </summary>
internal sealed record SliceValues(float AngleAmplitude, float SeedHeight = 0.1f) : KindValues;
