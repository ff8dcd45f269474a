using static Grainhop.Game.Core.TutorialType;

namespace Grainhop.Content.Levels;

/// <summary>
/// The 260 levels: thirteen blocks of twenty, each teaching its own fruit kind and bringing back kinds of
/// earlier blocks between its levels, each from its own source. A block not made yet repeats the corn's block a
/// little faster and fuller, until its own fruit takes over.
/// </summary>
internal static class LevelTable
{
    public const int Count = LevelProgress.LevelCount;

    /// <summary>
    /// The blocks in play order, one line each. A block whose fruit is not made yet (null) plays a faster
    /// variation of the corn's block.
    /// </summary>
    private static readonly LevelBlock?[] Blocks =
    [
        CornBlock.Block, // 1 Corn
        MovingCornBlock.Block, // 2 MovingCorn
        WatermelonBlock.Block, // 3 Watermelon
        BlackBerryBlock.Block, // 4 BlackBerry
        AlmondBlock.Block, // 5 Almond
        GarnetBlock.Block, // 6 Garnet
        ShrinkBlock.Block, // 7 Shrink
        PeaBlock.Block, // 8 Pea
        PistachioBlock.Block, // 9 Pistachio
        RotatorBlock.Block, // 10 Rotator
        AppleBlock.Block, // 11 Apple
        HazelnutBlock.Block, // 12 Hazelnut
        DurianBlock.Block, // 13 Durian
    ];

    public static IReadOnlyList<LevelValues> FirstBlock => CornBlock.Block.Levels;

    /// <summary>What the game plays in place of a level whose values are not playable: the gentle first level.</summary>
    public static LevelValues Fallback => FirstBlock[0] with { Tutorial = None };

    public static int BlockCount => Blocks.Length;

    /// <summary>Block <paramref name="b"/> (0-based) as authored, or none while it plays the corn's variation.</summary>
    public static LevelBlock? BlockAt(int b) => Blocks[b];

    public static readonly IReadOnlyList<LevelValues> All = Build();

    /// <summary>The fruit kind of level <paramref name="level"/> (0-based), or none outside the table.</summary>
    public static FruitKind? KindAt(int level) => level >= 0 && level < All.Count ? All[level].Kind : null;

    private static List<LevelValues> Build()
    {
        if (Blocks.Length * LevelBlock.Size != Count) throw new InvalidOperationException("The blocks do not make " + Count + " levels.");
        CheckKindsComeBackOnly(Blocks);
        var all = new List<LevelValues>(Count);
        for (int b = 0; b < Blocks.Length; b++)
        {
            var block = Blocks[b];
            int index = b;
            if (block is not null) all.AddRange(block.Levels);
            else all.AddRange(FirstBlock.Select(level => Variation(level, index)));
        }
        return all;
    }

    /// <summary>
    /// Throws unless every level of <paramref name="blocks"/> (in play order; none for a block not made yet) is on
    /// its block's kind or brings back a kind an earlier block taught.
    /// </summary>
    internal static void CheckKindsComeBackOnly(IReadOnlyList<LevelBlock?> blocks)
    {
        var met = new HashSet<FruitKind>();
        for (int b = 0; b < blocks.Count; b++)
        {
            var block = blocks[b];
            if (block is null) continue;
            met.Add(block.Kind);
            for (int i = 0; i < block.Levels.Count; i++)
            {
                var kind = block.Levels[i].Kind;
                if (!met.Contains(kind))
                    throw new InvalidOperationException($"Level {b * LevelBlock.Size + i + 1} is a {kind}, a kind no block before it taught.");
            }
        }
    }

    /// <summary>
    /// A later block's version of a first-block level: no lessons, turning up to half again as fast, a few
    /// more bad seeds; its star times shrink with the speed so they stay about as demanding.
    /// </summary>
    private static LevelValues Variation(LevelValues level, int block)
    {
        float faster = 1f + MathF.Min(0.04f * block, 0.5f);
        int bad = Math.Min(level.Bad + block / 3, level.Seeds / 2);
        return level with
        {
            Bad = bad,
            Speed = level.Speed * faster,
            HenSpeed = level.HenSpeed * faster,
            Tutorial = None,
            Insect = level.Insect == InsectKind.None && block % 3 == 1 ? InsectKind.Good : level.Insect,
            TimeFor3Stars = Round(level.TimeFor3Stars / faster),
            TimeFor2Stars = Round(level.TimeFor2Stars / faster),
        };
    }

    private static float Round(float seconds) => MathF.Round(seconds * 2f) / 2f;
}
