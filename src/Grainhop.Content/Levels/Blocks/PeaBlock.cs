using static Grainhop.Game.Core.PowerUpKind;
using static Grainhop.Game.Core.TutorialType;

namespace Grainhop.Content.Levels.Blocks;

/// <summary>
/// The pea block. The bird runs the pods' way (speeds here are units per second along it, the centre's turn
/// degrees per second), so the first levels are three pods of few, slow, clean peas; bad peas come next,
/// then bombs, insects, the power-ups and fog, with more pods and peas, and faster bird and peas.
/// Star times come from the auto-player over every clock second's layout, by the first block's rule.
/// Kinds met in earlier blocks come back between its own from the seventh level on (each names its kind on
/// its line); the sixth, twelfth and sixteenth levels are breathers, and the last is the hardest. Its
/// second level brings the worm lesson back; its own late levels grow a little harder (more bad seeds, on some kinds more speed) the later the block comes.
/// </summary>
internal static class PeaBlock
{
    public static readonly LevelBlock Block = new(Kinds.Pea,
    [
        new(9, 0, 1.7f, 6f, 1.1f) { PeaSpeed = 0.15f, TimeFor3Stars = 11f, TimeFor2Stars = 17.5f },
        new(12, 2, 1.7f, -6f, 1.1f) { Tutorial = Worm, PeaSpeed = 0.2f, TimeFor3Stars = 11.5f, TimeFor2Stars = 18f },
        new(12, 3, 1.7f, 8f, 1.2f) { PeaSpeed = 0.2f, TimeFor3Stars = 10.5f, TimeFor2Stars = 16.5f },
        new(15, 3, 1.7f, -8f, 1.2f) { Bombs = 1, PeaSpeed = 0.25f, TimeFor3Stars = 10.5f, TimeFor2Stars = 16.5f },
        new(16, 4, 1.75f, 8f, 1.3f) { Pods = 4, Insect = InsectKind.Good, PeaSpeed = 0.25f, TimeFor3Stars = 10f, TimeFor2Stars = 16f },
        new(16, 2, 1.75f, -9f, 1.17f) { Pods = 4, PowerUp = UFO, PeaSpeed = 0.3f, TimeFor3Stars = 11f, TimeFor2Stars = 18f },
        new(18, 5, 1.75f, -20f, 56f) { Kind = Kinds.Shrink, PowerUp = Freeze, TimeFor3Stars = 6.5f, TimeFor2Stars = 8.5f, KindValues = new ShrinkValues(1.6f) },
        new(16, 5, 1.75f, -10f, 1.35f) { Pods = 4, PowerUp = Freeze, PeaSpeed = 0.3f, TimeFor3Stars = 10f, TimeFor2Stars = 15.5f },
        new(18, 5, 1.8f, 10f, 1.35f) { Bombs = 1, Fog = true, PeaSpeed = 0.3f, TimeFor3Stars = 10f, TimeFor2Stars = 15.5f },
        new(16, 6, 1.8f, -12f, 1.4f) { Pods = 4, PowerUp = PowerUpKind.Fire, PeaSpeed = 0.35f, TimeFor3Stars = 9.5f, TimeFor2Stars = 15.5f },
        GarnetBlock.Rings(1.85f, -38f, 50f, new([12, 9, 7, 4]) { Bad = [3, 3, 2, 1], Bombs = [1], Lasers = [0, 1] }) with { TimeFor3Stars = 12.5f, TimeFor2Stars = 20f },
        new(20, 4, 1.8f, -10.8f, 1.26f) { Pods = 4, Bombs = 2, PeaSpeed = 0.35f, TimeFor3Stars = 10.5f, TimeFor2Stars = 17f },
        new(18, 8, 1.8f, 12f, 1.45f) { Insect = InsectKind.Bad, PowerUp = UFO, Bombs = 1, PeaSpeed = 0.4f, TimeFor3Stars = 14.5f, TimeFor2Stars = 18f },
        WatermelonBlock.Slice(36f, -21f, 28f, [8, 7, 6, 5, 4], bad: [2, 2, 2, 1, 1], colors: [1]) with { Fog = true, TimeFor3Stars = 12f, TimeFor2Stars = 19f },
        new(20, 8, 1.85f, 14f, 1.5f) { Insect = InsectKind.Good, Pods = 5, PowerUp = Freeze, Bombs = 1, PeaSpeed = 0.4f, TimeFor3Stars = 9.5f, TimeFor2Stars = 15f },
        new(20, 6, 1.85f, -12.6f, 1.35f) { Pods = 5, Insect = InsectKind.Bad, Bombs = 1, PeaSpeed = 0.4f, TimeFor3Stars = 10.5f, TimeFor2Stars = 19f },
        new(22, 10, 1.8f, -20f, 60f) { Kind = Kinds.BlackBerry, PowerUp = PowerUpKind.Fire, Lasers = 1, TimeFor3Stars = 5.5f, TimeFor2Stars = 8.5f, KindValues = new BerryValues(1.6f) },
        new(24, 9, 1.9f, -15f, 1.55f) { Pods = 4, Bombs = 2, Fog = true, PeaSpeed = 0.45f, TimeFor3Stars = 9.5f, TimeFor2Stars = 14.5f },
        new(22, 10, 1.8f, -23f, 75f) { Kind = Kinds.MovingCorn, PowerUp = Freeze, Colors = 1, Lasers = 1, Fog = true, TimeFor3Stars = 6.5f, TimeFor2Stars = 8.5f, KindValues = new DriftValues(0.3f, 3.5f, 0.8f, 4f) },
        new(25, 10, 1.9f, -16f, 1.6f) { Pods = 5, Bombs = 2, Insect = InsectKind.Bad, PeaSpeed = 0.5f, TimeFor3Stars = 13f, TimeFor2Stars = 16.5f },
    ]);
}
