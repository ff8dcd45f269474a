using static Grainhop.Game.Core.PowerUpKind;
using static Grainhop.Game.Core.TutorialType;

namespace Grainhop.Content.Levels.Blocks;

/// <summary>
/// The durian block. Every level opens on the hull, so the first ones have few detonators (the first, the
/// lesson's three, passing slowly enough to peck each on sight) and a
/// clean ring under them; then the detonators grow in number and the ring under the hull brings back bad
/// seeds, bombs, lasers, insects, colour seeds, the power-ups and fog, with speeds growing. Counts stay at
/// 15, 18, 20 or 24, where the equal seeds fill the ring. Star times come from the auto-player over every
/// clock second's layout, by the first block's rule.
/// Kinds met in earlier blocks come back between its own from the seventh level on (each names its kind on
/// its line); the sixth, twelfth and sixteenth levels are breathers, and the last is the hardest. Its
/// fourth level brings the bomb lesson back; its own late levels grow a little harder (more bad seeds, on some kinds more speed) the later the block comes.
/// </summary>
internal static class DurianBlock
{
    public static readonly LevelBlock Block = new(Kinds.Durian,
    [
        new(15, 0, 1.7f, 8f, -26f) { Detonators = 3, TimeFor3Stars = 23.5f, TimeFor2Stars = 37.5f },
        new(15, 2, 1.7f, -14f, 42f) { Detonators = 2, TimeFor3Stars = 14.5f, TimeFor2Stars = 23f },
        new(18, 3, 1.7f, 15f, -45f) { Detonators = 3, TimeFor3Stars = 14f, TimeFor2Stars = 22f },
        new(18, 4, 1.7f, -16f, 46f) { Tutorial = Bomb, Detonators = 3, Bombs = 1, TimeFor3Stars = 13f, TimeFor2Stars = 21f },
        new(18, 4, 1.7f, 18f, -48f) { Detonators = 4, Lasers = 1, TimeFor3Stars = 12.5f, TimeFor2Stars = 19.5f },
        new(20, 3, 1.7f, -16f, 43f) { Detonators = 4, Insect = InsectKind.Good, TimeFor3Stars = 14.5f, TimeFor2Stars = 23f },
        HazelnutBlock.Rings(1.85f, 81f, -98f, new([7, 5, 4]) { Bad = [2, 2, 1] }) with { PowerUp = UFO, TimeFor3Stars = 11.5f, TimeFor2Stars = 16.5f },
        new(20, 6, 1.7f, -20f, 50f) { Detonators = 5, PowerUp = UFO, TimeFor3Stars = 12f, TimeFor2Stars = 19.5f },
        new(20, 6, 1.75f, 20f, -52f) { Detonators = 5, Bombs = 1, Fog = true, TimeFor3Stars = 11.5f, TimeFor2Stars = 18f },
        new(20, 6, 1.75f, -20f, 52f) { Detonators = 6, PowerUp = Freeze, TimeFor3Stars = 12f, TimeFor2Stars = 19f },
        new(20, 7, 1.8f, 15f, -55f) { Kind = Kinds.Rotator, Colors = 1, Fog = true, TimeFor3Stars = 7f, TimeFor2Stars = 9.5f, KindValues = new RotatorValues(16f, 0.45f, 35f, 15f) },
        new(24, 6, 1.75f, -20f, 49f) { Detonators = 6, PowerUp = PowerUpKind.Fire, TimeFor3Stars = 12f, TimeFor2Stars = 19.5f },
        new(24, 11, 1.75f, 22f, -54f) { Detonators = 7, Insect = InsectKind.Bad, Colors = 1, TimeFor3Stars = 15f, TimeFor2Stars = 24f },
        new(22, 8, 1.8f, -23f, 69f) { Kind = Kinds.Shrink, PowerUp = PowerUpKind.Fire, Colors = 1, TimeFor3Stars = 7.5f, TimeFor2Stars = 12f, KindValues = new ShrinkValues(1.6f) },
        new(24, 12, 1.8f, 24f, -52f) { Detonators = 7, PowerUp = UFO, Colors = 1, TimeFor3Stars = 11.5f, TimeFor2Stars = 18.5f },
        new(24, 7, 1.8f, -22f, 50f) { Detonators = 8, Lasers = 1, Insect = InsectKind.Good, Fog = true, TimeFor3Stars = 12f, TimeFor2Stars = 19f },
        GarnetBlock.Rings(1.9f, -42f, 54f, new([13, 10, 7, 4]) { Bad = [4, 3, 3, 1], Bombs = [1], Lasers = [0, 1] }) with { TimeFor3Stars = 11.5f, TimeFor2Stars = 18.5f },
        new(24, 12, 1.8f, -26f, 52f) { Detonators = 8, PowerUp = PowerUpKind.Fire, Lasers = 1, Insect = InsectKind.Bad, TimeFor3Stars = 12f, TimeFor2Stars = 17.5f },
        new(22, 11, 1.8f, -30f, 72f) { Kind = Kinds.Corn, Lasers = 1, Bombs = 1, Insect = InsectKind.Bad, TimeFor3Stars = 7f, TimeFor2Stars = 10.5f },
        new(24, 12, 1.8f, -26f, 53f) { Detonators = 10, Bombs = 2, Lasers = 1, Insect = InsectKind.Bad, TimeFor3Stars = 12f, TimeFor2Stars = 17.5f },
    ]);
}
