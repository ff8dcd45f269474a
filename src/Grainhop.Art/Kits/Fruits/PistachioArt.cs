namespace Grainhop.Art.Kits.Fruits;

/// <summary>The pistachio's art: its background (its nut is painted with the nuts and has a nut skeleton).</summary>
internal sealed class PistachioArt() : FruitArt("Pistachio", new(0xBDE6A8, 0xF6FAE0, 0xA2CC7A, 0x6FA24E, 0xE8F2A8, Pattern: 8));
