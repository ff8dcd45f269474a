namespace Grainhop.Content;

/// <summary>The fruit template of every level, built once per engine and handed to each load of the main scene.</summary>
internal sealed class LevelTemplates
{
    private LevelTemplates(List<Level> levels) => Levels = levels;

    public IReadOnlyList<Level> Levels { get; }

    public static LevelTemplates Of(GameEngine engine)
    {
        var t = engine.GetService<LevelTemplates>();
        if (t is null)
        {
            var parts = FruitParts.Build(engine);
            var levels = engine.Scenes.BuildTemplates(() =>
            {
                var list = new List<Level>(LevelTable.Count);
                for (int i = 0; i < LevelTable.Count; i++) list.Add(BuildOrFallback(i + 1, LevelTable.All[i], parts));
                return list;
            });
            t = new LevelTemplates(levels);
            engine.SetService(t);
        }
        return t;
    }

    /// <summary>
    /// Level <paramref name="number"/>'s fruit (1-based), or, when its values are not playable or its fruit fails to build,
    /// the safe first level in its place (logged), so one bad entry never stops the game.
    /// </summary>
    internal static Level BuildOrFallback(int number, LevelValues level, FruitParts parts)
    {
        string name = "Level" + number;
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
        Log.Error($"Level {number} is not playable ({string.Join("; ", problems)}); a safe level is played in its place.");
        return LevelTable.Fallback.Kind.Build(name, LevelTable.Fallback, parts);
    }
}
