namespace Grainhop.Art.Kits.Fruits;

/// <summary>The raspberry's art, which the moving corn wears: its background (its fruit is painted with the seeds).</summary>
internal sealed class RaspberryArt() : FruitArt("Raspberry", new(0xFFB0CC, 0xFFEAF0, 0xE88AAE, 0xC4557E, 0xFFFFFF, Pattern: 4));
