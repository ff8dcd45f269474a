namespace Grainhop.Art.Kits.Fruits;

/// <summary>The hazelnut's art: its background (its nut is painted with the nuts and has a nut skeleton).</summary>
internal sealed class HazelnutArt() : FruitArt("Hazelnut", new(0xD8A878, 0xFFEAD0, 0xB88050, 0x8A5A32, 0xFFD8A0, Pattern: 10));
