namespace Grainhop.Engine.UI;

public enum CanvasRenderMode
{
    /// <summary>Drawn over the world in the window.</summary>
    ScreenSpaceOverlay,

    /// <summary>Drawn by <see cref="Canvas.WorldCamera"/> into what it draws to (a render texture for photos).</summary>
    ScreenSpaceCamera,
}

/// <summary>
/// The root of a UI tree. Its children are laid out in canvas units: the reference resolution scaled to the
/// target's shape, matching its width, its height, or a blend (<see cref="MatchWidthOrHeight"/> 0 = width).
/// The canvas object's transform is the canvas space: (0, 0) at the bottom left, one unit per canvas unit.
/// </summary>
public sealed class Canvas : Behaviour
{
    public Vector2 ReferenceResolution = new(1080f, 1920f);
    public float MatchWidthOrHeight = 0.5f;
    public int SortingOrder;
    public CanvasRenderMode RenderMode;
    public Camera? WorldCamera;

    [NotCopied] internal long enableSerial;

    /// <summary>Drawn over the window (an overlay, or a camera canvas whose camera draws to the window).</summary>
    public bool DrawsToWindow =>
        RenderMode == CanvasRenderMode.ScreenSpaceOverlay || (WorldCamera is not null && WorldCamera.TargetTexture is null);

    /// <summary>Canvas units to pixels.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>Size of the canvas in canvas units.</summary>
    public Vector2 Size { get; private set; }

    protected internal override void OnEnable() => UiSystem.Of(Engine).Add(this);

    protected internal override void OnDisable() => UiSystem.Of(Engine).Remove(this);

    /// <summary>Pixel size of what this canvas is drawn into.</summary>
    public (int Width, int Height) TargetPixels =>
        RenderMode == CanvasRenderMode.ScreenSpaceCamera && WorldCamera is not null
            ? WorldCamera.PixelSize
            : (Engine.Screen.Width, Engine.Screen.Height);

    internal void UpdateScale()
    {
        var (w, h) = TargetPixels;
        float logW = MathF.Log2(w / ReferenceResolution.X);
        float logH = MathF.Log2(h / ReferenceResolution.Y);
        float match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        ScaleFactor = MathF.Pow(2f, logW + (logH - logW) * match);
        Size = new Vector2(w / ScaleFactor, h / ScaleFactor);
    }

    /// <summary>Screen pixels (origin bottom left) to canvas units.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) => screen / ScaleFactor;

    public Vector2 CanvasToScreen(Vector2 canvas) => canvas * ScaleFactor;
}
