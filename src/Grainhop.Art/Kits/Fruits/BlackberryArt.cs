namespace Grainhop.Art.Kits.Fruits;

/// <summary>The blackberry's art: its background (its fruit and drupelets are painted with the seeds).</summary>
internal sealed class BlackberryArt() : FruitArt("Blackberry", new(0x8A7AD0, 0xE8DAF8, 0x7A62B0, 0x4E3A86, 0xC8B4FF, Pattern: 5));
