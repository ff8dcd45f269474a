namespace Grainhop.Content;

/// <summary>Where the ring fruits' blocks sit in the level table (0-based first level of each).</summary>
internal static class RingFruitBlocks
{
    private static readonly (int First, IReadOnlyList<LevelValues> Levels)[] Placed =
    [
        (20, MovingCornBlock.Levels),
        (60, BlackBerryBlock.Levels),
        (120, ShrinkBlock.Levels),
        (180, RotatorBlock.Levels),
    ];

    /// <summary>The level at table index <paramref name="i"/> if a ring fruit's block holds it.</summary>
    public static LevelValues? LevelAt(int i)
    {
        foreach (var (first, levels) in Placed)
        {
            if (i >= first && i < first + levels.Count) return levels[i - first];
        }
        return null;
    }

    /// <summary>A ring fruit's template for a level that carries its kind's values, or none for the corn's.</summary>
    public static Level? Build(string name, LevelValues level, FruitParts parts) => level.KindValues switch
    {
        DriftValues drift => RingFruitTemplates.MovingCorn(name, level, drift, parts),
        BerryValues berry => RingFruitTemplates.BlackBerry(name, level, berry, parts),
        ShrinkValues shrink => RingFruitTemplates.Shrink(name, level, shrink, parts),
        RotatorValues rotator => RingFruitTemplates.Rotator(name, level, rotator, parts),
        _ => null,
    };
}
