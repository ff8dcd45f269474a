namespace Grainhop.Content.Levels;

/// <summary>
/// What makes a level's values playable: a fruit kind, a ring with seeds to eat, speeds and sizes a
/// fruit can show, special seeds that fit on the ring four places apart, and star times in order. The
/// game plays a safe level in place of one that breaks these; a test keeps the table free of them.
/// </summary>
internal static class LevelCheck
{
    public const int MaxSeeds = 60;
    public const float MinRadius = 0.5f, MaxRadius = 3f;
    public const float MaxSpeed = 360f;
    public const float MaxStarTime = 600f;

    /// <summary>A watermelon slice spans at most this many degrees each side of up: wider, its swing leaves the view.</summary>
    public const float MaxSliceAngle = 60f;

    /// <summary>The specials (bombs, lasers, colour seeds, the power-up seed) are kept at least this many places apart.</summary>
    public const int SpecialSpacing = 4;

    /// <summary>Every way <paramref name="level"/> breaks the rules, one short sentence each; empty when it is playable.</summary>
    public static List<string> Problems(LevelValues level)
    {
        var problems = new List<string>();
        void Check(bool ok, string problem)
        {
            if (!ok) problems.Add(problem);
        }

        Check(level.Kind is not null, "it has no fruit kind");
        Check(level.Seeds is >= 1 and <= MaxSeeds, $"{level.Seeds} seeds is outside 1-{MaxSeeds}");
        Check(level.Bad >= 0 && level.Bad < level.Seeds, $"{level.Bad} bad seeds of {level.Seeds} leaves no good seed");
        Check(level.Radius is >= MinRadius and <= MaxRadius, $"radius {level.Radius} is outside {MinRadius}-{MaxRadius}");
        Check(IsSpeed(level.Speed), $"speed {level.Speed} is outside ±{MaxSpeed}");
        Check(IsSpeed(level.HenSpeed), $"bird speed {level.HenSpeed} is outside ±{MaxSpeed}");
        Check(level.Bombs >= 0 && level.Lasers >= 0 && level.Colors >= 0, "a count of bombs, lasers or colour seeds is negative");
        Check(Enum.IsDefined(level.PowerUp), $"power-up {(int)level.PowerUp} is unknown");
        Check(Enum.IsDefined(level.Tutorial), $"lesson {(int)level.Tutorial} is unknown");
        Check(Enum.IsDefined(level.Insect), $"insect {(int)level.Insect} is unknown");

        int specials = Math.Max(0, level.Bombs) + Math.Max(0, level.Lasers) + Math.Max(0, level.Colors)
            + (level.PowerUp == PowerUpKind.None ? 0 : 1);
        Check(specials * SpecialSpacing <= level.Seeds, $"{specials} special seeds do not fit {SpecialSpacing} apart on {level.Seeds} seeds");
        Check(level.Bad + specials < level.Seeds, $"{level.Bad} bad and {specials} special seeds leave no good seed of {level.Seeds}");

        if (level.Kind == Kinds.Watermelon)
        {
            var slice = WatermelonTemplate.SliceOf(level);
            int rows = level.Rings?.Seeds.Length ?? 1;
            Check(slice.AngleAmplitude is > 0f and <= MaxSliceAngle, $"a slice of {slice.AngleAmplitude}° each side is outside 0-{MaxSliceAngle}°");
            Check(slice.SeedHeight > 0f && slice.SeedHeight * rows < 1f, $"{rows} rows {slice.SeedHeight} of the radius thick do not fit in the slice");
            Check(level.PowerUp == PowerUpKind.None, "a watermelon slice carries no power-up seed");
        }

        if (level.Kind is not null) KindProblems(level, Check);

        Check(level.TimeFor3Stars is > 0f and <= MaxStarTime, $"3-star time {level.TimeFor3Stars} s is outside 0-{MaxStarTime}");
        Check(level.TimeFor2Stars is > 0f and <= MaxStarTime, $"2-star time {level.TimeFor2Stars} s is outside 0-{MaxStarTime}");
        Check(!(level.TimeFor2Stars < level.TimeFor3Stars), $"3-star time {level.TimeFor3Stars} s is above the 2-star time {level.TimeFor2Stars} s");
        return problems;
    }

