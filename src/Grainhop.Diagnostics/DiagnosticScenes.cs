namespace Grainhop.Diagnostics;

/// <summary>A scene for checking the host or the art by eye or by test; loaded only through the host's --scene option.</summary>
internal interface IDiagnosticScene
{
    string Name { get; }

    void Build(GameEngine engine);
}

/// <summary>Registers every diagnostic scene of this assembly after the game's own scenes.</summary>
public static class DiagnosticScenes
{
    public static void Register(GameEngine engine)
    {
        if (!engine.Scenes.IsRegistered(GalleryScene.Name)) engine.Scenes.Register(GalleryScene.Name, GalleryScene.Build);
        var scenes = typeof(DiagnosticScenes).Assembly.GetTypes()
            .Where(t => typeof(IDiagnosticScene).IsAssignableFrom(t) && t is { IsClass: true, IsAbstract: false })
            .OrderBy(t => t.FullName, StringComparer.Ordinal)
            .Select(t => (IDiagnosticScene)Activator.CreateInstance(t)!);
        foreach (var scene in scenes)
        {
            if (!engine.Scenes.IsRegistered(scene.Name)) engine.Scenes.Register(scene.Name, scene.Build);
        }
    }
}
