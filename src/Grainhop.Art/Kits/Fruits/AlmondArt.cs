namespace Grainhop.Art.Kits.Fruits;

/// <summary>The almond's art: its background (its nut is painted with the nuts and has a nut skeleton).</summary>
internal sealed class AlmondArt() : FruitArt("Almond", new(0xE8D2B0, 0xFFF6E6, 0xD4B48A, 0xAE865A, 0xFFFFFF, Pattern: 9));
