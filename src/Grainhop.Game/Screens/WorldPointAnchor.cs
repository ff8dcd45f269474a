namespace Grainhop.Game.Screens;

/// <summary>
/// Keeps a rectangle over a point of the world, whatever the window's shape: the world is scaled to the
/// window's height and the canvas to its width or its height as <see cref="WindowShape"/> says, so a place
/// fixed on the canvas drifts off what it should sit by. The rectangle must be anchored at its parent's centre.
/// </summary>
public sealed class WorldPointAnchor : Behaviour
{
    public Camera camera;
    public Vector3 worldPoint;

    protected override void LateUpdate()
    {
        var rt = GetComponent<RectTransform>();
        var canvas = GetComponentInParent<Canvas>();
        var parent = Transform.Parent?.GetComponent<RectTransform>();
        if (rt is null || canvas is null || parent is null || !camera) return;
        var screen = camera.WorldToScreenPoint(worldPoint);
        var point = canvas.ScreenToCanvas(new Vector2(screen.X, screen.Y));
        // the parent's rectangle is laid out about its pivot, which sits at its transform in canvas space
        var room = parent.Rect;
        var pivot = parent.Transform.Position - canvas.Transform.Position;
        rt.AnchoredPosition = point - new Vector2(pivot.X + room.X + room.Width / 2f, pivot.Y + room.Y + room.Height / 2f);
    }
}
