namespace Grainhop.Art.Kits.Fruits;

/// <summary>The durian's art: its background (its hull and lobes are painted with the hulls and have hull skeletons).</summary>
internal sealed class DurianArt() : FruitArt("Durian", new(0xD8E67A, 0xFBFAD8, 0xA8C85A, 0x6E9A3A, 0xFFF08A, Pattern: 11));
