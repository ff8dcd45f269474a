namespace Grainhop.Art.Kits.Fruits;

/// <summary>The garnet's art: its background (its rings are painted with the seeds).</summary>
internal sealed class GarnetArt() : FruitArt("Garnet", new(0xC86A8E, 0xFFD6C8, 0xA8506A, 0x7E2E4E, 0xFF9AAE, Pattern: 3));
