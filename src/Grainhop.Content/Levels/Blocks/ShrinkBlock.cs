using static Grainhop.Game.Core.PowerUpKind;
using static Grainhop.Game.Core.TutorialType;

namespace Grainhop.Content.Levels.Blocks;

/// <summary>
/// The shrinking cherry's block. Each seed eaten pulls the ring in and widens the seeds left, so a ring
/// gets easier as it goes; the bird speeds up towards <see cref="ShrinkValues.SpeedFactor"/> × its
/// start to keep the pace. The first levels shrink a small ring of good seeds with a gentle speed-up; later
/// rings are fuller, the speed-up reaches double, and the corn's specials, insects and fog come back. Only
/// friendly insects land here (a wasp on a ring shrunk small would always be in the bird's reach), and no
/// saucer: each seed it takes would re-lay the ring under the bird when the player cannot see it coming.
/// Star times come from the auto-player's runs over every clock second's layout, by the corn's block's rule.
/// Kinds met in earlier blocks come back between its own from the seventh level on (each names its kind on
/// its line); the sixth, twelfth and sixteenth levels are breathers, and the last is the hardest. Its
/// second level brings the good-and-bad lesson back; its own late levels grow a little harder (more bad seeds, on some kinds more speed) the later the block comes.
/// </summary>
internal static class ShrinkBlock
{
    public static readonly LevelBlock Block = new(Kinds.Shrink,
    [
        new(12, 0, 1.6f, -15f, 40f) { TimeFor3Stars = 7f, TimeFor2Stars = 11f, KindValues = new ShrinkValues(1.2f) },
        new(12, 2, 1.6f, -15f, 45f) { Tutorial = GoodAndBad, TimeFor3Stars = 6.5f, TimeFor2Stars = 10f, KindValues = new ShrinkValues(1.3f) },
        new(14, 3, 1.6f, -15f, 45f) { TimeFor3Stars = 6f, TimeFor2Stars = 9f, KindValues = new ShrinkValues(1.4f) },
        new(14, 3, 1.7f, -20f, 45f) { Bombs = 1, TimeFor3Stars = 5.5f, TimeFor2Stars = 7f, KindValues = new ShrinkValues(1.4f) },
        new(16, 4, 1.7f, -20f, 50f) { Insect = InsectKind.Good, TimeFor3Stars = 7f, TimeFor2Stars = 8.5f, KindValues = new ShrinkValues(1.5f) },
        new(14, 2, 1.7f, 18f, 68f) { TimeFor3Stars = 7f, TimeFor2Stars = 11f, KindValues = new ShrinkValues(1.3f) },
        GarnetBlock.Rings(1.8f, 36f, -50f, new([11, 9, 7]) { Bad = [3, 2, 2] }) with { PowerUp = UFO, TimeFor3Stars = 11f, TimeFor2Stars = 17.5f },
        new(18, 5, 1.75f, -20f, 50f) { Colors = 1, TimeFor3Stars = 8.5f, TimeFor2Stars = 10.5f, KindValues = new ShrinkValues(1.5f) },
        new(18, 5, 1.75f, -20f, 55f) { PowerUp = Freeze, TimeFor3Stars = 6.5f, TimeFor2Stars = 8.5f, KindValues = new ShrinkValues(1.6f) },
        new(18, 6, 1.8f, -20f, 55f) { Bombs = 1, Lasers = 1, TimeFor3Stars = 5f, TimeFor2Stars = 7f, KindValues = new ShrinkValues(1.6f) },
        new(20, 8, 1.8f, -23f, 69f) { Kind = Kinds.Corn, Bombs = 1, Colors = 1, TimeFor3Stars = 6.5f, TimeFor2Stars = 8.5f },
        new(18, 5, 1.8f, -18f, 50f) { Insect = InsectKind.Good, Fog = true, TimeFor3Stars = 7.5f, TimeFor2Stars = 10.5f, KindValues = new ShrinkValues(1.7f) },
        new(20, 8, 1.8f, -22f, 65f) { PowerUp = PowerUpKind.Fire, TimeFor3Stars = 6f, TimeFor2Stars = 8f, KindValues = new ShrinkValues(1.6f) },
        new(20, 8, 1.8f, -20f, 60f) { Kind = Kinds.BlackBerry, PowerUp = Freeze, Lasers = 1, Fog = true, TimeFor3Stars = 5.5f, TimeFor2Stars = 8.5f, KindValues = new BerryValues(1.7f) },
        new(20, 9, 1.8f, -22f, 65f) { Insect = InsectKind.Good, Bombs = 2, Fog = true, TimeFor3Stars = 5.5f, TimeFor2Stars = 7f, KindValues = new ShrinkValues(1.7f) },
        new(20, 5, 1.8f, -18f, 54f) { PowerUp = PowerUpKind.Fire, Colors = 1, TimeFor3Stars = 8f, TimeFor2Stars = 12.5f, KindValues = new ShrinkValues(1.6f) },
        new(22, 10, 1.8f, -22f, 73f) { Kind = Kinds.MovingCorn, PowerUp = Freeze, Colors = 1, Lasers = 1, Fog = true, TimeFor3Stars = 6.5f, TimeFor2Stars = 8.5f, KindValues = new DriftValues(0.3f, 3.5f, 0.8f, 4f) },
        new(22, 10, 1.8f, -22f, 65f) { Insect = InsectKind.Good, PowerUp = Freeze, Colors = 1, Lasers = 1, Fog = true, TimeFor3Stars = 6.5f, TimeFor2Stars = 10.5f, KindValues = new ShrinkValues(1.8f) },
        new(18, 7, 1.8f, -24f, 54f) { Kind = Kinds.Almond, PowerUp = Freeze, Bombs = 1, TimeFor3Stars = 10f, TimeFor2Stars = 15.5f },
        new(24, 11, 1.8f, -27f, 65f) { PowerUp = PowerUpKind.Fire, Bombs = 2, Lasers = 1, TimeFor3Stars = 5f, TimeFor2Stars = 7.5f, KindValues = new ShrinkValues(2f) },
    ]);
}
