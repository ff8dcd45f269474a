using static Grainhop.Game.Core.PowerUpKind;
using static Grainhop.Game.Core.TutorialType;

namespace Grainhop.Content.Levels.Blocks;

/// <summary>
/// The hazelnut block. Rings of nuts eaten from the outside in, each nut pecked only while its shell is
/// open, its shell keeping its position for a fifth to a half of one turn. The fruit and the bird turn briskly
/// against each other and the rings stay small (a ring waits for its last nut to open), so a level takes seconds
/// rather than minutes (nine to twenty nuts, the shells' waits short enough that a level's stars come within
/// about ten to sixteen seconds): the first levels are two rings of clean nuts, then a third ring, bad nuts, bombs, lasers, insects, colour seeds, power-ups and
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
    internal static LevelValues Rings(float radius, float speed, float henSpeed, RingCounts rings) => L(radius, speed, henSpeed, rings) with { Kind = Kinds.Hazelnut };

    public static readonly LevelBlock Block = new(Kinds.Hazelnut,
    [
        L(1.8f, 78f, -94f, new([5, 4])) with { TimeFor3Stars = 12.5f, TimeFor2Stars = 15.5f },
        L(1.8f, -78f, 94f, new([6, 4])) with { TimeFor3Stars = 11.5f, TimeFor2Stars = 15.5f },
        L(1.8f, 79f, -95f, new([6, 5]) { Bad = [2, 1] }) with { Tutorial = Worm, TimeFor3Stars = 12.5f, TimeFor2Stars = 15.5f },
        L(1.8f, -79f, 95f, new([6, 5, 4]) { Bad = [2, 2, 1] }) with { TimeFor3Stars = 13f, TimeFor2Stars = 20.5f },
        L(1.8f, 79f, -96f, new([6, 5, 4]) { Bad = [2, 2, 1], Bombs = [1] }) with { TimeFor3Stars = 13f, TimeFor2Stars = 16f },
        L(1.8f, -73f, 87f, new([6, 5, 3]) { Bad = [1, 2, 1], Lasers = [1] }) with { TimeFor3Stars = 13f, TimeFor2Stars = 17.5f },
        new(20, 6, 1.75f, 20f, -55f) { Kind = Kinds.Apple, Period = 4f, Bombs = 1, Fog = true, TimeFor3Stars = 6.5f, TimeFor2Stars = 10f },
        L(1.85f, -81f, 98f, new([7, 5, 4]) { Bad = [2, 2, 1], Colors = [1] }) with { Insect = InsectKind.Good, TimeFor3Stars = 16f, TimeFor2Stars = 20f },
        L(1.85f, 81f, -98f, new([7, 5, 4]) { Bad = [2, 2, 1] }) with { PowerUp = UFO, TimeFor3Stars = 11.5f, TimeFor2Stars = 16.5f },
        L(1.85f, -82f, 99f, new([7, 6, 4]) { Bad = [2, 2, 2], Bombs = [1, 1] }) with { Fog = true, TimeFor3Stars = 11f, TimeFor2Stars = 13.5f },
        new(20, 9, 1.8f, -20f, 55f) { Kind = Kinds.BlackBerry, Bombs = 2, Fog = true, TimeFor3Stars = 5.5f, TimeFor2Stars = 8.5f, KindValues = new BerryValues(1.8f) },
        L(1.9f, -74f, 88f, new([7, 5, 4]) { Bad = [2, 2, 2], Bombs = [1], Lasers = [0, 1] }) with { TimeFor3Stars = 12f, TimeFor2Stars = 15f },
        L(1.9f, 83f, -100f, new([7, 6, 4]) { Bad = [3, 2, 2] }) with { PowerUp = PowerUpKind.Fire, TimeFor3Stars = 14.5f, TimeFor2Stars = 18f },
        new(22, 10, 1.8f, 36f, 120f) { Kind = Kinds.MovingCorn, PowerUp = UFO, Colors = 1, TimeFor3Stars = 7f, TimeFor2Stars = 10.5f, KindValues = new DriftValues(0.3f, 3.5f, 0.7f, 4f) },
        L(1.95f, 83f, -101f, new([8, 6, 4]) { Bad = [3, 2, 2], Bombs = [1, 1, 1] }) with { Insect = InsectKind.Bad, TimeFor3Stars = 11.5f, TimeFor2Stars = 16f },
        L(1.95f, -75f, 91f, new([7, 5, 4]) { Bad = [2, 2, 2], Colors = [1] }) with { PowerUp = UFO, TimeFor3Stars = 13.5f, TimeFor2Stars = 19f },
        new(24, 9, 1.9f, -15f, 1.55f) { Kind = Kinds.Pea, Pods = 4, Bombs = 2, Fog = true, PeaSpeed = 0.45f, TimeFor3Stars = 9.5f, TimeFor2Stars = 14.5f },
        L(1.95f, -84f, 103f, new([8, 6, 5]) { Bad = [4, 3, 2], Bombs = [1, 1] }) with { Insect = InsectKind.Good, PowerUp = Freeze, TimeFor3Stars = 10.5f, TimeFor2Stars = 19f },
        WatermelonBlock.Slice(40f, -24f, 33f, [9, 8, 6, 5, 4], bad: [3, 3, 2, 1, 1], bombs: [1, 0, 1], lasers: [0, 1]) with { TimeFor3Stars = 10f, TimeFor2Stars = 15.5f },
        L(2f, -86f, 104f, new([9, 6, 5]) { Bad = [4, 3, 2], Bombs = [1, 1], Lasers = [0, 1] }) with { Insect = InsectKind.Bad, TimeFor3Stars = 12f, TimeFor2Stars = 17.5f },
    ]);
}
