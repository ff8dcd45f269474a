using static Grainhop.GameplayChangingSeedType;

namespace Grainhop.Content;

/// <summary>
/// The pistachio block. A pistachio may be pecked only while its shell is open, and its shell keeps its
/// position for a fifth to a half of one turn of the ring, so the ring's speed sets the rhythm: the first
/// levels are few clean nuts on a slow ring that open for seconds at a time, then bad nuts (whose shells
/// keep a fixed beat), bombs, lasers, insects, colour seeds, power-ups and fog come back as the ring speeds up.
/// Star times come from the auto-player over every clock second's layout, by the first block's rule.
/// </summary>
internal static class PistachioBlock
{
    public static readonly LevelBlock Block = new(PistachioTemplate.Kind,
    [
        new(8, 0, 1.5f, 24f, -30f) { TimeFor3Stars = 33f, TimeFor2Stars = 41f },
        new(10, 0, 1.55f, -26f, 30f) { TimeFor3Stars = 23f, TimeFor2Stars = 35f },
        new(10, 2, 1.55f, 26f, -32f) { TimeFor3Stars = 24.5f, TimeFor2Stars = 31.5f },
        new(12, 3, 1.6f, -28f, 32f) { TimeFor3Stars = 23f, TimeFor2Stars = 31.5f },
        new(12, 3, 1.6f, 28f, -34f) { Bombs = 1, TimeFor3Stars = 21f, TimeFor2Stars = 27.5f },
        new(14, 4, 1.65f, -30f, 34f) { Lasers = 1, TimeFor3Stars = 22f, TimeFor2Stars = 27.5f },
        new(14, 4, 1.65f, 30f, -34f) { Insect = InsectKind.Good, TimeFor3Stars = 25.5f, TimeFor2Stars = 32f },
        new(14, 5, 1.65f, -30f, 36f) { Colors = 1, TimeFor3Stars = 26.5f, TimeFor2Stars = 33f },
        new(14, 4, 1.7f, 32f, -36f) { PowerUp = GCST_UFO, TimeFor3Stars = 19f, TimeFor2Stars = 28f },
        new(16, 5, 1.7f, -32f, 36f) { Bombs = 1, Fog = true, TimeFor3Stars = 24f, TimeFor2Stars = 29.5f },
        new(16, 5, 1.7f, 32f, -38f) { PowerUp = GCST_Freeze, TimeFor3Stars = 28f, TimeFor2Stars = 35f },
        new(16, 6, 1.75f, -34f, 38f) { Bombs = 1, Lasers = 1, TimeFor3Stars = 14.5f, TimeFor2Stars = 23.5f },
        new(16, 6, 1.75f, 34f, -38f) { PowerUp = GCST_Fire, TimeFor3Stars = 19f, TimeFor2Stars = 27.5f },
        new(16, 6, 1.75f, -34f, 40f) { Insect = InsectKind.Bad, Colors = 1, TimeFor3Stars = 29f, TimeFor2Stars = 36f },
        new(18, 6, 1.8f, 36f, -40f) { Bombs = 2, TimeFor3Stars = 21.5f, TimeFor2Stars = 26.5f },
        new(18, 7, 1.8f, -36f, 40f) { PowerUp = GCST_UFO, Colors = 1, TimeFor3Stars = 17.5f, TimeFor2Stars = 25.5f },
        new(18, 7, 1.8f, 36f, -42f) { Lasers = 1, Insect = InsectKind.Good, Fog = true, TimeFor3Stars = 14.5f, TimeFor2Stars = 23.5f },
        new(18, 7, 1.8f, -38f, 42f) { PowerUp = GCST_Freeze, Bombs = 1, TimeFor3Stars = 17f, TimeFor2Stars = 23f },
        new(18, 8, 1.8f, 38f, -42f) { PowerUp = GCST_Fire, Lasers = 1, Insect = InsectKind.Bad, TimeFor3Stars = 21.5f, TimeFor2Stars = 27f },
        new(20, 8, 1.85f, -40f, 44f) { Bombs = 2, Lasers = 1, Insect = InsectKind.Bad, TimeFor3Stars = 12.5f, TimeFor2Stars = 20f },
    ]);
}
