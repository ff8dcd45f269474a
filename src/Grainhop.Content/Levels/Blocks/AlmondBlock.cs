using static Grainhop.Game.Core.PowerUpKind;
using static Grainhop.Game.Core.TutorialType;

namespace Grainhop.Content.Levels.Blocks;

/// <summary>
/// The almond block. Every almond takes a peck to crack and a second to eat, so the first levels are few,
/// slow, clean nuts; bad almonds come next (cracking one is safe, the second peck is not), then bombs,
/// lasers, insects, colour seeds, the power-ups and fog, with counts and speeds growing. Speeds are kept so
/// that the bird spends at least about a quarter of a second over each nut.
/// Star times come from the auto-player over every clock second's layout, by the first block's rule.
/// Kinds met in earlier blocks come back between its own from the seventh level on (each names its kind on
/// its line); the sixth, twelfth and sixteenth levels are breathers, and the last is the hardest. Its
/// fifth level brings the bomb lesson back; its own late levels grow a little harder (more bad seeds, on some kinds more speed) the later the block comes.
/// </summary>
internal static class AlmondBlock
{
    public static readonly LevelBlock Block = new(Kinds.Almond,
    [
        new(8, 0, 1.5f, 12f, -36f) { TimeFor3Stars = 8.5f, TimeFor2Stars = 13.5f },
        new(10, 0, 1.55f, -14f, 40f) { TimeFor3Stars = 8f, TimeFor2Stars = 12.5f },
        new(10, 2, 1.55f, 14f, -42f) { TimeFor3Stars = 7.5f, TimeFor2Stars = 12f },
        new(12, 3, 1.6f, -15f, 45f) { TimeFor3Stars = 7.5f, TimeFor2Stars = 11.5f },
        new(12, 3, 1.6f, 16f, -45f) { Tutorial = Bomb, Bombs = 1, TimeFor3Stars = 6f, TimeFor2Stars = 9.5f },
        new(12, 2, 1.65f, -14f, 43f) { Lasers = 1, TimeFor3Stars = 7.5f, TimeFor2Stars = 12f },
        new(18, 6, 1.75f, -20f, 50f) { Kind = Kinds.BlackBerry, Bombs = 1, TimeFor3Stars = 6f, TimeFor2Stars = 9.5f, KindValues = new BerryValues(1.8f) },
        new(14, 5, 1.65f, -18f, 50f) { Insect = InsectKind.Good, Colors = 1, TimeFor3Stars = 10f, TimeFor2Stars = 12.5f },
        new(14, 4, 1.7f, 18f, -50f) { PowerUp = UFO, TimeFor3Stars = 7f, TimeFor2Stars = 10.5f },
        new(16, 5, 1.7f, -18f, 50f) { Bombs = 1, Fog = true, TimeFor3Stars = 10f, TimeFor2Stars = 13f },
        new(20, 7, 1.8f, -22f, 64f) { Kind = Kinds.MovingCorn, PowerUp = PowerUpKind.Fire, TimeFor3Stars = 5f, TimeFor2Stars = 8f, KindValues = new DriftValues(0.3f, 3.5f, 0.6f, 4.5f) },
        new(14, 4, 1.75f, -18f, 47f) { Bombs = 1, Lasers = 1, TimeFor3Stars = 8f, TimeFor2Stars = 11f },
        new(16, 7, 1.75f, 20f, -54f) { PowerUp = PowerUpKind.Fire, TimeFor3Stars = 9.5f, TimeFor2Stars = 12f },
        new(22, 9, 1.8f, -22f, 66f) { Kind = Kinds.Corn, Bombs = 2, Fog = true, TimeFor3Stars = 5f, TimeFor2Stars = 7.5f },
        new(18, 7, 1.8f, 22f, -52f) { Insect = InsectKind.Bad, Bombs = 2, TimeFor3Stars = 11.5f, TimeFor2Stars = 16f },
        new(16, 5, 1.8f, -20f, 49f) { PowerUp = UFO, Colors = 1, TimeFor3Stars = 10f, TimeFor2Stars = 13f },
        new(22, 9, 1.8f, -20f, 60f) { Kind = Kinds.BlackBerry, PowerUp = PowerUpKind.Fire, Lasers = 1, TimeFor3Stars = 5.5f, TimeFor2Stars = 8.5f, KindValues = new BerryValues(1.6f) },
        new(18, 8, 1.8f, -24f, 54f) { Insect = InsectKind.Good, PowerUp = Freeze, Bombs = 1, TimeFor3Stars = 9.5f, TimeFor2Stars = 15f },
        new(22, 9, 1.8f, -22f, 70f) { Kind = Kinds.MovingCorn, PowerUp = Freeze, Colors = 1, Lasers = 1, Fog = true, TimeFor3Stars = 6.5f, TimeFor2Stars = 8.5f, KindValues = new DriftValues(0.3f, 3.5f, 0.8f, 4f) },
        new(20, 9, 1.85f, -25f, 55f) { Bombs = 2, Lasers = 1, Insect = InsectKind.Bad, TimeFor3Stars = 9.5f, TimeFor2Stars = 14.5f },
    ]);
}
