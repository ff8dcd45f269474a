namespace Grainhop.Art.Kits.Fruits;

/// <summary>The watermelon's art: its background (its slice and pieces are painted with the seeds).</summary>
internal sealed class WatermelonArt() : FruitArt("Watermelon", new(0xFFC4C8, 0xFFF0E2, 0x9ED47A, 0x4F9E45, 0xFF6F7F, Pattern: 2));
