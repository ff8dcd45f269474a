namespace Grainhop.Art.Kits.Fruits;

/// <summary>The apple's art: its background (its pips are painted with the hulls and have the hull seed's skeleton).</summary>
internal sealed class AppleArt() : FruitArt("Apple", new(0xA8DCF8, 0xF2FAE6, 0x9CD07A, 0x5EA64E, 0xFF5A5A, Pattern: 12));
