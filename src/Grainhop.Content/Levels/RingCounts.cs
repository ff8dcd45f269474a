namespace Grainhop.Content.Levels;

/// <summary>
/// A many-ring fruit's seeds ring by ring, outermost first: how many seeds each ring holds and how many of
/// them are bad, bombs, lasers and colour seeds. A list shorter than the rings leaves the rest at none.
/// </summary>
internal sealed record RingCounts(int[] Seeds)
{
    public int[] Bad { get; init; } = [];

    public int[] Bombs { get; init; } = [];

    public int[] Lasers { get; init; } = [];

    public int[] Colors { get; init; } = [];

    /// <summary>How far apart neighbouring rings lie.</summary>
    public float Shift { get; init; } = 0.35f;

    public int Total => Seeds.Sum();
}
