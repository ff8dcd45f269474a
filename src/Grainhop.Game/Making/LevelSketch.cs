namespace Grainhop.Game.Making;

/// <summary>What a seed of a level being made is, as its sketch draws it.</summary>
public enum SeedMark : byte
{
    Good,
    Bad,
    Bomb,
    Laser,
    Colour,
}

/// <summary>One ring of a sketched level: how far out it lies (0 to 1 of the sketch's reach) and its seeds in order round it.</summary>
public sealed record SketchRing(float Reach, SeedMark[] Seeds);

/// <summary>
/// A level being made as the workshop draws it turning: its rings of seeds, how fast they turn and the bird
/// runs (degrees a second), its fog and its kind's colour.
/// </summary>
public sealed record LevelSketch(IReadOnlyList<SketchRing> Rings, float Speed, float BirdSpeed, bool Fog, Color Tint)
{
    public int SeedCount => Rings.Sum(r => r.Seeds.Length);
}
