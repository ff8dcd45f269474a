namespace Grainhop.Art.Kits.Fruits;

/// <summary>The rotator's art: its background (its fruit and sector tile are painted with the seeds).</summary>
internal sealed class RotatorArt() : FruitArt("Rotator", new(0xFFC07A, 0xFFF2D2, 0xE8A05A, 0xC4703A, 0xFFE07A, Pattern: 7));
