namespace Grainhop.Game.Shell;

/// <summary>
/// The managers that live for the whole run (progress, skins, the daily bonus clock, music, the advertising
/// glue): each is made once, by the bootstrap, from the resource template named like its class, under the
/// "GameManagers" root that survives scene loads, and registered in the engine's services, where every
/// component that needs one asks for it (and fails loudly if the game was started without it).
/// </summary>
public static class GameManagers
{
    public const string RootName = "GameManagers";

    /// <summary>Makes every manager of the run that is not there yet, in the order the game first needs them.</summary>
    public static void Create(GameEngine engine)
    {
        Ensure<AdsManager>(engine);
        Ensure<OnlineManager>(engine);
        Ensure<MainManager>(engine);
        Ensure<SkinManager>(engine);
        Ensure<MusicManager>(engine);
    }

    private static void Ensure<T>(GameEngine engine) where T : Behaviour
    {
        if (!engine.Services.Find<T>()) Make<T>(engine);
    }

    /// <summary>Makes <typeparamref name="T"/> from its template and registers it, in place of any before it.</summary>
    public static T Make<T>(GameEngine engine) where T : Behaviour
    {
        string name = typeof(T).Name;
        var template = engine.Resources.Load<GameObject>(name);
        var part = template ? template.GetComponent<T>() : null;
        if (part is null) throw new InvalidOperationException($"Manager template '{name}' is missing from the resources.");
        var root = engine.Find(RootName);
        if (!root)
        {
            root = new GameObject(engine, RootName);
            EngineObject.DontDestroyOnLoad(root);
        }
        var manager = engine.Instantiate(part, root.Transform);
        engine.Services.Add(manager);
        return manager;
    }

    /// <summary>
    /// Retires the running <typeparamref name="T"/> (it stops at once and is destroyed at the end of the
    /// frame) and makes a fresh one, which reads the store as a first start would.
    /// </summary>
    public static T Renew<T>(GameEngine engine) where T : Behaviour
    {
        var old = engine.Services.Find<T>();
        if (old)
        {
            old.GameObject.SetActive(false);
            EngineObject.Destroy(old.GameObject);
        }
        return Make<T>(engine);
    }
}
