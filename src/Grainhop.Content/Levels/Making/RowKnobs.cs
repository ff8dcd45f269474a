namespace Grainhop.Content.Levels.Making;

/// <summary>
/// What a fruit of many rings or rows allows: how many it may have, how many seeds each may hold, and the
/// words its rows are named by (rings from the outside in, or a slice's rows from the tip out).
/// </summary>
internal sealed record RowShape(int MaxRows, int MinSeeds, int MaxSeeds, TextKey CountLabel, TextKey SeedsLabel, TextKey BadLabel)
{
    /// <summary>How far apart neighbouring rings lie when a new level is made; the check allows this range.</summary>
    public const float MinShift = 0.2f, MaxShift = 0.6f;

    /// <summary>The innermost ring of a garnet or hazelnut keeps at least this radius.</summary>
    public const float MinInnerRadius = 0.6f;

    public static readonly RowShape Rings = new(4, 4, 14, TextKey.KnobRings, TextKey.KnobRingSeeds, TextKey.KnobRingBad);

    public static readonly RowShape ShellRings = new(3, 3, 9, TextKey.KnobRings, TextKey.KnobRingSeeds, TextKey.KnobRingBad);

    public static readonly RowShape SliceRows = new(5, 3, 10, TextKey.KnobRows, TextKey.KnobRowSeeds, TextKey.KnobRowBad);
}

/// <summary>
/// The knobs of a fruit of many rings: how many rings, each ring's seeds and bad seeds, and the specials
/// counted over the whole fruit and spread one to a ring from the outside in. A level's counts follow its
/// rings (its seeds are their total, its bad seeds theirs).
/// </summary>
internal static class RowKnobs
{
    /// <summary>Every knob of <paramref name="level"/> on a fruit of <paramref name="shape"/>: the ring knobs go between <paramref name="before"/> and <paramref name="after"/>.</summary>
    public static IReadOnlyList<LevelKnob> Of(LevelValues level, RowShape shape, IReadOnlyList<LevelKnob> before, IReadOnlyList<LevelKnob> after)
    {
        var rings = level.RingsOrOne;
        var knobs = new List<LevelKnob>(before)
        {
            new("rings", shape.CountLabel, 1, shape.MaxRows, 1, l => l.RingsOrOne.Seeds.Length, (l, v) => Resize(l, LevelKnobs.Whole(v), shape)) { Checked = true },
        };
        for (int k = 0; k < rings.Seeds.Length; k++)
        {
            int ring = k;
            string number = UiText.Number(k + 1);
            knobs.Add(new($"ring {number} seeds", shape.SeedsLabel, shape.MinSeeds, shape.MaxSeeds, 1, l => At(l.RingsOrOne.Seeds, ring),
                (l, v) => WithRing(l, ring, seeds: LevelKnobs.Whole(v))) { LabelValue = number, Checked = true });
            knobs.Add(new($"ring {number} bad seeds", shape.BadLabel, 0, shape.MaxSeeds - 1, 1, l => At(l.RingsOrOne.Bad, ring),
                (l, v) => WithRing(l, ring, bad: LevelKnobs.Whole(v))) { LabelValue = number, Limit = l => BadRoom(l.RingsOrOne, ring) });
        }
        knobs.Add(Spread("bombs", TextKey.KnobBombs, 0, 4, r => r.Bombs, (r, a) => r with { Bombs = a }, (l, n) => l with { Bombs = n }));
        knobs.Add(Spread("lasers", TextKey.KnobLasers, 1, 4, r => r.Lasers, (r, a) => r with { Lasers = a }, (l, n) => l with { Lasers = n }));
        knobs.Add(Spread("colour seeds", TextKey.KnobColors, 0, 3, r => r.Colors, (r, a) => r with { Colors = a }, (l, n) => l with { Colors = n }));
        knobs.AddRange(after);
        return knobs;
    }

    /// <summary>The bad seeds ring <paramref name="ring"/> can take and keep a good seed, its bombs' and lasers' flanks counted in.</summary>
    public static int BadRoom(RingCounts rings, int ring)
    {
        int seeds = At(rings.Seeds, ring), flanked = At(rings.Bombs, ring) + At(rings.Lasers, ring);
        return seeds - 1 - flanked - At(rings.Colors, ring);
    }

    /// <summary>A count of one kind of special over the whole fruit, spread one to a ring from the ring <paramref name="first"/> outwards-in and round again.</summary>
    private static LevelKnob Spread(string name, TextKey label, int first, int max, Func<RingCounts, int[]> of, Func<RingCounts, int[], RingCounts> with, Func<LevelValues, int, LevelValues> total) =>
        new(name, label, 0, max, 1, l => of(l.RingsOrOne).Sum(), (l, v) =>
        {
            var rings = l.RingsOrOne;
            int n = rings.Seeds.Length, count = LevelKnobs.Whole(v);
            var spread = new int[n];
            for (int i = 0; i < count; i++) spread[(Math.Min(first, n - 1) + i) % n]++;
            return total(Sync(l, with(rings, spread)), count);
        });

    private static LevelValues Resize(LevelValues l, int count, RowShape shape)
    {
        var rings = l.RingsOrOne;
        int[] Fit(int[] a, int fill) => [.. Enumerable.Range(0, count).Select(i => i < a.Length ? a[i] : fill)];
        int inner = Math.Max(shape.MinSeeds, (rings.Seeds.Length > 0 ? rings.Seeds[^1] : shape.MaxSeeds) - 2);
        var resized = rings with
        {
            Seeds = Fit(rings.Seeds, inner),
            Bad = Fit(rings.Bad, 0),
            Bombs = Fit(rings.Bombs, 0),
            Lasers = Fit(rings.Lasers, 0),
            Colors = Fit(rings.Colors, 0),
        };
        return Sync(l, resized);
    }

    private static LevelValues WithRing(LevelValues l, int ring, int? seeds = null, int? bad = null)
    {
        var rings = l.RingsOrOne;
        int[] Set(int[] a, int? value)
        {
            if (value is not int v) return a;
            var copy = new int[Math.Max(a.Length, ring + 1)];
            a.CopyTo(copy, 0);
            copy[ring] = v;
            return copy;
        }
        return Sync(l, rings with { Seeds = Set(rings.Seeds, seeds), Bad = Set(rings.Bad, bad) });
    }

    /// <summary>The level with these rings, its counts their totals.</summary>
    public static LevelValues Sync(LevelValues l, RingCounts rings) => l with
    {
        Rings = rings,
        Seeds = rings.Total,
        Bad = rings.Bad.Sum(),
        Bombs = rings.Bombs.Sum(),
        Lasers = rings.Lasers.Sum(),
        Colors = rings.Colors.Sum(),
    };

    public static int At(int[] a, int i) => i < a.Length ? a[i] : 0;
}
