using static Grainhop.Game.Core.PowerUpKind;
using static Grainhop.Game.Core.TutorialType;

namespace Grainhop.Content.Levels.Blocks;

/// <summary>
/// The apple block. The ring keeps swinging round, so the first levels are clean, slow rings with long
/// periods; bad pips come next, then bombs, lasers, insects, colour seeds, the power-ups and fog, while the
/// periods shorten and counts and speeds grow. Counts stay at 15, 18, 20 or 24, where the equal pips fill
/// the ring. Star times come from the auto-player over every clock second's layout, by the first block's rule.
/// Kinds met in earlier blocks come back between its own from the seventh level on (each names its kind on
/// its line); the sixth, twelfth and sixteenth levels are breathers, and the last is the hardest. Its
/// fourth level brings the bomb lesson back; its own late levels grow a little harder (more bad seeds, on some kinds more speed) the later the block comes.
/// </summary>
internal static class AppleBlock
{
    public static readonly LevelBlock Block = new(Kinds.Apple,
    [
        new(15, 0, 1.7f, 12f, -40f) { Period = 6f, TimeFor3Stars = 9.5f, TimeFor2Stars = 15f },
        new(15, 2, 1.7f, -14f, 42f) { Period = 5.5f, TimeFor3Stars = 8f, TimeFor2Stars = 12.5f },
        new(18, 3, 1.7f, 15f, -45f) { Period = 5f, TimeFor3Stars = 7.5f, TimeFor2Stars = 11.5f },
        new(18, 4, 1.7f, -16f, 48f) { Tutorial = Bomb, Period = 5f, Bombs = 1, TimeFor3Stars = 8.5f, TimeFor2Stars = 13.5f },
        new(18, 4, 1.7f, 18f, -50f) { Period = 4.5f, Lasers = 1, TimeFor3Stars = 6.5f, TimeFor2Stars = 10.5f },
        new(20, 3, 1.7f, -16f, 45f) { Period = 4.5f, Insect = InsectKind.Good, TimeFor3Stars = 9f, TimeFor2Stars = 14f },
        new(18, 6, 1.8f, 12f, -55f) { Kind = Kinds.Rotator, PowerUp = Freeze, TimeFor3Stars = 4.5f, TimeFor2Stars = 8f, KindValues = new RotatorValues(15f, 0.5f, 30f, 12f) },
        new(20, 6, 1.7f, -20f, 52f) { Period = 4f, PowerUp = UFO, TimeFor3Stars = 7.5f, TimeFor2Stars = 12f },
        new(20, 6, 1.75f, 20f, -54f) { Period = 4f, Bombs = 1, Fog = true, TimeFor3Stars = 6.5f, TimeFor2Stars = 10f },
        new(20, 6, 1.75f, -22f, 54f) { Period = 3.5f, PowerUp = Freeze, TimeFor3Stars = 8f, TimeFor2Stars = 12.5f },
        new(20, 8, 1.8f, -22f, 66f) { Kind = Kinds.Shrink, PowerUp = PowerUpKind.Fire, TimeFor3Stars = 6f, TimeFor2Stars = 7.5f, KindValues = new ShrinkValues(1.6f) },
        new(24, 6, 1.75f, -20f, 50f) { Period = 3.5f, PowerUp = PowerUpKind.Fire, TimeFor3Stars = 9f, TimeFor2Stars = 14.5f },
        new(24, 10, 1.75f, 28f, -63f) { Period = 3.5f, Insect = InsectKind.Bad, Colors = 1, TimeFor3Stars = 9f, TimeFor2Stars = 12.5f },
        GarnetBlock.Rings(1.85f, -40f, 52f, new([12, 10, 7, 4]) { Bad = [4, 3, 2, 1], Bombs = [1], Lasers = [0, 1] }) with { TimeFor3Stars = 12f, TimeFor2Stars = 19f },
        new(24, 11, 1.8f, 28f, -64f) { Period = 3f, PowerUp = UFO, Colors = 1, TimeFor3Stars = 7.5f, TimeFor2Stars = 11.5f },
        new(24, 7, 1.8f, -22f, 52f) { Period = 3f, Lasers = 1, Insect = InsectKind.Good, Fog = true, TimeFor3Stars = 8.5f, TimeFor2Stars = 13.5f },
        new(22, 11, 1.8f, -30f, 72f) { Kind = Kinds.Corn, Lasers = 1, Bombs = 1, Insect = InsectKind.Bad, TimeFor3Stars = 7.5f, TimeFor2Stars = 12.5f },
        new(24, 12, 1.8f, -30f, 67f) { Period = 2.5f, PowerUp = PowerUpKind.Fire, Lasers = 1, Insect = InsectKind.Bad, TimeFor3Stars = 7.5f, TimeFor2Stars = 15f },
        new(18, 7, 1.8f, -46f, 62f) { Kind = Kinds.Pistachio, PowerUp = Freeze, Bombs = 1, TimeFor3Stars = 13f, TimeFor2Stars = 17.5f },
        new(24, 12, 1.8f, -32f, 69f) { Period = 2.5f, Bombs = 2, Lasers = 1, Insect = InsectKind.Bad, TimeFor3Stars = 11.5f, TimeFor2Stars = 16f },
    ]);
}
