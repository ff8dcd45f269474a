namespace Grainhop.Game.Core;

/// <summary>
/// The fruit template of every level by index. A template is asked of its source the first time it is
/// wanted, so a scene that plays one level builds one fruit rather than the whole table; what the level
/// map asks of a level (<see cref="Facts"/>) comes from a cheaper source that builds no fruit.
/// </summary>
public sealed class LevelList
{
    private Level?[] templates = [];
    private Func<int, Level>? source;
    private Func<int, LevelMapFacts>? factsSource;

    public int Count => templates.Length;

    public Level this[int index]
    {
        get => templates[index] ??= source is null ? throw new InvalidOperationException("The level list has no source of templates.") : source(index);
        set => templates[index] = value;
    }

    /// <summary>
    /// Holds <paramref name="count"/> levels, each built by <paramref name="build"/> when first asked for;
    /// <paramref name="facts"/>, if given, answers <see cref="Facts"/> for a level not built yet.
    /// </summary>
    public void Fill(int count, Func<int, Level> build, Func<int, LevelMapFacts>? facts = null)
    {
        templates = new Level?[count];
        source = build;
        factsSource = facts;
    }

    /// <summary>
    /// Level <paramref name="index"/>'s fog and look on the map: its template's once it is built
    /// (or set in place), else the facts source's, else its template's, built now.
    /// </summary>
    public LevelMapFacts Facts(int index)
    {
        if (templates[index] is { } built) return LevelMapFacts.Of(built);
        return factsSource is { } facts ? facts(index) : LevelMapFacts.Of(this[index]);
    }
}
