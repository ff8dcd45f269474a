namespace Grainhop.Art.Kits.Fruits;

/// <summary>The cherry's art, which the shrinking fruit wears: its background (its fruit is painted with the seeds).</summary>
internal sealed class CherryArt() : FruitArt("Cherry", new(0xFF9A9A, 0xFFEADA, 0x9ACD6A, 0x5E9E45, 0xFF5A6E, Pattern: 6));
