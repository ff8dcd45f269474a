using static Grainhop.GameplayChangingSeedType;

namespace Grainhop.Content;

/// <summary>
/// The hazelnut block. Rings of nuts eaten from the outside in, each nut pecked only while its shell is
/// open, its shell keeping its position for a fifth to a half of one turn: the first levels are two rings of
/// clean nuts on a slow fruit, then a third ring, bad nuts, bombs, lasers, insects, colour seeds, power-ups and
/// fog come back as the fruit speeds up. Star times come from the auto-player over every clock second's
/// layout, by the first block's rule.
/// </summary>
internal static class HazelnutBlock
{
    private const float Shift = 0.5f;

    private static LevelValues L(float radius, float speed, float henSpeed, RingCounts rings) =>
        new(rings.Total, rings.Bad.Sum(), radius, speed, henSpeed) { Rings = rings with { Shift = Shift } };

    public static readonly LevelBlock Block = new(HazelnutTemplate.Kind,
    [
        L(1.8f, 22f, -30f, new([8, 6])) with { TimeFor3Stars = 36.5f, TimeFor2Stars = 58f },
        L(1.8f, -24f, 30f, new([10, 7])) with { TimeFor3Stars = 42.5f, TimeFor2Stars = 68f },
        L(1.8f, 24f, -32f, new([10, 7]) { Bad = [2, 1] }) with { TimeFor3Stars = 35.5f, TimeFor2Stars = 56.5f },
        L(1.8f, -26f, 32f, new([12, 9, 6]) { Bad = [2, 2, 1] }) with { TimeFor3Stars = 49f, TimeFor2Stars = 78f },
        L(1.8f, 26f, -34f, new([12, 9, 6]) { Bad = [3, 2, 1], Bombs = [1] }) with { TimeFor3Stars = 39f, TimeFor2Stars = 62f },
        L(1.8f, -28f, 34f, new([12, 9, 6]) { Bad = [3, 2, 1], Lasers = [1] }) with { TimeFor3Stars = 39f, TimeFor2Stars = 62f },
        L(1.85f, 28f, -34f, new([13, 10, 6]) { Bad = [3, 3, 1] }) with { Insect = InsectKind.Good, TimeFor3Stars = 42f, TimeFor2Stars = 73.5f },
        L(1.85f, -28f, 36f, new([13, 10, 6]) { Bad = [3, 3, 1], Colors = [1] }) with { TimeFor3Stars = 43.5f, TimeFor2Stars = 69f },
        L(1.85f, 30f, -36f, new([13, 10, 6]) { Bad = [3, 2, 1] }) with { PowerUp = GCST_UFO, TimeFor3Stars = 37f, TimeFor2Stars = 59f },
        L(1.85f, -30f, 36f, new([14, 10, 7]) { Bad = [3, 3, 2], Bombs = [1, 1] }) with { Fog = true, TimeFor3Stars = 35.5f, TimeFor2Stars = 57f },
        L(1.9f, 30f, -38f, new([14, 10, 7]) { Bad = [3, 3, 2] }) with { PowerUp = GCST_Freeze, TimeFor3Stars = 40.5f, TimeFor2Stars = 64.5f },
        L(1.9f, -32f, 38f, new([14, 11, 7]) { Bad = [4, 3, 2], Bombs = [1], Lasers = [0, 1] }) with { TimeFor3Stars = 33.5f, TimeFor2Stars = 54f },
        L(1.9f, 32f, -38f, new([14, 11, 7]) { Bad = [4, 3, 2] }) with { PowerUp = GCST_Fire, TimeFor3Stars = 40f, TimeFor2Stars = 64f },
        L(1.9f, -32f, 40f, new([14, 11, 7]) { Bad = [4, 3, 2], Colors = [0, 1] }) with { Insect = InsectKind.Bad, TimeFor3Stars = 42.5f, TimeFor2Stars = 86.5f },
        L(1.95f, 34f, -40f, new([15, 11, 8]) { Bad = [4, 3, 2], Bombs = [1, 1, 1] }) with { TimeFor3Stars = 33.5f, TimeFor2Stars = 53.5f },
        L(1.95f, -34f, 40f, new([15, 11, 8]) { Bad = [4, 4, 2], Colors = [1] }) with { PowerUp = GCST_UFO, TimeFor3Stars = 34.5f, TimeFor2Stars = 62.5f },
        L(1.95f, 34f, -42f, new([15, 11, 8]) { Bad = [4, 4, 2], Lasers = [1, 1] }) with { Insect = InsectKind.Good, Fog = true, TimeFor3Stars = 34.5f, TimeFor2Stars = 55f },
        L(1.95f, -36f, 42f, new([15, 12, 8]) { Bad = [5, 4, 2], Bombs = [1, 1] }) with { PowerUp = GCST_Freeze, TimeFor3Stars = 32.5f, TimeFor2Stars = 56f },
        L(1.95f, 36f, -42f, new([16, 12, 8]) { Bad = [5, 4, 3], Lasers = [1, 0, 1] }) with { PowerUp = GCST_Fire, Insect = InsectKind.Bad, TimeFor3Stars = 36f, TimeFor2Stars = 57f },
        L(2f, -38f, 44f, new([16, 12, 8]) { Bad = [5, 4, 3], Bombs = [1, 1], Lasers = [0, 1] }) with { Insect = InsectKind.Bad, TimeFor3Stars = 33.5f, TimeFor2Stars = 63.5f },
    ]);
}
