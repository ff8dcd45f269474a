using static Grainhop.GameplayChangingSeedType;

namespace Grainhop.Content;

/// <summary>
/// The almond block. Every almond takes a peck to crack and a second to eat, so the first levels are few,
/// slow, clean nuts; bad almonds come next (cracking one is safe, the second peck is not), then bombs,
/// lasers, insects, colour seeds, the power-ups and fog, with counts and speeds growing. Speeds are kept so
/// that the bird spends at least about a quarter of a second over each nut.
/// Star times come from the auto-player over every clock second's layout, by the first block's rule.
/// </summary>
internal static class AlmondBlock
{
    public static readonly LevelBlock Block = new(AlmondTemplate.Kind,
    [
        new(8, 0, 1.5f, 12f, -36f) { TimeFor3Stars = 8.5f, TimeFor2Stars = 13.5f },
        new(10, 0, 1.55f, -14f, 40f) { TimeFor3Stars = 8f, TimeFor2Stars = 12.5f },
        new(10, 2, 1.55f, 14f, -42f) { TimeFor3Stars = 7.5f, TimeFor2Stars = 12f },
        new(12, 3, 1.6f, -15f, 45f) { TimeFor3Stars = 7.5f, TimeFor2Stars = 11.5f },
        new(12, 3, 1.6f, 16f, -45f) { Bombs = 1, TimeFor3Stars = 6f, TimeFor2Stars = 9.5f },
        new(14, 4, 1.65f, -16f, 48f) { Lasers = 1, TimeFor3Stars = 7f, TimeFor2Stars = 11f },
        new(14, 4, 1.65f, 16f, -48f) { Insect = InsectKind.Good, TimeFor3Stars = 7f, TimeFor2Stars = 11f },
        new(14, 5, 1.65f, -18f, 50f) { Colors = 1, TimeFor3Stars = 8f, TimeFor2Stars = 10.5f },
        new(14, 4, 1.7f, 18f, -50f) { PowerUp = GCST_UFO, TimeFor3Stars = 6.5f, TimeFor2Stars = 10.5f },
        new(16, 5, 1.7f, -18f, 50f) { Bombs = 1, Fog = true, TimeFor3Stars = 6.5f, TimeFor2Stars = 10.5f },
        new(16, 5, 1.7f, 20f, -52f) { PowerUp = GCST_Freeze, TimeFor3Stars = 6.5f, TimeFor2Stars = 10f },
        new(16, 6, 1.75f, -20f, 52f) { Bombs = 1, Lasers = 1, TimeFor3Stars = 6f, TimeFor2Stars = 9.5f },
        new(16, 6, 1.75f, 20f, -54f) { PowerUp = GCST_Fire, TimeFor3Stars = 6.5f, TimeFor2Stars = 9.5f },
        new(16, 6, 1.75f, -22f, 52f) { Insect = InsectKind.Bad, Colors = 1, TimeFor3Stars = 9f, TimeFor2Stars = 14.5f },
        new(18, 6, 1.8f, 22f, -52f) { Bombs = 2, TimeFor3Stars = 9.5f, TimeFor2Stars = 15.5f },
        new(18, 7, 1.8f, -22f, 54f) { PowerUp = GCST_UFO, Colors = 1, TimeFor3Stars = 9.5f, TimeFor2Stars = 15.5f },
        new(18, 7, 1.8f, 24f, -54f) { Lasers = 1, Insect = InsectKind.Good, Fog = true, TimeFor3Stars = 10f, TimeFor2Stars = 16f },
        new(18, 7, 1.8f, -24f, 54f) { PowerUp = GCST_Freeze, Bombs = 1, TimeFor3Stars = 9f, TimeFor2Stars = 14f },
        new(18, 8, 1.8f, 24f, -56f) { PowerUp = GCST_Fire, Lasers = 1, Insect = InsectKind.Bad, TimeFor3Stars = 9.5f, TimeFor2Stars = 15f },
        new(20, 8, 1.85f, -25f, 55f) { Bombs = 2, Lasers = 1, Insect = InsectKind.Bad, TimeFor3Stars = 9.5f, TimeFor2Stars = 14.5f },
    ]);
}
