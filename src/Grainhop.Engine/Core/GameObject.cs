namespace Grainhop.Engine.Core;

/// <summary>
/// A scene object: a name, a tag, an active flag, a transform and components, made in one engine. Objects made
/// with <see cref="CreateTemplate"/> (and everything parented under one) are templates: they sit outside every
/// scene, receive no callbacks and exist to be copied with Instantiate.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly GameEngine engine;
    internal readonly List<Component> components = new(4);
    private bool activeSelf = true;

    public string Tag { get; set; } = "Untagged";

    /// <summary>Render layer (0..31); cameras draw the layers in their culling mask.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>The scene that owns this object's root, or null for templates.</summary>
    public Scene? Scene => Transform.Root.GameObject.ownerScene;

    internal Scene? ownerScene;
    internal bool isTemplateRoot;

    private enum Placement
    {
        SceneRoot,
        Template,
        Detached,
    }

    /// <summary>A new root object of <paramref name="engine"/>'s active scene (a template while the engine builds templates).</summary>
    public GameObject(GameEngine engine, string name = "GameObject")
        : this(engine, name, engine.Scenes.ConstructionTemplate ? Placement.Template : Placement.SceneRoot)
    {
    }

    /// <summary>A new object under <paramref name="parent"/>, in its engine, at the parent's origin.</summary>
    public GameObject(Transform parent, string name = "GameObject")
        : this(parent.Engine, name)
    {
        Transform.SetParent(parent, false);
    }

    private GameObject(GameEngine engine, string name, Placement placement)
    {
        this.engine = engine;
        Name = name;
        Transform = new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        switch (placement)
        {
            case Placement.Template:
                isTemplateRoot = true;
                break;
            case Placement.SceneRoot:
                engine.Scenes.AddRoot(this);
                break;
        }
    }

    public override GameEngine Engine => engine;

    /// <summary>Makes an inert object tree outside every scene, to be copied with Instantiate.</summary>
    public static GameObject CreateTemplate(GameEngine engine, string name) => new(engine, name, Placement.Template);

    /// <summary>A new object in no scene and no template; the cloner places it when the copy is complete.</summary>
    internal static GameObject CreateDetachedForClone(GameEngine engine, string name) => new(engine, name, Placement.Detached);

    /// <summary>True for templates and everything under them.</summary>
    public bool IsTemplate => Transform.Root.GameObject.isTemplateRoot;

    /// <summary>True when the object belongs to a live scene (not a template, not destroyed).</summary>
    internal bool IsLive => !IsDestroyed && Transform.Root.GameObject.ownerScene is not null;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                if (!t.GameObject.activeSelf) return false;
            }
            return !IsDestroyed;
        }
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        bool wasActive = ActiveInHierarchy;
        activeSelf = value;
        bool isActive = ActiveInHierarchy;
        if (isActive && !wasActive) Transform.Appeared();
        if (wasActive != isActive && IsLive)
        {
            engine.Lifecycle.OnHierarchyActiveChanged(this, isActive);
        }
    }

    internal void SetActiveSilently(bool value) => activeSelf = value;

    public IReadOnlyList<Component> Components => components;

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        return c;
    }

    public Component AddComponent(Type type)
    {
        var c = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        AttachComponent(c);
        return c;
    }

    internal void AttachComponent(Component c)
    {
        if (c is Transform) throw new InvalidOperationException("An object has exactly one transform.");
        c.Attach(this);
        components.Add(c);
        if (IsLive) engine.Lifecycle.OnComponentAdded(c);
    }

    public T? GetComponent<T>() where T : class
    {
        var list = components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is T t && !list[i].IsDestroyed) return t;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        Transform.FindInSubtree<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        Transform.CollectInSubtree(result, includeInactive);
        return result;
    }

    /// <summary>Fills <paramref name="into"/> (cleared first) with the components of this object and its children: no list made.</summary>
    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        into.Clear();
        Transform.CollectInSubtree(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public bool CompareTag(string tag) => Tag == tag;
}
