namespace Grainhop.Content;

/// <summary>Twenty levels in a row on one fruit kind: a block of the level table.</summary>
internal sealed class LevelBlock
{
    public const int Size = 20;

    public LevelBlock(FruitKind kind, IReadOnlyList<LevelValues> levels)
    {
        if (levels.Count != Size) throw new ArgumentException("A block holds " + Size + " levels, not " + levels.Count + ".", nameof(levels));
        Kind = kind;
        Levels = levels.Select(l => l with { Kind = kind }).ToArray();
    }

    public FruitKind Kind { get; }

    public IReadOnlyList<LevelValues> Levels { get; }
}
