using static Grainhop.GameplayChangingSeedType;
using static Grainhop.TutorialType;

namespace Grainhop.Content;

/// <summary>
/// The garnet block. Seeds sit on rings eaten from the outside in, the inner rings turning faster: the
/// first levels are two clean rings on a slow fruit, then a third and a fourth ring, bad seeds, bombs,
/// lasers, insects, colour seeds, power-ups and fog come back in as the fruit speeds up. Star times come
/// from the auto-player over every clock second's layout, by the first block's rule.
/// Kinds met in earlier blocks come back between its own from the seventh level on (each names its kind on
/// its line); the sixth, twelfth and sixteenth levels are breathers, and the last is the hardest. Its
/// third level brings the worm lesson back; its own late levels grow a little harder (more bad seeds, on some kinds more speed) the later the block comes.
/// </summary>
internal static class GarnetBlock
{
    private static LevelValues L(float radius, float speed, float henSpeed, RingCounts rings) =>
        new(rings.Total, rings.Bad.Sum(), radius, speed, henSpeed) { Rings = rings };

    /// <summary>A garnet level for another block's list, where the kind must be named.</summary>
    internal static LevelValues Rings(float radius, float speed, float henSpeed, RingCounts rings) => L(radius, speed, henSpeed, rings) with { Kind = GarnetTemplate.Kind };

    public static readonly LevelBlock Block = new(GarnetTemplate.Kind,
    [
        L(1.7f, 20f, -30f, new([10, 8])) with { TimeFor3Stars = 14.5f, TimeFor2Stars = 23.5f },
        L(1.7f, -22f, 30f, new([12, 9])) with { TimeFor3Stars = 14f, TimeFor2Stars = 22f },
        L(1.7f, 22f, -32f, new([12, 9]) { Bad = [2, 1] }) with { Tutorial = TT_Worm, TimeFor3Stars = 13.5f, TimeFor2Stars = 21.5f },
        L(1.75f, -24f, 32f, new([14, 11, 8]) { Bad = [2, 2, 1] }) with { TimeFor3Stars = 18.5f, TimeFor2Stars = 29f },
        L(1.75f, 24f, -34f, new([14, 11, 8]) { Bad = [3, 2, 1], Bombs = [1] }) with { TimeFor3Stars = 17f, TimeFor2Stars = 27f },
        L(1.75f, -23f, 31f, new([14, 11, 8]) { Bad = [2, 3, 1], Lasers = [1] }) with { TimeFor3Stars = 19f, TimeFor2Stars = 30f },
        new(14, 4, 1.7f, 18f, -50f) { Kind = Kinds.Almond, PowerUp = GCST_UFO, TimeFor3Stars = 6.5f, TimeFor2Stars = 10.5f },
        L(1.8f, -26f, 36f, new([15, 12, 9]) { Bad = [4, 3, 2], Colors = [1] }) with { Insect = InsectKind.Good, TimeFor3Stars = 17.5f, TimeFor2Stars = 28f },
        L(1.8f, 28f, -36f, new([15, 12, 9]) { Bad = [3, 3, 2] }) with { PowerUp = GCST_UFO, TimeFor3Stars = 16.5f, TimeFor2Stars = 26.5f },
        L(1.8f, -28f, 36f, new([16, 13, 10]) { Bad = [4, 3, 2], Bombs = [1, 1] }) with { Fog = true, TimeFor3Stars = 16f, TimeFor2Stars = 25.5f },
        WatermelonBlock.Slice(45f, 17f, -24f, [10, 9, 8, 7, 5], bad: [3, 2, 2, 2, 1], lasers: [1]) with { TimeFor3Stars = 15f, TimeFor2Stars = 24f },
        L(1.85f, -27f, 34f, new([16, 13, 10, 7]) { Bad = [3, 3, 3, 1], Bombs = [1], Lasers = [0, 1] }) with { TimeFor3Stars = 20f, TimeFor2Stars = 32f },
        L(1.85f, 32f, -41f, new([16, 13, 10, 7]) { Bad = [4, 4, 3, 1] }) with { PowerUp = GCST_Fire, TimeFor3Stars = 17.5f, TimeFor2Stars = 27.5f },
        new(20, 8, 1.8f, -20f, 60f) { Kind = Kinds.BlackBerry, PowerUp = GCST_Freeze, Lasers = 1, Fog = true, TimeFor3Stars = 5.5f, TimeFor2Stars = 8.5f, KindValues = new BerryValues(1.7f) },
        L(1.9f, 34f, -43f, new([17, 14, 11, 8]) { Bad = [4, 4, 3, 2], Bombs = [1, 1, 1] }) with { Insect = InsectKind.Bad, TimeFor3Stars = 16.5f, TimeFor2Stars = 26f },
        L(1.9f, -29f, 36f, new([17, 14, 11, 8]) { Bad = [4, 4, 3, 2], Colors = [1] }) with { PowerUp = GCST_UFO, TimeFor3Stars = 21f, TimeFor2Stars = 33.5f },
        new(22, 10, 1.8f, -22f, 72f) { Kind = Kinds.MovingCorn, PowerUp = GCST_Freeze, Colors = 1, Lasers = 1, Fog = true, TimeFor3Stars = 6.5f, TimeFor2Stars = 8.5f, KindValues = new DriftValues(0.3f, 3.5f, 0.8f, 4f) },
        L(1.9f, -37f, 45f, new([17, 14, 11, 8]) { Bad = [5, 4, 4, 2], Bombs = [1, 1] }) with { Insect = InsectKind.Good, PowerUp = GCST_Freeze, TimeFor3Stars = 15.5f, TimeFor2Stars = 24.5f },
        new(18, 7, 1.8f, -24f, 54f) { Kind = Kinds.Almond, PowerUp = GCST_Freeze, Bombs = 1, TimeFor3Stars = 9f, TimeFor2Stars = 14f },
        L(1.95f, -39f, 47f, new([18, 15, 12, 9]) { Bad = [6, 5, 4, 3], Bombs = [1, 1], Lasers = [0, 1] }) with { Insect = InsectKind.Bad, TimeFor3Stars = 15f, TimeFor2Stars = 24f },
    ]);
}
