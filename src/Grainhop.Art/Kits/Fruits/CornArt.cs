namespace Grainhop.Art.Kits.Fruits;

/// <summary>The corn's art: its background (its cob and husk are painted with the seeds).</summary>
internal sealed class CornArt() : FruitArt("Corn", new(0x8FD3F4, 0xFFF1B8, 0xB8D86A, 0x7DBB45, 0xFFD23F, Pattern: 0));
