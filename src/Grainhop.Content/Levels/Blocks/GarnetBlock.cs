using static Grainhop.Game.Core.PowerUpKind;
using static Grainhop.Game.Core.TutorialType;

namespace Grainhop.Content.Levels.Blocks;

/// <summary>
/// The garnet block. Seeds sit on rings eaten from the outside in, the inner rings turning faster: the
/// first levels are two clean rings of about twenty seeds, as many as the block before ends on, then a third
/// and a fourth ring, bad seeds, bombs, lasers, insects, colour seeds, power-ups and fog come back in as the
/// fruit speeds up, a few seeds at a time up to about 34; a garnet a later block brings back holds 26-34. Star times come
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
    internal static LevelValues Rings(float radius, float speed, float henSpeed, RingCounts rings) => L(radius, speed, henSpeed, rings) with { Kind = Kinds.Garnet };

    public static readonly LevelBlock Block = new(Kinds.Garnet,
    [
        L(1.7f, 30f, -44f, new([10, 8])) with { TimeFor3Stars = 10f, TimeFor2Stars = 16f },
        L(1.7f, -30f, 44f, new([11, 8])) with { TimeFor3Stars = 10f, TimeFor2Stars = 16f },
        L(1.7f, 32f, -46f, new([11, 9]) { Bad = [2, 1] }) with { Tutorial = Worm, TimeFor3Stars = 9.5f, TimeFor2Stars = 15f },
        L(1.75f, -32f, 46f, new([10, 8, 6]) { Bad = [2, 1, 1] }) with { TimeFor3Stars = 12.5f, TimeFor2Stars = 20f },
        L(1.75f, 34f, -48f, new([10, 8, 6]) { Bad = [2, 2, 1], Bombs = [1] }) with { TimeFor3Stars = 11f, TimeFor2Stars = 17.5f },
        L(1.75f, -30f, 44f, new([10, 8, 5]) { Bad = [1, 2, 1], Lasers = [1] }) with { TimeFor3Stars = 12f, TimeFor2Stars = 19.5f },
        new(14, 4, 1.7f, 18f, -50f) { Kind = Kinds.Almond, PowerUp = UFO, TimeFor3Stars = 7f, TimeFor2Stars = 11f },
        L(1.8f, -34f, 50f, new([11, 9, 7]) { Bad = [3, 2, 2], Colors = [1] }) with { Insect = InsectKind.Good, TimeFor3Stars = 13.5f, TimeFor2Stars = 21f },
        L(1.8f, 36f, -50f, new([11, 9, 7]) { Bad = [3, 2, 1] }) with { PowerUp = UFO, TimeFor3Stars = 11.5f, TimeFor2Stars = 18f },
        L(1.8f, -36f, 50f, new([12, 9, 7]) { Bad = [3, 3, 2], Bombs = [1, 1] }) with { Fog = true, TimeFor3Stars = 11.5f, TimeFor2Stars = 18f },
        WatermelonBlock.Slice(40f, 17f, -24f, [9, 8, 7, 6, 4], bad: [3, 2, 2, 1, 1], lasers: [1]) with { TimeFor3Stars = 13.5f, TimeFor2Stars = 21.5f },
        L(1.8f, -34f, 46f, new([10, 8, 6, 4]) { Bad = [2, 2, 2, 1], Bombs = [1], Lasers = [0, 1] }) with { TimeFor3Stars = 12.5f, TimeFor2Stars = 20f },
        L(1.85f, 38f, -50f, new([11, 9, 6, 4]) { Bad = [3, 2, 2, 1] }) with { PowerUp = PowerUpKind.Fire, TimeFor3Stars = 12.5f, TimeFor2Stars = 20f },
        new(20, 8, 1.8f, -20f, 60f) { Kind = Kinds.BlackBerry, PowerUp = Freeze, Lasers = 1, Fog = true, TimeFor3Stars = 5.5f, TimeFor2Stars = 8.5f, KindValues = new BerryValues(1.7f) },
        L(1.85f, 38f, -52f, new([11, 9, 7, 4]) { Bad = [3, 3, 2, 1], Bombs = [1, 1] }) with { Insect = InsectKind.Bad, TimeFor3Stars = 12f, TimeFor2Stars = 19.5f },
        L(1.85f, -36f, 48f, new([11, 9, 6, 4]) { Bad = [3, 2, 2, 1], Colors = [1] }) with { PowerUp = UFO, TimeFor3Stars = 13.5f, TimeFor2Stars = 21f },
        new(22, 10, 1.8f, -22f, 72f) { Kind = Kinds.MovingCorn, PowerUp = Freeze, Colors = 1, Lasers = 1, Fog = true, TimeFor3Stars = 6.5f, TimeFor2Stars = 8.5f, KindValues = new DriftValues(0.3f, 3.5f, 0.8f, 4f) },
        L(1.9f, -40f, 52f, new([12, 9, 7, 4]) { Bad = [4, 3, 2, 1], Bombs = [1, 1] }) with { Insect = InsectKind.Good, PowerUp = Freeze, TimeFor3Stars = 11.5f, TimeFor2Stars = 18.5f },
        new(18, 7, 1.8f, -24f, 54f) { Kind = Kinds.Almond, PowerUp = Freeze, Bombs = 1, TimeFor3Stars = 10f, TimeFor2Stars = 15.5f },
        L(1.9f, -42f, 54f, new([13, 10, 7, 4]) { Bad = [4, 3, 3, 1], Bombs = [1, 1], Lasers = [0, 1] }) with { Insect = InsectKind.Bad, TimeFor3Stars = 11.5f, TimeFor2Stars = 18f },
    ]);
}
