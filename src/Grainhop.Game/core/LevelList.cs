namespace Grainhop;

/// <summary>
/// The fruit template of every level by index. A template is asked of its source the first time it is
/// wanted, so a scene that plays one level builds one fruit rather than the whole table.
/// </summary>
public sealed class LevelList
{
    private Level?[] templates = [];
    private Func<int, Level>? source;

    public int Count => templates.Length;

    public Level this[int index]
    {
        get => templates[index] ??= source is null ? throw new InvalidOperationException("The level list has no source of templates.") : source(index);
        set => templates[index] = value;
    }

    /// <summary>Holds <paramref name="count"/> levels, each built by <paramref name="build"/> when first asked for.</summary>
    public void Fill(int count, Func<int, Level> build)
    {
        templates = new Level?[count];
        source = build;
    }
}
