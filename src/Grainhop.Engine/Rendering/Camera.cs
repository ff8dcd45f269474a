namespace Grainhop.Engine.Rendering;

/// <summary>
/// An orthographic camera looking along +z (a larger z is farther away): it shows <see cref="OrthographicSize"/>
/// world units above and below its position. With <see cref="TargetTexture"/> set it draws into that texture instead of the window.
/// </summary>
public sealed class Camera : Behaviour
{
    public float OrthographicSize = 5f;
    public Color BackgroundColor = new(0.19f, 0.3f, 0.47f);
    public bool ClearBackground = true;
    public RenderTexture? TargetTexture;

    /// <summary>Bit i set: objects on layer i are drawn.</summary>
    public int CullingMask = ~0;

    /// <summary>Cameras draw in increasing depth.</summary>
    public float Depth;

    protected internal override void OnEnable() => RenderRegistry.Of(Engine).Add(this);

    protected internal override void OnDisable() => RenderRegistry.Of(Engine).Remove(this);

    /// <summary>The first enabled camera of <paramref name="engine"/> that draws to the window, lowest depth first.</summary>
    public static Camera? MainOf(GameEngine engine)
    {
        Camera? best = null;
        foreach (var c in RenderRegistry.Of(engine).Cameras)
        {
            if (c.TargetTexture is null && c.IsActiveAndEnabled && (best is null || c.Depth < best.Depth)) best = c;
        }
        return best;
    }

    public (int Width, int Height) PixelSize =>
        TargetTexture is { } t ? (t.Width, t.Height) : (Engine.Screen.Width, Engine.Screen.Height);

    public float Aspect
    {
        get
        {
            var (w, h) = PixelSize;
            return (float)w / h;
        }
    }

    /// <summary>World point to pixels, origin bottom left, y up (z is kept).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var (w, h) = PixelSize;
        var c = Transform.Position;
        float unitsToPixels = h / (2f * OrthographicSize);
        return new Vector3((world.X - c.X) * unitsToPixels + w / 2f, (world.Y - c.Y) * unitsToPixels + h / 2f, world.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var (w, h) = PixelSize;
        var c = Transform.Position;
        float pixelsToUnits = 2f * OrthographicSize / h;
        return new Vector3((screen.X - w / 2f) * pixelsToUnits + c.X, (screen.Y - h / 2f) * pixelsToUnits + c.Y, screen.Z);
    }

    /// <summary>Draws this camera once now into its target (the host does it; headless, nothing is drawn).</summary>
    public void Render() => Engine.Services.Find<IRenderService>()?.RenderCamera(this);
}

/// <summary>A texture that cameras draw into; its pixels can be read back into a <see cref="Texture2D"/>.</summary>
public sealed class RenderTexture(int width, int height, string name = "")
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    public string Name { get; } = name;

    /// <summary>Set by the host: its drawable resource for this texture.</summary>
    public object? HostHandle { get; set; }

    private Texture2D? texture;

    /// <summary>A texture for sprites that shows this render texture's current picture, without reading it back.</summary>
    public Texture2D Texture => texture ??= new Texture2D(this);

    /// <summary>Copies the texture's pixels (what <paramref name="engine"/>'s cameras last drew) into a new picture; blank when headless.</summary>
    public Texture2D ReadPixels(GameEngine engine)
    {
        var service = engine.Services.Find<IRenderService>();
        return service?.ReadPixels(this) ?? new Texture2D(Width, Height, Name);
    }
}

/// <summary>What the host's renderer offers to the game between frames.</summary>
public interface IRenderService
{
    void RenderCamera(Camera camera);

    Texture2D ReadPixels(RenderTexture texture);
}
