namespace Grainhop.Content.Widgets;

/// <summary>
/// The dimming layer behind a modal card. It reaches past its parent's margins (the main canvas keeps room
/// at the bottom and on tall screens) to every edge of the window, whatever the window's shape.
/// </summary>
internal static class WindowCover
{
    /// <summary>Reference units beyond its parent on each side: more than the canvas of any window shape.</summary>
    public const float Overscan = 20000f;

    /// <summary>A dim over the whole window, made as the next child of <paramref name="parent"/> (so it is drawn under what follows).</summary>
    public static Image Dim(Transform parent, Color color)
    {
        var rt = UiFactory.Fill("Dim", parent);
        rt.OffsetMin = new Vector2(-Overscan, -Overscan);
        rt.OffsetMax = new Vector2(Overscan, Overscan);
        return UiFactory.Image(rt, null, color);
    }
}
