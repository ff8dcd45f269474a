using static Grainhop.Game.Core.TutorialType;

namespace Grainhop.Content.Levels;

/// <summary>
/// The 260 levels: thirteen blocks of twenty, each teaching its own fruit kind and bringing back kinds of
/// earlier blocks between its levels, each from its own source.
/// </summary>
internal static class LevelTable
{
    public const int Count = LevelProgress.LevelCount;

    /// <summary>
    /// The blocks in play order, one line each: a kind comes into the game through its block's line here.
    /// </summary>
    private static readonly LevelBlock[] Blocks =
    [
        CornBlock.Block,
        MovingCornBlock.Block,
        WatermelonBlock.Block,
        BlackBerryBlock.Block,
        AlmondBlock.Block,
        GarnetBlock.Block,
        ShrinkBlock.Block,
        PeaBlock.Block,
        PistachioBlock.Block,
        RotatorBlock.Block,
        AppleBlock.Block,
        HazelnutBlock.Block,
        DurianBlock.Block,
    ];

    public static IReadOnlyList<LevelValues> FirstBlock => CornBlock.Block.Levels;

    /// <summary>What the game plays in place of a level whose values are not playable: the gentle first level.</summary>
    public static LevelValues Fallback => FirstBlock[0] with { Tutorial = None, TeachesKind = false };

    public static int BlockCount => Blocks.Length;

    /// <summary>Block <paramref name="b"/> (0-based).</summary>
    public static LevelBlock BlockAt(int b) => Blocks[b];

    public static readonly IReadOnlyList<LevelValues> All = Build();

    /// <summary>The fruit kind of level <paramref name="level"/> (0-based), or none outside the table.</summary>
    public static FruitKind? KindAt(int level) => level >= 0 && level < All.Count ? All[level].Kind : null;

    private static List<LevelValues> Build()
    {
        if (Blocks.Length * LevelBlock.Size != Count) throw new InvalidOperationException("The blocks do not make " + Count + " levels.");
        CheckKindsComeBackOnly(Blocks);
        return Blocks.SelectMany(block => block.Levels).ToList();
    }

    /// <summary>
    /// Throws unless every level of <paramref name="blocks"/> (in play order) is on its block's kind or brings
    /// back a kind an earlier block taught.
    /// </summary>
    internal static void CheckKindsComeBackOnly(IReadOnlyList<LevelBlock> blocks)
    {
        var met = new HashSet<FruitKind>();
        for (int b = 0; b < blocks.Count; b++)
        {
            var block = blocks[b];
            met.Add(block.Kind);
            for (int i = 0; i < block.Levels.Count; i++)
            {
                var kind = block.Levels[i].Kind;
                if (!met.Contains(kind))
                    throw new InvalidOperationException($"Level {b * LevelBlock.Size + i + 1} is a {kind}, a kind no block before it taught.");
            }
        }
    }
}
