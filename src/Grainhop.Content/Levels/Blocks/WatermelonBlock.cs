using static Grainhop.Content.Levels.InsectKind;
using static Grainhop.Game.Core.PowerUpKind;

namespace Grainhop.Content.Levels.Blocks;

/// <summary>
/// The watermelon block. A slice swings while the bird runs along the row it is eating, from the tip
/// outwards: the first levels are two or three clean rows on a narrow, slow slice; then more rows, bad
/// pieces, bombs, lasers, insects, colour seeds and fog come in as the swing speeds up, with a gentler slice
/// every few levels and the fullest slice last. The pieces grow from the raspberry block's count a few at a
/// time (about 13 to 30), and a slice stays wide enough for its row's pieces to keep their size (about 4.5° of
/// half angle per outermost piece); the bad insect's slice is wider still, or the insect hovers over the row
/// the bird must eat. Star times come from the auto-player over every clock second's layout, by the first
/// block's rule.
/// Kinds met in earlier blocks come back between its own from the seventh level on (each names its kind on
/// its line); the sixth, twelfth and sixteenth levels are breathers, and the last is the hardest. A slice
/// carries no power-up seed, so the block's power-ups ride on the levels it brings back.
/// </summary>
internal static class WatermelonBlock
{
    private const float Radius = 3f;

    /// <summary>
    /// A slice as the block files write it: its half angle, the swing of slice and bird, its rows outermost
    /// first and, row by row, the bad pieces, bombs, lasers and colour seeds among them.
    /// </summary>
    private static LevelValues S(float amplitude, float speed, float henSpeed, int[] rows,
        int[]? bad = null, int[]? bombs = null, int[]? lasers = null, int[]? colors = null)
    {
        var counts = new RingCounts(rows) { Bad = bad ?? [], Bombs = bombs ?? [], Lasers = lasers ?? [], Colors = colors ?? [] };
        return new LevelValues(counts.Total, counts.Bad.Sum(), Radius, speed, henSpeed)
        {
            Rings = counts,
            Bombs = counts.Bombs.Sum(),
            Lasers = counts.Lasers.Sum(),
            Colors = counts.Colors.Sum(),
            KindValues = new SliceValues(amplitude),
        };
    }

    /// <summary>A slice for another block's list, where the kind must be named.</summary>
    internal static LevelValues Slice(float amplitude, float speed, float henSpeed, int[] rows,
        int[]? bad = null, int[]? bombs = null, int[]? lasers = null, int[]? colors = null) =>
        S(amplitude, speed, henSpeed, rows, bad, bombs, lasers, colors) with { Kind = Kinds.Watermelon };

    public static readonly LevelBlock Block = new(Kinds.Watermelon,
    [
        S(30f, 8f, -12f, [7, 6]) with { TimeFor3Stars = 9.5f, TimeFor2Stars = 14.5f },
        S(30f, -9f, 13f, [7, 6]) with { TimeFor3Stars = 8.5f, TimeFor2Stars = 13.5f },
        S(30f, 10f, -14f, [7, 6, 4], bad: [1, 1]) with { TimeFor3Stars = 11f, TimeFor2Stars = 17.5f },
        S(30f, -11f, 15f, [7, 6, 5], bad: [1, 1, 1]) with { TimeFor3Stars = 10f, TimeFor2Stars = 16f },
        S(35f, 11f, -16f, [8, 7, 5], bad: [2, 1, 1], bombs: [1]) with { TimeFor3Stars = 11.5f, TimeFor2Stars = 18f },
        S(35f, -12f, 16f, [8, 7], bad: [1, 1]) with { Insect = Good, TimeFor3Stars = 8f, TimeFor2Stars = 12.5f },
        new(18, 5, 1.75f, -16f, 57f) { Kind = Kinds.MovingCorn, Lasers = 1, TimeFor3Stars = 6f, TimeFor2Stars = 9.5f, KindValues = new DriftValues(0.25f, 5f, 0.6f, 4.5f) },
        S(35f, -12f, 18f, [8, 7, 6], bad: [2, 2, 1]) with { TimeFor3Stars = 10f, TimeFor2Stars = 16f },
        S(32f, 13f, -18f, [7, 6, 5, 4], bad: [2, 1, 1, 1], colors: [1]) with { TimeFor3Stars = 13.5f, TimeFor2Stars = 21.5f },
        S(30f, -12f, 16f, [7, 6, 5], bad: [1, 1, 1]) with { Fog = true, TimeFor3Stars = 9.5f, TimeFor2Stars = 15f },
        new(18, 6, 1.75f, -20f, 57f) { Kind = Kinds.Corn, PowerUp = UFO, TimeFor3Stars = 5.5f, TimeFor2Stars = 8.5f },
        S(40f, -14f, 20f, [8, 7, 5], bad: [2, 1, 1]) with { Insect = Bad, TimeFor3Stars = 10.5f, TimeFor2Stars = 16.5f },
        S(35f, 16f, -23f, [8, 7, 6, 4], bad: [2, 2, 2, 1], lasers: [1]) with { TimeFor3Stars = 10f, TimeFor2Stars = 16f },
        new(20, 7, 1.8f, 25f, 92f) { Kind = Kinds.MovingCorn, PowerUp = Freeze, TimeFor3Stars = 6.5f, TimeFor2Stars = 10.5f, KindValues = new DriftValues(0.25f, 3.5f, 0.5f, 5f) },
        S(35f, 19f, -25f, [8, 7, 6, 5], bad: [2, 2, 2, 1], bombs: [1, 1]) with { Insect = Good, TimeFor3Stars = 9f, TimeFor2Stars = 14.5f },
        S(32f, -18f, 24f, [7, 6, 5, 4], bad: [2, 1, 1, 1], colors: [1]) with { Fog = true, TimeFor3Stars = 10.5f, TimeFor2Stars = 16.5f },
        new(20, 8, 1.8f, -21f, 62f) { Kind = Kinds.Corn, PowerUp = PowerUpKind.Fire, TimeFor3Stars = 5.5f, TimeFor2Stars = 8.5f },
        S(35f, -15f, 21f, [8, 7, 6, 5], bad: [2, 2, 2, 1], bombs: [1]) with { Insect = Good, TimeFor3Stars = 11f, TimeFor2Stars = 17.5f },
        new(22, 9, 1.8f, -21f, 63f) { Kind = Kinds.MovingCorn, Bombs = 2, TimeFor3Stars = 5f, TimeFor2Stars = 8f, KindValues = new DriftValues(0.25f, 4f, 0.6f, 5f) },
        S(36f, -22f, 31f, [8, 7, 6, 5, 4], bad: [3, 3, 2, 2, 1], bombs: [1, 0, 1], lasers: [0, 1]) with { Insect = Good, TimeFor3Stars = 9.5f, TimeFor2Stars = 15f },
    ]);
}
