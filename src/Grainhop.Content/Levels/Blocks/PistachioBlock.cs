using static Grainhop.Game.Core.PowerUpKind;
using static Grainhop.Game.Core.TutorialType;

namespace Grainhop.Content.Levels.Blocks;

/// <summary>
/// The pistachio block. A pistachio may be pecked only while its shell is open, and its shell keeps its
/// position for a fifth to a half of one turn of the ring, so the ring's speed sets the rhythm. The ring and the
/// bird turn briskly against each other, so a nut seen shut comes back under the bird within about four
/// seconds: the first levels are few clean nuts, then bad nuts (whose shells keep a fixed beat), bombs, lasers,
/// insects, colour seeds, power-ups and fog come back as the ring speeds up.
/// Star times come from the auto-player over every clock second's layout, by the first block's rule.
/// Kinds met in earlier blocks come back between its own from the seventh level on (each names its kind on
/// its line); the sixth, twelfth and sixteenth levels are breathers, and the last is the hardest. Its
/// fifth level brings the bomb lesson back; its own late levels grow a little harder (more bad seeds, on some kinds more speed) the later the block comes.
/// </summary>
internal static class PistachioBlock
{
    public static readonly LevelBlock Block = new(Kinds.Pistachio,
    [
        new(8, 0, 1.5f, 36f, -54f) { TimeFor3Stars = 15.5f, TimeFor2Stars = 20.5f },
        new(10, 0, 1.55f, -37f, 54f) { TimeFor3Stars = 18f, TimeFor2Stars = 22.5f },
        new(10, 2, 1.55f, 37f, -55f) { TimeFor3Stars = 18.5f, TimeFor2Stars = 23f },
        new(12, 3, 1.6f, -38f, 56f) { TimeFor3Stars = 17.5f, TimeFor2Stars = 22f },
        new(12, 3, 1.6f, 38f, -56f) { Tutorial = Bomb, Bombs = 1, TimeFor3Stars = 17f, TimeFor2Stars = 21.5f },
        new(12, 2, 1.65f, -35f, 50f) { Lasers = 1, TimeFor3Stars = 20f, TimeFor2Stars = 25f },
        new(18, 5, 1.8f, 10f, 1.35f) { Kind = Kinds.Pea, Bombs = 1, Fog = true, PeaSpeed = 0.3f, TimeFor3Stars = 10f, TimeFor2Stars = 15.5f },
        new(14, 5, 1.65f, -40f, 58f) { Insect = InsectKind.Good, Colors = 1, TimeFor3Stars = 17.5f, TimeFor2Stars = 22f },
        new(14, 4, 1.7f, 41f, -58f) { PowerUp = UFO, TimeFor3Stars = 10.5f, TimeFor2Stars = 17f },
        new(16, 5, 1.7f, -41f, 58f) { Bombs = 1, Fog = true, TimeFor3Stars = 13.5f, TimeFor2Stars = 17.5f },
        new(16, 7, 1.75f, 20f, -54f) { Kind = Kinds.Almond, PowerUp = PowerUpKind.Fire, TimeFor3Stars = 9.5f, TimeFor2Stars = 12f },
        new(14, 4, 1.75f, -39f, 54f) { Bombs = 1, Lasers = 1, TimeFor3Stars = 15f, TimeFor2Stars = 18.5f },
        new(16, 8, 1.75f, 43f, -60f) { PowerUp = PowerUpKind.Fire, TimeFor3Stars = 14f, TimeFor2Stars = 18.5f },
        new(22, 7, 1.8f, -21f, 63f) { Kind = Kinds.Shrink, PowerUp = PowerUpKind.Fire, Colors = 1, TimeFor3Stars = 7.5f, TimeFor2Stars = 12f, KindValues = new ShrinkValues(1.6f) },
        new(18, 8, 1.8f, 44f, -61f) { Insect = InsectKind.Bad, Bombs = 2, TimeFor3Stars = 14f, TimeFor2Stars = 17f },
        new(16, 5, 1.8f, -40f, 56f) { PowerUp = UFO, Colors = 1, TimeFor3Stars = 12.5f, TimeFor2Stars = 19.5f },
        GarnetBlock.Rings(1.85f, -38f, 51f, new([12, 9, 7, 4]) { Bad = [3, 3, 2, 1], Bombs = [1], Lasers = [0, 1] }) with { TimeFor3Stars = 12.5f, TimeFor2Stars = 19.5f },
        new(18, 9, 1.8f, -46f, 62f) { Insect = InsectKind.Good, PowerUp = Freeze, Bombs = 1, TimeFor3Stars = 16f, TimeFor2Stars = 20f },
        new(22, 11, 1.8f, -30f, 72f) { Kind = Kinds.Corn, Lasers = 1, Bombs = 1, Insect = InsectKind.Bad, TimeFor3Stars = 6.5f, TimeFor2Stars = 12f },
        new(20, 10, 1.85f, -47f, 64f) { Bombs = 2, Lasers = 1, Insect = InsectKind.Bad, TimeFor3Stars = 14.5f, TimeFor2Stars = 18.5f },
    ]);
}
