namespace Grainhop.Engine.Core;

/// <summary>A loaded scene: its name, build index and root objects.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> roots = new(32);

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    public int BuildIndex { get; }

    public IReadOnlyList<GameObject> RootObjects => roots;
}

/// <summary>
/// Scenes registered by name and build index; a load replaces the active scene at the end of the frame and
/// keeps only the objects marked to survive. A scene is built by code, as an editor would have laid it out:
/// objects made while it builds are awoken together once the builder is done, with every field wired.
/// </summary>
public sealed class SceneRegistry
{
    private readonly GameEngine engine;
    private readonly Dictionary<string, (int Index, Action<GameEngine> Build)> byName = new(StringComparer.Ordinal);
    private readonly List<string> byIndex = new();
    private readonly Scene persistent = new("DontDestroyOnLoad", -1);
    private int constructing;
    private int templateBuilding;
    private string? pendingLoad;

    internal SceneRegistry(GameEngine engine)
    {
        this.engine = engine;
        Active = new Scene("Empty", -1);
    }

    public Scene Active { get; private set; }

    public Scene Persistent => persistent;

    public bool IsConstructing => constructing > 0;

    /// <summary>True while <see cref="BuildTemplates"/> runs: new objects are templates.</summary>
    public bool ConstructionTemplate => templateBuilding > 0;

    public string? PendingLoad => pendingLoad;

    /// <summary>Registers a scene builder under a name; the next free build index is its index. The builder is handed the engine it builds into.</summary>
    public void Register(string name, Action<GameEngine> build)
    {
        if (byName.ContainsKey(name)) throw new InvalidOperationException($"Scene '{name}' is registered twice.");
        byName[name] = (byIndex.Count, build);
        byIndex.Add(name);
    }

    public bool IsRegistered(string name) => byName.ContainsKey(name);

    public int SceneCount => byIndex.Count;

    /// <summary>Asks for <paramref name="name"/> to replace the active scene at the end of this frame.</summary>
    public void LoadScene(string name)
    {
        if (!byName.ContainsKey(name))
        {
            engine.Log.Error($"Scene '{name}' couldn't be loaded because it is not registered.");
            return;
        }
        pendingLoad = name;
    }

    public void LoadScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= byIndex.Count)
        {
            engine.Log.Error($"Scene with build index {buildIndex} couldn't be loaded because it is not registered.");
            return;
        }
        pendingLoad = byIndex[buildIndex];
    }

    /// <summary>Runs a pending load now; the engine calls this at the end of a frame.</summary>
    internal void ProcessPendingLoad()
    {
        if (pendingLoad is null) return;
        var name = pendingLoad;
        pendingLoad = null;
        LoadNow(name);
    }

    /// <summary>Replaces the active scene at once (boot, tests).</summary>
    public void LoadNow(string name)
    {
        var (index, build) = byName[name];
        var old = Active;
        for (int i = old.roots.Count - 1; i >= 0; i--) engine.Lifecycle.DestroyImmediate(old.roots[i]);
        old.roots.Clear();
        Active = new Scene(name, index);
        constructing++;
        try
        {
            build(engine);
        }
        finally
        {
            constructing--;
        }
        if (constructing == 0)
        {
            ActivateScene(Active);
            // Objects the builder marked to survive loads moved to the persistent scene before waking.
            ActivateScene(persistent);
        }
    }

    public void LoadNow(int buildIndex) => LoadNow(byIndex[buildIndex]);

    /// <summary>Wakes what is not running yet; objects already awake are left as they are.</summary>
    private void ActivateScene(Scene scene)
    {
        var roots = scene.roots.ToArray();
        foreach (var root in roots) engine.Lifecycle.ActivateTree(root);
    }

    /// <summary>Builds objects that are templates, not part of any scene (for resources and scene templates).</summary>
    public T BuildTemplates<T>(Func<T> build)
    {
        templateBuilding++;
        try
        {
            return build();
        }
        finally
        {
            templateBuilding--;
        }
    }

    internal void AddRoot(GameObject go)
    {
        if (go.isTemplateRoot) return;
        go.ownerScene = Active;
        Active.roots.Add(go);
    }

    internal void RemoveRoot(GameObject go)
    {
        go.ownerScene?.roots.Remove(go);
        go.ownerScene = null;
    }

    internal void MarkPersistent(GameObject root)
    {
        if (root.ownerScene is null || root.ownerScene == persistent) return;
        root.ownerScene.roots.Remove(root);
        root.ownerScene = persistent;
        persistent.roots.Add(root);
    }

    internal T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        var found = FindIn(Active, includeInactive, out T? result) ? result : null;
        if (found is not null) return found;
        return FindIn(persistent, includeInactive, out result) ? result : null;
    }

    private static bool FindIn<T>(Scene scene, bool includeInactive, out T? result) where T : class
    {
        foreach (var root in scene.roots)
        {
            var c = root.Transform.FindInSubtree<T>(includeInactive);
            if (c is not null)
            {
                result = c;
                return true;
            }
        }
        result = null;
        return false;
    }

    internal GameObject? FindByName(string name)
    {
        return FindNamed(Active, name) ?? FindNamed(persistent, name);
    }

    private static GameObject? FindNamed(Scene scene, string name)
    {
        foreach (var root in scene.roots)
        {
            var go = FindNamed(root.Transform, name);
            if (go is not null) return go;
        }
        return null;
    }

    private static GameObject? FindNamed(Transform t, string name)
    {
        if (!t.GameObject.ActiveSelf) return null;
        if (t.GameObject.Name == name) return t.GameObject;
        foreach (var child in t.Children)
        {
            var go = FindNamed(child, name);
            if (go is not null) return go;
        }
        return null;
    }
}
