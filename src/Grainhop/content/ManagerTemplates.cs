/*
 * Builds one template object per manager and registers it in the engine's resources under the name
 * it is looked up by. The whole batch runs inside the scene system's BuildTemplates callback.
 */
namespace Grainhop.Content;

/// <summary>The resource templates of the persistent managers, registered under their class names.</summary>
internal static class ManagerTemplates
{
    public static void Register(GameEngine engine)
    {
        var r = engine.Resources;
        engine.Scenes.BuildTemplates(() =>
        {
            r.Register(nameof(MainManager), Template<MainManager>());
            r.Register(nameof(OnlineManager), Template<OnlineManager>());
            r.Register(nameof(AdsManager), Template<AdsManager>());
            r.Register(nameof(MusicManager), MusicTemplate.Build(GameMixer.Of(engine).Music));
            r.Register(nameof(SkinManager), SkinCatalogue.Template());
            r.Register(nameof(ADManager), Template<ADManager>("ADManager"));
            return 0;
        });
    }

    private static GameObject Template<T>(string? name = null) where T : Component, new()
    {
        // Without a name the object takes its component's type name, so Template<MainManager>()
        // makes an object called "MainManager", matching its resource key.
        var go = GameObject.CreateTemplate(name ?? typeof(T).Name);
        go.AddComponent<T>();
        return go;
    }
}
