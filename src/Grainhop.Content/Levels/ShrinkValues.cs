namespace Grainhop.Content.Levels;

/// <summary>The factor on the bird's speed reached when a shrinking ring is gone.</summary>
internal sealed record ShrinkValues(float SpeedFactor) : KindValues;
