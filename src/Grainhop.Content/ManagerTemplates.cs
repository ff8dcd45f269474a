/*
 * Builds the managers' templates inside one BuildTemplates call: three are bare objects from
 * Template, while the music and skin managers come from builders of their own.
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
            r.Register(nameof(MainManager), Template<MainManager>(engine));
            r.Register(nameof(OnlineManager), Template<OnlineManager>(engine));
            r.Register(nameof(AdsManager), Template<AdsManager>(engine));
            r.Register(nameof(MusicManager), MusicTemplate.Build(engine, GameMixer.Of(engine).Music));
            r.Register(nameof(SkinManager), SkinCatalogue.Template(engine));
            // The value is not used here; the delegate only has to return one.
            return 0;
        });
    }

    /// <summary>
    /// Names the object by typeof(T).Name, the same string as the nameof key in Register.
    /// </summary>
    private static GameObject Template<T>(GameEngine engine) where T : Component, new()
    {
        var go = GameObject.CreateTemplate(engine, typeof(T).Name);
        go.AddComponent<T>();
        return go;
    }
}
