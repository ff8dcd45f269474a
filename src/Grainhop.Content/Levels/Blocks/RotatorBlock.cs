using static Grainhop.Game.Core.PowerUpKind;
using static Grainhop.Game.Core.TutorialType;

namespace Grainhop.Content.Levels.Blocks;

/// <summary>
/// The rotator's block. The bird runs clockwise and every peck pushes the ring the other way, so pecks
/// bring the seeds past faster; a push dies away within half a second or so, which lets a steady two pecks
/// a second leave the ring at its floor. The first levels start the ring standing or crawling with small
/// pushes and no bad sector near; then the pushes, the floors (which rise as the ring is eaten) and the
/// counts grow, and bombs, colour seeds, power-ups, insects and fog come back. Sectors have no laser look,
/// so rotators carry no lasers.
/// Star times come from the auto-player's runs over every clock second's layout, by the corn's block's rule.
/// Kinds met in earlier blocks come back between its own from the seventh level on (each names its kind on
/// its line); the sixth, twelfth and sixteenth levels are breathers, and the last is the hardest. Its
/// second level brings the good-and-bad lesson back; its own late levels grow a little harder (more bad seeds, on some kinds more speed) the later the block comes.
/// </summary>
internal static class RotatorBlock
{
    public static readonly LevelBlock Block = new(Kinds.Rotator,
    [
        new(10, 0, 1.7f, 0f, -45f) { TimeFor3Stars = 7f, TimeFor2Stars = 10.5f, KindValues = new RotatorValues(10f, 0.6f, 20f, 0f) },
        new(12, 2, 1.7f, 5f, -45f) { Tutorial = GoodAndBad, TimeFor3Stars = 7f, TimeFor2Stars = 11f, KindValues = new RotatorValues(10f, 0.6f, 20f, 5f) },
        new(12, 3, 1.7f, 8f, -50f) { TimeFor3Stars = 6f, TimeFor2Stars = 9f, KindValues = new RotatorValues(12f, 0.6f, 25f, 8f) },
        new(14, 3, 1.75f, 10f, -50f) { Bombs = 1, TimeFor3Stars = 5.5f, TimeFor2Stars = 8.5f, KindValues = new RotatorValues(12f, 0.5f, 25f, 10f) },
        new(14, 4, 1.75f, 10f, -50f) { Insect = InsectKind.Good, TimeFor3Stars = 5.5f, TimeFor2Stars = 8.5f, KindValues = new RotatorValues(12f, 0.5f, 25f, 10f) },
        new(14, 2, 1.75f, 10f, -55f) { Colors = 1, TimeFor3Stars = 5.5f, TimeFor2Stars = 7.5f, KindValues = new RotatorValues(14f, 0.5f, 30f, 10f) },
        new(14, 4, 1.7f, 41f, -58f) { Kind = Kinds.Pistachio, PowerUp = UFO, TimeFor3Stars = 10.5f, TimeFor2Stars = 17f },
        new(16, 5, 1.8f, 12f, -55f) { Bombs = 1, TimeFor3Stars = 5f, TimeFor2Stars = 7.5f, KindValues = new RotatorValues(15f, 0.5f, 30f, 12f) },
        new(18, 6, 1.8f, 12f, -55f) { PowerUp = Freeze, TimeFor3Stars = 4.5f, TimeFor2Stars = 7.5f, KindValues = new RotatorValues(15f, 0.5f, 30f, 12f) },
        new(18, 6, 1.8f, 15f, -55f) { Insect = InsectKind.Bad, TimeFor3Stars = 9f, TimeFor2Stars = 11.5f, KindValues = new RotatorValues(15f, 0.5f, 35f, 15f) },
        WatermelonBlock.Slice(35f, 20f, -26f, [8, 7, 6, 5], bad: [2, 2, 2, 1], bombs: [1, 1]) with { TimeFor3Stars = 8.5f, TimeFor2Stars = 13.5f },
        new(16, 5, 1.8f, 15f, -55f) { Bombs = 2, TimeFor3Stars = 5f, TimeFor2Stars = 7.5f, KindValues = new RotatorValues(16f, 0.45f, 35f, 15f) },
        new(20, 9, 1.8f, 15f, -55f) { Colors = 1, Fog = true, TimeFor3Stars = 6.5f, TimeFor2Stars = 9.5f, KindValues = new RotatorValues(16f, 0.45f, 35f, 15f) },
        new(22, 10, 1.8f, 36f, 120f) { Kind = Kinds.MovingCorn, PowerUp = UFO, Colors = 1, TimeFor3Stars = 7f, TimeFor2Stars = 10.5f, KindValues = new DriftValues(0.3f, 3.5f, 0.7f, 4f) },
        new(20, 10, 1.8f, 15f, -60f) { Insect = InsectKind.Good, Bombs = 1, Colors = 1, TimeFor3Stars = 6.5f, TimeFor2Stars = 10f, KindValues = new RotatorValues(16f, 0.4f, 35f, 15f) },
        new(18, 6, 1.8f, 18f, -60f) { PowerUp = Freeze, Fog = true, TimeFor3Stars = 4f, TimeFor2Stars = 7f, KindValues = new RotatorValues(18f, 0.4f, 40f, 18f) },
        new(24, 8, 1.9f, -15f, 1.55f) { Kind = Kinds.Pea, Pods = 4, Bombs = 2, Fog = true, PeaSpeed = 0.45f, TimeFor3Stars = 9.5f, TimeFor2Stars = 14.5f },
        new(22, 11, 1.8f, 18f, -60f) { Insect = InsectKind.Bad, PowerUp = PowerUpKind.Fire, Colors = 1, TimeFor3Stars = 6.5f, TimeFor2Stars = 10.5f, KindValues = new RotatorValues(20f, 0.4f, 45f, 18f) },
        new(18, 8, 1.8f, -24f, 54f) { Kind = Kinds.Almond, PowerUp = Freeze, Bombs = 1, TimeFor3Stars = 9.5f, TimeFor2Stars = 15f },
        new(24, 12, 1.8f, 20f, -65f) { PowerUp = Freeze, Bombs = 2, Colors = 1, TimeFor3Stars = 6.5f, TimeFor2Stars = 9.5f, KindValues = new RotatorValues(22f, 0.4f, 45f, 20f) },
    ]);
}
