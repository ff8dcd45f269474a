using static Grainhop.Content.InsectKind;

namespace Grainhop.Content;

/// <summary>
/// The watermelon block. A slice swings while the bird runs along the row it is eating, from the tip
/// outwards: the first levels are two or three clean rows on a narrow, slow slice; then wider slices and
/// more rows, bad pieces, bombs, lasers, insects, colour seeds and fog come in as the swing speeds up, with a
/// gentler slice every few levels and the widest, fullest slice last. Star times come from the auto-player
/// over every clock second's layout, by the first block's rule.
/// </summary>
internal static class WatermelonBlock
{
    private const float Radius = 3f;

    public static readonly LevelBlock Block = new(WatermelonTemplate.Kind, new Slice[]
    {
        new(30f, 8f, -12f, [7, 6]) { TimeFor3Stars = 9f, TimeFor2Stars = 14.5f },
        new(30f, -9f, 13f, [7, 6]) { TimeFor3Stars = 8.5f, TimeFor2Stars = 13.5f },
        new(35f, 10f, -14f, [8, 7, 6]) { Bad = [1, 1], TimeFor3Stars = 12.5f, TimeFor2Stars = 20f },
        new(35f, -11f, 15f, [8, 7, 6]) { Bad = [1, 1, 1], TimeFor3Stars = 11.5f, TimeFor2Stars = 18.5f },
        new(40f, 11f, -16f, [9, 8, 7]) { Bad = [2, 1, 1], Bombs = [1], TimeFor3Stars = 13f, TimeFor2Stars = 20.5f },
        new(35f, -12f, 16f, [8, 7]) { Bad = [1, 1], Insect = Good, TimeFor3Stars = 8f, TimeFor2Stars = 12.5f },
        new(40f, 12f, -17f, [9, 8, 7]) { Bad = [2, 2, 1], Lasers = [0, 1], TimeFor3Stars = 12f, TimeFor2Stars = 19f },
        new(40f, -12f, 18f, [9, 8, 7, 6]) { Bad = [2, 2, 1, 1], TimeFor3Stars = 15f, TimeFor2Stars = 24f },
        new(40f, 13f, -18f, [9, 8, 7, 6]) { Bad = [2, 2, 2, 1], Colors = [1], TimeFor3Stars = 17f, TimeFor2Stars = 27.5f },
        new(35f, -12f, 16f, [8, 7, 6]) { Bad = [1, 1, 1], Fog = true, TimeFor3Stars = 11f, TimeFor2Stars = 17.5f },
        new(45f, 14f, -20f, [10, 9, 8, 7]) { Bad = [3, 2, 2, 1], Bombs = [1, 0, 1], TimeFor3Stars = 15f, TimeFor2Stars = 24f },
        new(45f, -15f, 21f, [10, 9, 8, 7]) { Bad = [3, 3, 2, 1], Insect = Bad, TimeFor3Stars = 14f, TimeFor2Stars = 22.5f },
        new(45f, 16f, -23f, [10, 9, 8, 7, 5]) { Bad = [3, 2, 2, 2, 1], Lasers = [1], TimeFor3Stars = 16f, TimeFor2Stars = 25.5f },
        new(40f, -14f, 20f, [9, 8, 7]) { Bad = [2, 2, 1], Colors = [0, 1], Insect = Good, TimeFor3Stars = 13.5f, TimeFor2Stars = 21f },
        new(45f, 19f, -25f, [10, 9, 8, 7, 5]) { Bad = [3, 3, 2, 2, 1], Bombs = [1, 1], TimeFor3Stars = 14.5f, TimeFor2Stars = 22.5f },
        new(45f, -20f, 27f, [10, 9, 8, 7, 5]) { Bad = [3, 3, 3, 2, 1], Colors = [1], Fog = true, TimeFor3Stars = 16f, TimeFor2Stars = 25f },
        new(50f, 20f, -30f, [11, 10, 9, 7, 6]) { Bad = [3, 3, 3, 2, 1], Lasers = [1, 0, 1], Insect = Good, TimeFor3Stars = 15.5f, TimeFor2Stars = 24.5f },
        new(40f, -15f, 21f, [9, 8, 7, 6]) { Bad = [2, 2, 2, 1], Bombs = [1], TimeFor3Stars = 12.5f, TimeFor2Stars = 20f },
        new(50f, 23f, -32f, [11, 10, 9, 7, 6]) { Bad = [4, 3, 3, 2, 2], Bombs = [1, 1], Insect = Good, TimeFor3Stars = 13f, TimeFor2Stars = 20.5f },
        new(50f, -24f, 34f, [11, 10, 9, 8, 6, 5]) { Bad = [4, 4, 3, 3, 2, 1], Bombs = [1, 0, 1], Lasers = [0, 1], TimeFor3Stars = 14.5f, TimeFor2Stars = 22.5f },
    }.Select(s => s.Level()).ToArray());

    /// <summary>One slice as written above: its half angle, the swing of slice and bird, and its rows outermost first.</summary>
    private sealed record Slice(float Amplitude, float Speed, float HenSpeed, int[] Rows)
    {
        public int[] Bad { get; init; } = [];

        public int[] Bombs { get; init; } = [];

        public int[] Lasers { get; init; } = [];

        public int[] Colors { get; init; } = [];

        public InsectKind Insect { get; init; }

        public bool Fog { get; init; }

        public float TimeFor3Stars { get; init; }

        public float TimeFor2Stars { get; init; }

        public LevelValues Level()
        {
            var rows = new RingCounts(Rows) { Bad = Bad, Bombs = Bombs, Lasers = Lasers, Colors = Colors };
            return new LevelValues(rows.Total, Bad.Sum(), Radius, Speed, HenSpeed)
            {
                Rings = rows,
                Bombs = Bombs.Sum(),
                Lasers = Lasers.Sum(),
                Colors = Colors.Sum(),
                KindValues = new SliceValues(Amplitude),
                Insect = Insect,
                Fog = Fog,
                TimeFor3Stars = TimeFor3Stars,
                TimeFor2Stars = TimeFor2Stars,
            };
        }
    }
}
