namespace Grainhop.Content.Templates;

/// <summary>
/// The ring fruits beyond the corn as fruit kinds: each builds its template from the level's values and
/// its own (<see cref="LevelValues.KindValues"/>; a level without them gets the kind's mildest).
/// </summary>
internal static class RingFruitKinds
{
    public static readonly FruitKind MovingCorn = new("MovingCorn", FruitType.Raspberry, (name, level, parts) =>
        RingFruitTemplates.MovingCorn(name, level, level.KindValues as DriftValues ?? new DriftValues(0.2f, 6f, 0.3f, 8f), parts))
    { MapColor = Color.FromHex(0xF24E7A) };

    public static readonly FruitKind BlackBerry = new("BlackBerry", FruitType.Blackberry, (name, level, parts) =>
        RingFruitTemplates.BlackBerry(name, level, level.KindValues as BerryValues ?? new BerryValues(2f), parts))
    { MapColor = Color.FromHex(0x5A3E8E) };

    public static readonly FruitKind Shrink = new("Shrink", FruitType.Cherry, (name, level, parts) =>
        RingFruitTemplates.Shrink(name, level, level.KindValues as ShrinkValues ?? new ShrinkValues(1.3f), parts))
    { MapColor = Color.FromHex(0xE01E3A) };

    public static readonly FruitKind Rotator = new("Rotator", FruitType.Rotator, (name, level, parts) =>
        RingFruitTemplates.Rotator(name, level, level.KindValues as RotatorValues ?? new RotatorValues(12f, 0.5f, 25f, 10f), parts))
    { MapColor = Color.FromHex(0xFF9A2E) };
}
