namespace Grainhop.Art.Kits.Fruits;

/// <summary>The pea's art: its background (its pods and peas are painted with the hulls).</summary>
internal sealed class PeaArt() : FruitArt("Pea", new(0x9EE0D0, 0xEFFAD8, 0x8CCB6A, 0x4F9E45, 0xB8E66A, Pattern: 1));
