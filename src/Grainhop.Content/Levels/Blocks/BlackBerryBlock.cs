using static Grainhop.Game.Core.PowerUpKind;
using static Grainhop.Game.Core.TutorialType;

namespace Grainhop.Content.Levels.Blocks;

/// <summary>
/// The blackberry's block: every good seed grows back, so a ring must be cleared within the turns a seed
/// takes to regrow. The bird and the ring always turn opposite ways here, so those turns are whole passes
/// of the bird. The first levels give three and then two and a half passes over a small ring with no bad
/// seed near; later the passes come down to 1.6 while seeds, bombs (which stop a regrowth for good),
/// lasers, insects, fog and power-ups come back. A pace of under three pecks a second always clears a ring.
/// Star times come from the auto-player's runs over every clock second's layout, by the corn's block's rule.
/// Kinds met in earlier blocks come back between its own from the seventh level on (each names its kind on
/// its line); the sixth, twelfth and sixteenth levels are breathers, and the last is the hardest. Its
/// second level teaches the worm lesson; its own late levels grow a little harder (more bad seeds, on some kinds more speed) the later the block comes.
/// </summary>
internal static class BlackBerryBlock
{
    public static readonly LevelBlock Block = new(Kinds.BlackBerry,
    [
        new(10, 0, 1.6f, -15f, 40f) { TimeFor3Stars = 7.5f, TimeFor2Stars = 11.5f, KindValues = new BerryValues(3f) },
        new(12, 2, 1.6f, -15f, 45f) { Tutorial = Worm, TimeFor3Stars = 7f, TimeFor2Stars = 11f, KindValues = new BerryValues(2.5f) },
        new(12, 3, 1.6f, -15f, 45f) { TimeFor3Stars = 7f, TimeFor2Stars = 11f, KindValues = new BerryValues(2.2f) },
        new(14, 3, 1.7f, -20f, 45f) { Bombs = 1, TimeFor3Stars = 6f, TimeFor2Stars = 9.5f, KindValues = new BerryValues(2f) },
        new(14, 4, 1.7f, -20f, 50f) { Insect = InsectKind.Good, TimeFor3Stars = 6f, TimeFor2Stars = 9.5f, KindValues = new BerryValues(2f) },
        new(14, 2, 1.7f, -18f, 45f) { Lasers = 1, TimeFor3Stars = 6.5f, TimeFor2Stars = 10f, KindValues = new BerryValues(2f) },
        WatermelonBlock.Slice(35f, -13f, 19f, [8, 7, 6, 5], bad: [2, 2, 1, 1]) with { TimeFor3Stars = 12.5f, TimeFor2Stars = 19.5f },
        new(16, 5, 1.75f, -20f, 55f) { PowerUp = UFO, TimeFor3Stars = 6f, TimeFor2Stars = 9f, KindValues = new BerryValues(1.8f) },
        new(18, 6, 1.75f, -20f, 50f) { Bombs = 1, TimeFor3Stars = 6f, TimeFor2Stars = 9.5f, KindValues = new BerryValues(1.8f) },
        new(18, 6, 1.8f, -20f, 55f) { PowerUp = Freeze, Insect = InsectKind.Bad, TimeFor3Stars = 6.5f, TimeFor2Stars = 9f, KindValues = new BerryValues(1.8f) },
        new(20, 7, 1.8f, -22f, 64f) { Kind = Kinds.Corn, Bombs = 1, Colors = 1, TimeFor3Stars = 7f, TimeFor2Stars = 9f },
        new(16, 5, 1.8f, -18f, 54f) { PowerUp = PowerUpKind.Fire, TimeFor3Stars = 6f, TimeFor2Stars = 9.5f, KindValues = new BerryValues(1.8f) },
        new(20, 7, 1.8f, -20f, 55f) { Bombs = 2, Fog = true, TimeFor3Stars = 5.5f, TimeFor2Stars = 8.5f, KindValues = new BerryValues(1.8f) },
        new(22, 8, 1.8f, 32f, 105f) { Kind = Kinds.MovingCorn, PowerUp = UFO, Colors = 1, TimeFor3Stars = 7.5f, TimeFor2Stars = 11.5f, KindValues = new DriftValues(0.3f, 3.5f, 0.7f, 4f) },
        new(20, 8, 1.8f, -20f, 60f) { Insect = InsectKind.Good, PowerUp = UFO, Bombs = 1, TimeFor3Stars = 5.5f, TimeFor2Stars = 8.5f, KindValues = new BerryValues(1.7f) },
        new(18, 6, 1.8f, -18f, 54f) { PowerUp = Freeze, Lasers = 1, Fog = true, TimeFor3Stars = 6f, TimeFor2Stars = 9f, KindValues = new BerryValues(1.7f) },
        new(22, 9, 1.8f, -27f, 64f) { Kind = Kinds.Corn, Lasers = 1, Bombs = 1, Insect = InsectKind.Bad, TimeFor3Stars = 5.5f, TimeFor2Stars = 7.5f },
        new(22, 9, 1.8f, -20f, 60f) { Insect = InsectKind.Bad, PowerUp = PowerUpKind.Fire, Lasers = 1, TimeFor3Stars = 5.5f, TimeFor2Stars = 8.5f, KindValues = new BerryValues(1.6f) },
        new(22, 9, 1.8f, -25f, 60f) { Bombs = 2, Lasers = 1, TimeFor3Stars = 5f, TimeFor2Stars = 7.5f, KindValues = new BerryValues(1.6f) },
        new(24, 10, 1.8f, -25f, 60f) { PowerUp = UFO, Bombs = 2, Lasers = 1, Fog = true, TimeFor3Stars = 5f, TimeFor2Stars = 8f, KindValues = new BerryValues(1.6f) },
    ]);
}
