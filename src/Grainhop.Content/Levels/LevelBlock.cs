namespace Grainhop.Content.Levels;

/// <summary>
/// Twenty levels in a row that teach one fruit kind: a block of the level table. A level that names no kind
/// is played on the block's; a level may name a kind met in an earlier block, so that the old kinds come
/// back between the new one's levels. The block's first levels are its own kind's, and the first of them gives
/// the kind's own lesson.
/// </summary>
internal sealed class LevelBlock
{
    public const int Size = 20;

    /// <summary>How many levels open every block on its own kind before any other kind may come back.</summary>
    public const int OwnKindFirst = 4;

    public LevelBlock(FruitKind kind, IReadOnlyList<LevelValues> levels)
    {
        if (levels.Count != Size) throw new ArgumentException("A block holds " + Size + " levels, not " + levels.Count + ".", nameof(levels));
        for (int i = 0; i < OwnKindFirst; i++)
        {
            if (levels[i].NamesKind && levels[i].Kind != kind)
                throw new ArgumentException($"Level {i + 1} of the {kind} block is a {levels[i].Kind}: a block opens on its own kind.", nameof(levels));
        }
        Kind = kind;
        // the first level teaches the kind: its lesson comes before the level's own seed lesson
        Levels = levels.Select((l, i) => (l.NamesKind ? l : l with { Kind = kind }) with { TeachesKind = i == 0 }).ToArray();
    }

    public FruitKind Kind { get; }

    public IReadOnlyList<LevelValues> Levels { get; }
}
