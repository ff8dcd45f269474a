namespace Grainhop.Content.Levels.Making;

/// <summary>
/// What a knob's move does to the rest of a level so it stays playable: fewer seeds take bad seeds with
/// them, and then specials (colour seeds first, then lasers, bombs, the power-up), until the level check has
/// nothing against it; on a fruit of many rings each ring's bad seeds keep one good seed.
/// </summary>
internal static class LevelFit
{
    public static LevelValues Fit(LevelValues level)
    {
        if (level.Kind.Rows is not null) return FitRings(level);
        var fitted = level;
        while (LevelKnobs.Specials(fitted) * LevelCheck.SpecialSpacing > fitted.Seeds && LevelKnobs.Specials(fitted) > 0) fitted = OneSpecialFewer(fitted);
        int room = Math.Max(0, fitted.Seeds - 1 - LevelKnobs.Specials(fitted));
        return fitted.Bad > room ? fitted with { Bad = room } : fitted;
    }

    private static LevelValues OneSpecialFewer(LevelValues l) =>
        l.Colors > 0 ? l with { Colors = l.Colors - 1 }
        : l.Lasers > 0 ? l with { Lasers = l.Lasers - 1 }
        : l.Bombs > 0 ? l with { Bombs = l.Bombs - 1 }
        : l with { PowerUp = PowerUpKind.None };

    private static LevelValues FitRings(LevelValues level)
    {
        var rings = level.RingsOrOne;
        var bad = new int[rings.Seeds.Length];
        for (int i = 0; i < bad.Length; i++) bad[i] = Math.Clamp(RowKnobs.At(rings.Bad, i), 0, Math.Max(0, RowKnobs.BadRoom(rings, i)));
        return RowKnobs.Sync(level, rings with { Bad = bad });
    }
}
