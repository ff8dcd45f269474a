using static Grainhop.GameplayChangingSeedType;
using static Grainhop.TutorialType;

namespace Grainhop.Content;

/// <summary>
/// The hazelnut block. Rings of nuts eaten from the outside in, each nut pecked only while its shell is
/// open, its shell keeping its position for a fifth to a half of one turn. The fruit and the bird turn briskly
/// against each other and the rings stay small (a ring waits for its last nut to open), so a level takes seconds
/// rather than minutes: the first levels are two rings of clean nuts, then a third ring, bad nuts, bombs, lasers, insects, colour seeds, power-ups and
/// fog come back as the fruit speeds up. Star times come from the auto-player over every clock second's
/// layout, by the first block's rule.
/// Kinds met in earlier blocks come back between its own from the seventh level on (each names its kind on
/// its line); the sixth, twelfth and sixteenth levels are breathers, and the last is the hardest. Its
/// third level brings the worm lesson back; its own late levels grow a little harder (more bad seeds, on some kinds more speed) the later the block comes.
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
        L(1.8f, 60f, -72f, new([6, 6])) with { TimeFor3Stars = 17.5f, TimeFor2Stars = 22.5f },
        L(1.8f, -60f, 72f, new([8, 6])) with { TimeFor3Stars = 20.5f, TimeFor2Stars = 25.5f },
        L(1.8f, 61f, -73f, new([8, 6]) { Bad = [2, 1] }) with { Tutorial = TT_Worm, TimeFor3Stars = 18f, TimeFor2Stars = 22.5f },
        L(1.8f, -61f, 73f, new([9, 7, 6]) { Bad = [2, 2, 1] }) with { TimeFor3Stars = 20f, TimeFor2Stars = 29.5f },
        L(1.8f, 61f, -74f, new([9, 7, 6]) { Bad = [2, 2, 1], Bombs = [1] }) with { TimeFor3Stars = 22f, TimeFor2Stars = 27.5f },
        L(1.8f, -56f, 67f, new([9, 7, 6]) { Bad = [1, 2, 1], Lasers = [1] }) with { TimeFor3Stars = 22.5f, TimeFor2Stars = 28f },
        new(20, 6, 1.75f, 20f, -55f) { Kind = Kinds.Apple, Period = 4f, Bombs = 1, Fog = true, TimeFor3Stars = 6.5f, TimeFor2Stars = 10f },
        L(1.85f, -62f, 75f, new([10, 8, 6]) { Bad = [2, 2, 1], Colors = [1] }) with { Insect = InsectKind.Good, TimeFor3Stars = 19.5f, TimeFor2Stars = 30.5f },
        L(1.85f, 62f, -75f, new([10, 8, 6]) { Bad = [2, 2, 1] }) with { PowerUp = GCST_UFO, TimeFor3Stars = 17.5f, TimeFor2Stars = 26f },
        L(1.85f, -63f, 76f, new([10, 8, 6]) { Bad = [2, 2, 2], Bombs = [1, 1] }) with { Fog = true, TimeFor3Stars = 17f, TimeFor2Stars = 24f },
        new(20, 9, 1.8f, -20f, 55f) { Kind = Kinds.BlackBerry, Bombs = 2, Fog = true, TimeFor3Stars = 5.5f, TimeFor2Stars = 8.5f, KindValues = new BerryValues(1.8f) },
        L(1.9f, -57f, 68f, new([10, 8, 6]) { Bad = [2, 2, 2], Bombs = [1], Lasers = [0, 1] }) with { TimeFor3Stars = 20.5f, TimeFor2Stars = 28.5f },
        L(1.9f, 64f, -77f, new([10, 8, 6]) { Bad = [3, 2, 2] }) with { PowerUp = GCST_Fire, TimeFor3Stars = 17.5f, TimeFor2Stars = 27f },
        new(22, 10, 1.8f, 36f, 120f) { Kind = Kinds.MovingCorn, PowerUp = GCST_UFO, Colors = 1, TimeFor3Stars = 7f, TimeFor2Stars = 10.5f, KindValues = new DriftValues(0.3f, 3.5f, 0.7f, 4f) },
        L(1.95f, 64f, -78f, new([11, 8, 6]) { Bad = [3, 2, 2], Bombs = [1, 1, 1] }) with { Insect = InsectKind.Bad, TimeFor3Stars = 19.5f, TimeFor2Stars = 24.5f },
        L(1.95f, -58f, 70f, new([11, 8, 6]) { Bad = [2, 3, 2], Colors = [1] }) with { PowerUp = GCST_UFO, TimeFor3Stars = 19f, TimeFor2Stars = 28.5f },
        new(24, 9, 1.9f, -15f, 1.55f) { Kind = Kinds.Pea, Pods = 4, Bombs = 2, Fog = true, PeaSpeed = 0.45f, TimeFor3Stars = 9.5f, TimeFor2Stars = 14.5f },
        L(1.95f, -65f, 79f, new([11, 9, 6]) { Bad = [4, 3, 2], Bombs = [1, 1] }) with { Insect = InsectKind.Good, PowerUp = GCST_Freeze, TimeFor3Stars = 23f, TimeFor2Stars = 29f },
        WatermelonBlock.Slice(50f, -25f, 35f, [11, 10, 9, 8, 6, 5], bad: [4, 4, 3, 3, 2, 1], bombs: [1, 0, 1], lasers: [0, 1]) with { TimeFor3Stars = 13.5f, TimeFor2Stars = 22f },
        L(2f, -66f, 80f, new([12, 9, 6]) { Bad = [4, 3, 2], Bombs = [1, 1], Lasers = [0, 1] }) with { Insect = InsectKind.Bad, TimeFor3Stars = 22.5f, TimeFor2Stars = 28f },
    ]);
}
