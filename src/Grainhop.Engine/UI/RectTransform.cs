namespace Grainhop.Engine.UI;

/// <summary>
/// The rectangle of a UI object, relative to its parent's rectangle: anchors (fractions of the parent),
/// a pivot (fraction of itself), the pivot's offset from the anchors and the size beyond the anchors'
/// span — or the same as offsets of its corners from the anchors (<see cref="OffsetMin"/> bottom left,
/// <see cref="OffsetMax"/> top right). The layout places the object's transform at its pivot each frame.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    public Vector2 Pivot = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition;
    public Vector2 SizeDelta = new(100f, 100f);

    /// <summary>The laid-out rectangle in the object's own space, relative to its pivot.</summary>
    public RectangleF Rect { get; internal set; }

    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var max = OffsetMax;
            SetOffsets(value, max);
        }
    }

    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var min = OffsetMin;
            SetOffsets(min, value);
        }
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }

    /// <summary>Anchors at the parent's corners and no offsets: fills the parent.</summary>
    public RectTransform Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>Lays out this rectangle inside a parent rectangle (in the parent's space, relative to its pivot).</summary>
    internal void Layout(RectangleF parentRect)
    {
        var pMin = new Vector2(parentRect.X, parentRect.Y);
        var pSize = new Vector2(parentRect.Width, parentRect.Height);
        var anchorMin = pMin + pSize * AnchorMin;
        var anchorMax = pMin + pSize * AnchorMax;
        var size = anchorMax - anchorMin + SizeDelta;
        var pivotPos = anchorMin + (anchorMax - anchorMin) * Pivot + AnchoredPosition;
        Rect = new RectangleF(-size.X * Pivot.X, -size.Y * Pivot.Y, size.X, size.Y);
        var t = Transform;
        var lp = t.LocalPosition;
        if (lp.X != pivotPos.X || lp.Y != pivotPos.Y) t.LocalPosition = new Vector3(pivotPos, lp.Z);
    }

    /// <summary>Whether a canvas-space point lies inside this rectangle (rotation and scale of the transforms included).</summary>
    public bool ContainsCanvasPoint(Vector2 canvasPoint) => ContainsCanvasPoint(canvasPoint, null);

    /// <summary>
    /// As <see cref="ContainsCanvasPoint(Vector2)"/> for a canvas placed by <paramref name="canvasSpace"/>: canvas
    /// units are that transform's local units, wherever the canvas object itself sits.
    /// </summary>
    public bool ContainsCanvasPoint(Vector2 canvasPoint, Transform? canvasSpace)
    {
        var world = canvasSpace is null ? new Vector3(canvasPoint, 0f) : canvasSpace.TransformPoint(new Vector3(canvasPoint, 0f));
        var local = Transform.InverseTransformPoint(world);
        return Rect.Contains(new Vector2(local.X, local.Y));
    }
}
