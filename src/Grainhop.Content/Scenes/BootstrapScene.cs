/*
 * Fills the start scene with one component object, then has SaveNoticeTemplate build into the same
 * engine.
 */
namespace Grainhop.Content.Scenes;

/// <summary>Build index 0: only the bootstrap component.</summary>
internal static class BootstrapScene
{
    public const string Name = SceneNames.Bootstrap;

    public static void Build(GameEngine engine)
    {
        new GameObject(engine, "EmptyStart").AddComponent<EmptyStart>();
        SaveNoticeTemplate.Build(engine);
    }
}
