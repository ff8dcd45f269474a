namespace Grainhop.Content.Levels;

/// <summary>
/// The fruit template of every level, kept per engine and handed to each load of the main scene. Each is
/// built the first time it is wanted (a level played), so a scene load builds none; the level map reads
/// each level's <see cref="Facts"/> instead.
/// </summary>
internal sealed class LevelTemplates
{
    private readonly GameEngine engine;
    private readonly Level?[] built = new Level?[LevelTable.Count];
    private FruitParts? parts;

    private LevelTemplates(GameEngine engine)
    {
        this.engine = engine;
        Levels = new LazyView(this);
    }

    public int Count => built.Length;

    /// <summary>Every template in level order (each built when read).</summary>
    public IReadOnlyList<Level> Levels { get; }

    public static LevelTemplates Of(GameEngine engine) => engine.Services.GetOrAdd(static e => new LevelTemplates(e));

    /// <summary>The template of level index <paramref name="index"/> (0-based), built on first use.</summary>
    public Level Get(int index)
    {
        if (built[index] is { } made) return made;
        var p = parts ??= FruitParts.Build(engine);
        return built[index] = engine.Scenes.BuildTemplates(() => BuildOrFallback(index + 1, LevelTable.All[index], p));
    }

    /// <summary>
    /// The fruit template of a level from outside the table (a pack's, the workshop's), built now; the safe
    /// level in its place when its values are not playable.
    /// </summary>
    public Level BuildGuest(LevelValues level, string name)
    {
        var p = parts ??= FruitParts.Build(engine);
        return engine.Scenes.BuildTemplates(() => BuildOrFallback(name, "The level " + name, level, p));
    }

    /// <summary>Whether level index <paramref name="index"/>'s template has been built.</summary>
    public bool IsBuilt(int index) => built[index] is not null;

    /// <summary>
    /// What level index <paramref name="index"/>'s template answers the level map, from its values and its
    /// kind (or the safe level's, which is played in place of one whose values are not playable), so the
    /// map's first showing builds no fruit.
    /// </summary>
    public LevelMapFacts Facts(int index)
    {
        if (built[index] is { } made) return LevelMapFacts.Of(made);
        var level = LevelTable.All[index];
        if (LevelCheck.Problems(level).Count != 0) level = LevelTable.Fallback;
        return level.Kind.MapFacts(level.Fog, ArtKit.For(engine));
    }

    /// <summary>
    /// Level <paramref name="number"/>'s fruit (1-based), or, when its values are not playable or its fruit fails to build,
    /// the safe first level in its place (logged), so one bad entry never stops the game.
    /// </summary>
    internal static Level BuildOrFallback(int number, LevelValues level, FruitParts parts) => BuildOrFallback("Level" + number, "Level " + number, level, parts);

    private static Level BuildOrFallback(string name, string described, LevelValues level, FruitParts parts)
    {
        var problems = LevelCheck.Problems(level);
        if (problems.Count == 0)
        {
            try
            {
                return level.Kind.Build(name, level, parts);
            }
            catch (Exception e) when (e is ArgumentException or InvalidOperationException or IndexOutOfRangeException or NullReferenceException)
            {
                problems.Add("its fruit did not build: " + e.Message);
            }
        }
        parts.Engine.Log.Error($"{described} is not playable ({string.Join("; ", problems)}); a safe level is played in its place.");
        return LevelTable.Fallback.Kind.Build(name, LevelTable.Fallback, parts);
    }

    private sealed class LazyView(LevelTemplates owner) : IReadOnlyList<Level>
    {
        public Level this[int index] => owner.Get(index);

        public int Count => owner.Count;

        public IEnumerator<Level> GetEnumerator()
        {
            for (int i = 0; i < Count; i++) yield return owner.Get(i);
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
