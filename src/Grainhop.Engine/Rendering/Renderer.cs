namespace Grainhop.Engine.Rendering;

/// <summary>How a renderer relates to sprite masks.</summary>
public enum MaskInteraction
{
    None,
    VisibleInsideMask,
    VisibleOutsideMask,
}

/// <summary>
/// Anything drawn in the world. Draw order: <see cref="SortingLayer"/>, then <see cref="SortingOrder"/>,
/// then farther (larger) z first, then the order renderers were enabled.
/// </summary>
public abstract class Renderer : Behaviour
{
    public int SortingLayer;
    public int SortingOrder;
    public MaskInteraction MaskInteraction;

    [NotCopied] internal long enableSerial;

    protected internal override void OnEnable() => RenderRegistry.Of(Engine).Add(this);

    protected internal override void OnDisable() => RenderRegistry.Of(Engine).Remove(this);

    /// <summary>Alpha of every <see cref="AlphaGroup"/> above and on this object, multiplied.</summary>
    public float InheritedAlpha => AlphaGroup.AlphaOf(Transform);
}

/// <summary>Multiplies the alpha of every renderer and UI graphic on its object and below it (animators fade with it).</summary>
public sealed class AlphaGroup : Component
{
    public float Alpha = 1f;

    internal static float AlphaOf(Transform t)
    {
        float a = 1f;
        for (var x = t; x is not null; x = x.Parent)
        {
            var comps = x.GameObject.components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is AlphaGroup g) a *= g.Alpha;
            }
        }
        return a;
    }
}

/// <summary>The renderers, cameras and canvases that are enabled, kept for the host to draw without walking the scene.</summary>
public sealed class RenderRegistry
{
    private long serial;

    public List<Renderer> Renderers { get; } = new(2048);

    public List<Camera> Cameras { get; } = new(4);

    public static RenderRegistry Of(GameEngine engine) => engine.Services.GetOrAdd(static _ => new RenderRegistry());

    internal void Add(Renderer r)
    {
        r.enableSerial = ++serial;
        Renderers.Add(r);
    }

    internal void Remove(Renderer r) => Renderers.Remove(r);

    internal void Add(Camera c)
    {
        if (!Cameras.Contains(c)) Cameras.Add(c);
    }

    internal void Remove(Camera c) => Cameras.Remove(c);
}
