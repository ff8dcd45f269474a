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
            NutFruitParts? nuts = null;
            var levels = engine.Scenes.BuildTemplates(() =>
            {
                var list = new List<Level>(LevelTable.Count);
                for (int i = 0; i < LevelTable.Count; i++)
                {
                    var values = LevelTable.All[i];
                    list.Add(NutBlocks.Template(i, values, () => nuts ??= NutFruitParts.Build(engine, parts)) ?? CornTemplate.Build("Level" + (i + 1), values, parts));
                }
                return list;
            });
            t = new LevelTemplates(levels);
            engine.SetService(t);
        }
        return t;
    }
}
