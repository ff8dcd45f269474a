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
            r.Register(nameof(ADManager), AdObject());
            return 0;
        });
    }

    /// <summary>The object the publisher services look for, with the timers they keep on it.</summary>
    private static GameObject AdObject()
    {
        var go = Template<ADManager>("ADManager");
        go.AddComponent<Accord>();
        go.AddComponent<ShowBoxTimer>();
        go.AddComponent<Add30AD>();
        return go;
    }

    private static GameObject Template<T>(string? name = null) where T : Component, new()
    {
        var go = GameObject.CreateTemplate(name ?? typeof(T).Name);
        go.AddComponent<T>();
        return go;
    }
}
