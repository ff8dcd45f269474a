using static Grainhop.GameplayChangingSeedType;

namespace Grainhop.Content;

/// <summary>
/// The garnet block. Seeds sit on rings eaten from the outside in, the inner rings turning faster: the
/// first levels are two clean rings on a slow fruit, then a third and a fourth ring, bad seeds, bombs,
/// lasers, insects, colour seeds, power-ups and fog come back in as the fruit speeds up. Star times come
/// from the auto-player over every clock second's layout, by the first block's rule.
/// </summary>
internal static class GarnetBlock
{
    private static LevelValues L(float radius, float speed, float henSpeed, RingCounts rings) =>
        new(rings.Total, rings.Bad.Sum(), radius, speed, henSpeed) { Rings = rings };

    public static readonly LevelBlock Block = new(GarnetTemplate.Kind,
    [
        L(1.7f, 20f, -30f, new([10, 8])) with { TimeFor3Stars = 14.5f, TimeFor2Stars = 23.5f },
        L(1.7f, -22f, 30f, new([12, 9])) with { TimeFor3Stars = 14f, TimeFor2Stars = 22.5f },
        L(1.7f, 22f, -32f, new([12, 9]) { Bad = [2, 1] }) with { TimeFor3Stars = 13.5f, TimeFor2Stars = 21.5f },
        L(1.75f, -24f, 32f, new([14, 11, 8]) { Bad = [2, 2, 1] }) with { TimeFor3Stars = 18.5f, TimeFor2Stars = 29f },
        L(1.75f, 24f, -34f, new([14, 11, 8]) { Bad = [3, 2, 1], Bombs = [1] }) with { TimeFor3Stars = 17f, TimeFor2Stars = 27f },
        L(1.75f, -26f, 34f, new([14, 11, 8]) { Bad = [3, 3, 1], Lasers = [1] }) with { TimeFor3Stars = 17f, TimeFor2Stars = 27f },
        L(1.8f, 26f, -34f, new([15, 12, 9]) { Bad = [3, 3, 2] }) with { Insect = InsectKind.Good, TimeFor3Stars = 17.5f, TimeFor2Stars = 28f },
        L(1.8f, -26f, 36f, new([15, 12, 9]) { Bad = [4, 3, 2], Colors = [1] }) with { TimeFor3Stars = 17.5f, TimeFor2Stars = 28f },
        L(1.8f, 28f, -36f, new([15, 12, 9]) { Bad = [3, 3, 2] }) with { PowerUp = GCST_UFO, TimeFor3Stars = 16.5f, TimeFor2Stars = 26.5f },
        L(1.8f, -28f, 36f, new([16, 13, 10]) { Bad = [4, 3, 2], Bombs = [1, 1] }) with { Fog = true, TimeFor3Stars = 16f, TimeFor2Stars = 25.5f },
        L(1.85f, 28f, -38f, new([16, 13, 10, 7]) { Bad = [3, 3, 2, 1] }) with { PowerUp = GCST_Freeze, TimeFor3Stars = 19.5f, TimeFor2Stars = 30.5f },
        L(1.85f, -30f, 38f, new([16, 13, 10, 7]) { Bad = [4, 3, 3, 1], Bombs = [1], Lasers = [0, 1] }) with { TimeFor3Stars = 18f, TimeFor2Stars = 28.5f },
        L(1.85f, 30f, -38f, new([16, 13, 10, 7]) { Bad = [4, 4, 3, 1] }) with { PowerUp = GCST_Fire, TimeFor3Stars = 18.5f, TimeFor2Stars = 29.5f },
        L(1.85f, -30f, 40f, new([16, 13, 10, 7]) { Bad = [4, 4, 3, 2], Colors = [0, 1] }) with { Insect = InsectKind.Bad, TimeFor3Stars = 20.5f, TimeFor2Stars = 32.5f },
        L(1.9f, 32f, -40f, new([17, 14, 11, 8]) { Bad = [4, 4, 3, 2], Bombs = [1, 1, 1] }) with { TimeFor3Stars = 17f, TimeFor2Stars = 27f },
        L(1.9f, -32f, 40f, new([17, 14, 11, 8]) { Bad = [5, 4, 3, 2], Colors = [1] }) with { PowerUp = GCST_UFO, TimeFor3Stars = 19.5f, TimeFor2Stars = 31f },
        L(1.9f, 32f, -42f, new([17, 14, 11, 8]) { Bad = [5, 4, 3, 2], Lasers = [1, 1] }) with { Insect = InsectKind.Good, Fog = true, TimeFor3Stars = 17f, TimeFor2Stars = 27f },
        L(1.9f, -34f, 42f, new([17, 14, 11, 8]) { Bad = [5, 4, 4, 2], Bombs = [1, 1] }) with { PowerUp = GCST_Freeze, TimeFor3Stars = 17f, TimeFor2Stars = 26.5f },
        L(1.9f, 34f, -42f, new([18, 15, 12, 9]) { Bad = [5, 5, 4, 2], Lasers = [1, 0, 1] }) with { PowerUp = GCST_Fire, Insect = InsectKind.Bad, TimeFor3Stars = 17f, TimeFor2Stars = 27f },
        L(1.95f, -36f, 44f, new([18, 15, 12, 9]) { Bad = [6, 5, 4, 3], Bombs = [1, 1], Lasers = [0, 1] }) with { Insect = InsectKind.Bad, TimeFor3Stars = 16f, TimeFor2Stars = 25.5f },
    ]);
}
