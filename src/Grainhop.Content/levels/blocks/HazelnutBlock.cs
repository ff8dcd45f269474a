using static Grainhop.GameplayChangingSeedType;
using static Grainhop.TutorialType;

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

    /// <summary>A hazelnut level for another block's list, where the kind must be named.</summary>
    internal static LevelValues Rings(float radius, float speed, float henSpeed, RingCounts rings) => L(radius, speed, henSpeed, rings) with { Kind = HazelnutTemplate.Kind };

    public static readonly LevelBlock Block = new(HazelnutTemplate.Kind,
    [
        L(1.8f, 48f, -60f, new([7, 6])) with { TimeFor3Stars = 25.5f, TimeFor2Stars = 32f },
        L(1.8f, -48f, 60f, new([8, 6])) with { TimeFor3Stars = 23f, TimeFor2Stars = 28.5f },
        L(1.8f, 49f, -61f, new([8, 6]) { Bad = [2, 1] }) with { Tutorial = TT_Worm, TimeFor3Stars = 25.5f, TimeFor2Stars = 32f },
        L(1.8f, -49f, 61f, new([10, 8, 6]) { Bad = [2, 2, 1] }) with { TimeFor3Stars = 25f, TimeFor2Stars = 38f },
        L(1.8f, 50f, -61f, new([10, 8, 6]) { Bad = [3, 2, 1], Bombs = [1] }) with { TimeFor3Stars = 23.5f, TimeFor2Stars = 35f },
        L(1.8f, -45f, 56f, new([10, 8, 6]) { Bad = [2, 2, 1], Lasers = [1] }) with { TimeFor3Stars = 24.5f, TimeFor2Stars = 37f },
        new(20, 6, 1.75f, 20f, -55f) { Kind = Kinds.Apple, Period = 4f, Bombs = 1, Fog = true, TimeFor3Stars = 6.5f, TimeFor2Stars = 10f },
        L(1.85f, -51f, 62f, new([11, 8, 6]) { Bad = [3, 3, 1], Colors = [1] }) with { TimeFor3Stars = 27.5f, TimeFor2Stars = 36.5f },
        L(1.85f, 51f, -62f, new([11, 8, 6]) { Bad = [3, 2, 1] }) with { PowerUp = GCST_UFO, TimeFor3Stars = 20f, TimeFor2Stars = 32f },
        L(1.85f, -52f, 63f, new([12, 8, 6]) { Bad = [3, 3, 2], Bombs = [1, 1] }) with { Fog = true, TimeFor3Stars = 25.5f, TimeFor2Stars = 31.5f },
        new(20, 9, 1.8f, -20f, 55f) { Kind = Kinds.BlackBerry, Bombs = 2, Fog = true, TimeFor3Stars = 5.5f, TimeFor2Stars = 8.5f, KindValues = new BerryValues(1.8f) },
        L(1.9f, -47f, 57f, new([12, 9, 6]) { Bad = [2, 3, 2], Bombs = [1], Lasers = [0, 1] }) with { TimeFor3Stars = 26f, TimeFor2Stars = 35f },
        L(1.9f, 53f, -64f, new([12, 9, 6]) { Bad = [3, 3, 2] }) with { PowerUp = GCST_Fire, TimeFor3Stars = 24f, TimeFor2Stars = 35.5f },
        new(22, 10, 1.8f, 36f, 120f) { Kind = Kinds.MovingCorn, PowerUp = GCST_UFO, Colors = 1, TimeFor3Stars = 7f, TimeFor2Stars = 10.5f, KindValues = new DriftValues(0.3f, 3.5f, 0.7f, 4f) },
        L(1.95f, 54f, -64f, new([13, 9, 7]) { Bad = [3, 3, 2], Bombs = [1, 1, 1] }) with { TimeFor3Stars = 21.5f, TimeFor2Stars = 28f },
        L(1.95f, -49f, 58f, new([13, 9, 7]) { Bad = [2, 3, 2], Colors = [1] }) with { PowerUp = GCST_UFO, TimeFor3Stars = 23.5f, TimeFor2Stars = 34.5f },
        new(24, 9, 1.9f, -15f, 1.55f) { Kind = Kinds.Pea, Pods = 4, Bombs = 2, Fog = true, PeaSpeed = 0.45f, TimeFor3Stars = 9.5f, TimeFor2Stars = 14.5f },
        L(1.95f, -55f, 65f, new([13, 10, 7]) { Bad = [4, 3, 2], Bombs = [1, 1] }) with { PowerUp = GCST_Freeze, TimeFor3Stars = 20.5f, TimeFor2Stars = 31f },
        new(18, 8, 1.8f, -24f, 54f) { Kind = Kinds.Almond, PowerUp = GCST_Freeze, Bombs = 1, TimeFor3Stars = 9f, TimeFor2Stars = 13f },
        L(2f, -56f, 66f, new([14, 10, 7]) { Bad = [4, 3, 3], Bombs = [1, 1], Lasers = [0, 1] }) with { Insect = InsectKind.Bad, TimeFor3Stars = 25.5f, TimeFor2Stars = 32f },
    ]);
}