    /// <summary>Every problem of the table, each naming its level (1-based).</summary>
    public static List<string> Problems(IReadOnlyList<LevelValues> levels)
    {
        var all = new List<string>();
        for (int i = 0; i < levels.Count; i++)
        {
            foreach (var p in Problems(levels[i])) all.Add($"Level {i + 1}: {p}.");
        }
        return all;
    }

    /// <summary>
    /// What the level's kind holds it to beyond the common rules: its own values within its knobs' ranges
    /// (<see cref="FruitKind.Knobs"/>), values of its own kind only, and on a fruit of many rings, rings that
    /// hold the level's seeds, each with a good seed left beside its specials and their bad flanks, none shrunk to nothing (a
    /// ring too small for its specials four apart places fewer).
    /// </summary>
    private static void KindProblems(LevelValues level, Action<bool, string> check)
    {
        var kind = level.Kind;
        if (level.KindValues is { } own)
            check(own.GetType() == kind.OwnValues?.GetType(), $"a {kind} level does not read {own.GetType().Name.Replace("Values", "").ToLowerInvariant()} values");
        if (kind.Rows is { } shape) RingProblems(level, shape, check);
        foreach (var knob in kind.Knobs(level))
        {
            if (!knob.Checked) continue;
            float value = knob.Read(level);
            check(knob.Allows(value), $"{knob.Name} {value.ToString(System.Globalization.CultureInfo.InvariantCulture)} is outside {knob.Min.ToString(System.Globalization.CultureInfo.InvariantCulture)}-{knob.Max.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
        }
    }

    private static void RingProblems(LevelValues level, RowShape shape, Action<bool, string> check)
    {
        var rings = level.RingsOrOne;
        int n = rings.Seeds.Length;
        check(n is >= 1 && n <= shape.MaxRows, $"{n} rings is outside 1-{shape.MaxRows}");
        check(rings.Bad.Length <= n && rings.Bombs.Length <= n && rings.Lasers.Length <= n && rings.Colors.Length <= n, $"its counts name more rings than its {n}");
        check(level.Seeds == rings.Total && level.Bad == rings.Bad.Sum(), $"its rings hold {rings.Total} seeds and {rings.Bad.Sum()} bad ones, not its {level.Seeds} and {level.Bad}");
        check(rings.Shift is >= RowShape.MinShift and <= RowShape.MaxShift, $"rings {rings.Shift} apart is outside {RowShape.MinShift}-{RowShape.MaxShift}");
        if (level.Kind != Kinds.Watermelon)
            check(level.Radius - rings.Shift * (n - 1) >= RowShape.MinInnerRadius - 1e-4f, $"its innermost ring would be {level.Radius - rings.Shift * (n - 1):0.##} across, under {RowShape.MinInnerRadius}");
        for (int i = 0; i < n; i++)
        {
            int bad = RowKnobs.At(rings.Bad, i), bombs = RowKnobs.At(rings.Bombs, i), lasers = RowKnobs.At(rings.Lasers, i), colors = RowKnobs.At(rings.Colors, i);
            check(bad >= 0 && bombs >= 0 && lasers >= 0 && colors >= 0, $"a count of ring {i + 1} is negative");
            check(bad <= RowKnobs.BadRoom(rings, i), $"ring {i + 1} of {rings.Seeds[i]} seeds has no good seed left after its {bad} bad ones and its specials");
        }
    }

    private static bool IsSpeed(float s) => float.IsFinite(s) && MathF.Abs(s) <= MaxSpeed;
}
