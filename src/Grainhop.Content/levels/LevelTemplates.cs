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
                for (int i = 0; i < LevelTable.Count; i++) list.Add(LevelTable.All[i].Kind.Build("Level" + (i + 1), LevelTable.All[i], parts));
                return list;
            });
            t = new LevelTemplates(levels);
            engine.SetService(t);
        }
        return t;
    }
}
