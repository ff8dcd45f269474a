using static Grainhop.Game.Core.PowerUpKind;
using static Grainhop.Game.Core.TutorialType;

namespace Grainhop.Content.Levels.Blocks;

/// <summary>
/// The drifting raspberry's block. The drift moves the picture, not the seeds under the bird (its orbit
/// drifts along), so it asks the eye to follow and nothing more: the first levels drift little and slowly
/// over a corn-easy ring with no bad seeds near, then the sway widens and quickens (mostly up and down, so
/// the bird stays in the window) while the corn's bombs, lasers, insects, fog and power-ups come back.
/// Star times come from the auto-player's runs over every clock second's layout, by the corn's block's rule.
/// Kinds met in earlier blocks come back between its own from the eighth level on (each names its kind on
/// its line); the sixth, twelfth and sixteenth levels are breathers, and the last is the hardest. Its
/// fourth level brings the bomb lesson back; its own late levels grow a little harder (more bad seeds, on some kinds more speed) the later the block comes.
/// </summary>
internal static class MovingCornBlock
{
    public static readonly LevelBlock Block = new(Kinds.MovingCorn,
    [
        new(12, 0, 1.6f, -15f, 45f) { TimeFor3Stars = 7f, TimeFor2Stars = 11f, KindValues = new DriftValues(0.15f, 7f, 0.25f, 9f) },
        new(12, 2, 1.6f, -15f, 45f) { TimeFor3Stars = 7f, TimeFor2Stars = 11f, KindValues = new DriftValues(0.2f, 6f, 0.35f, 8f) },
        new(14, 3, 1.6f, -15f, 50f) { TimeFor3Stars = 6.5f, TimeFor2Stars = 10.5f, KindValues = new DriftValues(0.2f, 5f, 0.45f, 7f) },
        new(16, 3, 1.7f, -20f, 50f) { Tutorial = Bomb, Bombs = 1, TimeFor3Stars = 6f, TimeFor2Stars = 9.5f, KindValues = new DriftValues(0.25f, 5f, 0.5f, 6f) },
        new(16, 4, 1.7f, -20f, 55f) { Insect = InsectKind.Good, TimeFor3Stars = 6f, TimeFor2Stars = 9f, KindValues = new DriftValues(0.25f, 4.5f, 0.5f, 6f) },
        new(14, 3, 1.7f, 18f, 72f) { TimeFor3Stars = 8f, TimeFor2Stars = 12.5f, KindValues = new DriftValues(0.2f, 6f, 0.6f, 5f) },
        new(18, 5, 1.75f, -15f, 55f) { Lasers = 1, TimeFor3Stars = 6f, TimeFor2Stars = 9.5f, KindValues = new DriftValues(0.25f, 5f, 0.6f, 4.5f) },
        new(18, 5, 1.75f, -20f, 56f) { Kind = Kinds.Corn, PowerUp = UFO, TimeFor3Stars = 5.5f, TimeFor2Stars = 9f },
        new(18, 5, 1.75f, -20f, 55f) { PowerUp = UFO, TimeFor3Stars = 6f, TimeFor2Stars = 9f, KindValues = new DriftValues(0.3f, 5f, 0.6f, 5f) },
        new(20, 6, 1.8f, -20f, 55f) { Bombs = 1, Lasers = 1, TimeFor3Stars = 5.5f, TimeFor2Stars = 9f, KindValues = new DriftValues(0.3f, 4f, 0.6f, 5.5f) },
        new(20, 6, 1.8f, 25f, 90f) { PowerUp = Freeze, TimeFor3Stars = 6.5f, TimeFor2Stars = 10.5f, KindValues = new DriftValues(0.25f, 3.5f, 0.5f, 5f) },
        new(18, 5, 1.8f, -18f, 54f) { Insect = InsectKind.Bad, TimeFor3Stars = 7f, TimeFor2Stars = 9.5f, KindValues = new DriftValues(0.3f, 4f, 0.7f, 5f) },
        new(20, 8, 1.8f, -26f, 56f) { Kind = Kinds.Corn, Lasers = 2, Insect = InsectKind.Good, TimeFor3Stars = 5f, TimeFor2Stars = 7.5f },
        new(20, 8, 1.8f, -25f, 56f) { Lasers = 2, Insect = InsectKind.Good, TimeFor3Stars = 5f, TimeFor2Stars = 8f, KindValues = new DriftValues(0.3f, 4f, 0.8f, 6f) },
        new(22, 8, 1.8f, -20f, 61f) { Bombs = 2, Fog = true, TimeFor3Stars = 5.5f, TimeFor2Stars = 8.5f, KindValues = new DriftValues(0.25f, 4f, 0.6f, 5f) },
        new(20, 6, 1.8f, 27f, 90f) { PowerUp = UFO, Colors = 1, TimeFor3Stars = 8.5f, TimeFor2Stars = 13.5f, KindValues = new DriftValues(0.3f, 3.5f, 0.7f, 4f) },
        new(22, 9, 1.8f, -26f, 61f) { Kind = Kinds.Corn, Lasers = 1, Bombs = 1, Insect = InsectKind.Bad, TimeFor3Stars = 5.5f, TimeFor2Stars = 7.5f },
        new(22, 9, 1.8f, -20f, 66f) { Insect = InsectKind.Bad, PowerUp = Freeze, Colors = 1, Lasers = 1, Fog = true, TimeFor3Stars = 7f, TimeFor2Stars = 9.5f, KindValues = new DriftValues(0.3f, 3.5f, 0.8f, 4f) },
        new(24, 9, 1.8f, -25f, 61f) { Bombs = 2, Insect = InsectKind.Good, TimeFor3Stars = 6f, TimeFor2Stars = 8.5f, KindValues = new DriftValues(0.3f, 3f, 0.8f, 3.5f) },
        new(24, 10, 1.8f, -25f, 66f) { PowerUp = PowerUpKind.Fire, Bombs = 2, Lasers = 1, TimeFor3Stars = 5f, TimeFor2Stars = 7.5f, KindValues = new DriftValues(0.3f, 3f, 0.9f, 4f) },
    ]);
}
