using static Grainhop.Game.Core.PowerUpKind;
using static Grainhop.Game.Core.TutorialType;

namespace Grainhop.Content.Levels.Blocks;

/// <summary>
/// The corn's block, the game's first: an easy ring with the tap hint and the good-and-bad lesson, then the
/// first bad seeds with worms (a corn level with a lesson lets no worms out, so the worms come on plain
/// levels, and a player with no coins yet sees the arrow at the first one), the bomb lesson, then lasers,
/// colour seeds and the power-ups coming in one at a time while counts and speeds grow. Star times come from the auto-player and a person with a practised hand (a 40 ms timing error)
/// over every clock second's layout: 3 stars ≈ the auto-player's three-quarter time × 1.25 and never before the
/// person's median, 2 stars ≈ × 2 (and never below its slowest time × 1.25 nor the person's three-quarter time × 1.25).
/// </summary>
internal static class CornBlock
{
    public static readonly LevelBlock Block = new(Kinds.Corn,
    [
        new(12, 0, 1.6f, -15f, 45f) { Tutorial = GoodAndBad, TimeFor3Stars = 7f, TimeFor2Stars = 11f },
        new(14, 3, 1.6f, -15f, 50f) { TimeFor3Stars = 6.5f, TimeFor2Stars = 10.5f },
        new(14, 3, 1.6f, -20f, 50f) { TimeFor3Stars = 6f, TimeFor2Stars = 9.5f },
        new(16, 2, 1.7f, -20f, 50f) { Bombs = 1, Tutorial = Bomb, Insect = InsectKind.Good, TimeFor3Stars = 6f, TimeFor2Stars = 9.5f },
        new(16, 4, 1.7f, -20f, 55f) { TimeFor3Stars = 6f, TimeFor2Stars = 9f },
        new(16, 4, 1.7f, 20f, 80f) { TimeFor3Stars = 7f, TimeFor2Stars = 11.5f },
        new(18, 5, 1.75f, -15f, 55f) { Lasers = 1, TimeFor3Stars = 6f, TimeFor2Stars = 9.5f },
        new(18, 5, 1.75f, -20f, 55f) { Bombs = 1, TimeFor3Stars = 5.5f, TimeFor2Stars = 9f },
        new(18, 6, 1.75f, -15f, 60f) { Colors = 1, TimeFor3Stars = 7.5f, TimeFor2Stars = 10f },
        new(18, 5, 1.75f, -20f, 55f) { PowerUp = UFO, TimeFor3Stars = 6f, TimeFor2Stars = 9f },
        new(20, 6, 1.8f, -20f, 55f) { Bombs = 1, Lasers = 1, Insect = InsectKind.Bad, TimeFor3Stars = 5.5f, TimeFor2Stars = 9f },
        new(20, 6, 1.8f, 25f, 90f) { PowerUp = Freeze, TimeFor3Stars = 6.5f, TimeFor2Stars = 10.5f },
        new(20, 7, 1.8f, -20f, 60f) { Bombs = 1, Colors = 1, TimeFor3Stars = 7.5f, TimeFor2Stars = 9f },
        new(20, 7, 1.8f, -20f, 60f) { PowerUp = PowerUpKind.Fire, TimeFor3Stars = 5.5f, TimeFor2Stars = 8.5f },
        new(20, 8, 1.8f, -25f, 55f) { Lasers = 2, Insect = InsectKind.Good, TimeFor3Stars = 5f, TimeFor2Stars = 8f },
        new(22, 8, 1.8f, -20f, 60f) { Bombs = 2, Fog = true, TimeFor3Stars = 5.5f, TimeFor2Stars = 8.5f },
        new(22, 8, 1.8f, 30f, 100f) { PowerUp = UFO, Colors = 1, TimeFor3Stars = 8f, TimeFor2Stars = 11.5f },
        new(22, 9, 1.8f, -25f, 60f) { Lasers = 1, Bombs = 1, Insect = InsectKind.Bad, TimeFor3Stars = 6f, TimeFor2Stars = 8f },
        new(22, 9, 1.8f, -20f, 65f) { PowerUp = Freeze, Colors = 1, Lasers = 1, TimeFor3Stars = 7f, TimeFor2Stars = 9.5f },
        new(24, 10, 1.8f, -25f, 60f) { PowerUp = PowerUpKind.Fire, Bombs = 2, Lasers = 1, TimeFor3Stars = 5f, TimeFor2Stars = 8f },
    ]);
}
