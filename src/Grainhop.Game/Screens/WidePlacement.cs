namespace Grainhop.Game.Screens;

/// <summary>
/// Moves a rectangle aside in a window wider than it is tall, where the middle of the canvas is the world's
/// and the room is at the sides: its place there is a fraction of its parent's width from the centre and a
/// height; in any other window it keeps the place it was built with.
/// </summary>
public sealed class WidePlacement : Behaviour
{
    /// <summary>Width ÷ height of the canvas from which the wide place is taken.</summary>
    public const float WideAspect = 1.2f;

    /// <summary>X: a fraction of the parent's width from its centre; y: canvas units from its centre.</summary>
    public Vector2 wide;

    [NotCopied] private Vector2 built;
    [NotCopied] private bool known;

    protected override void LateUpdate()
    {
        var rt = GetComponent<RectTransform>();
        var parent = Transform.Parent?.GetComponent<RectTransform>();
        if (rt is null || parent is null) return;
        if (!known)
        {
            built = rt.AnchoredPosition;
            known = true;
        }
        var room = parent.Rect;
        bool isWide = room.Height > 0f && room.Width / room.Height > WideAspect;
        rt.AnchoredPosition = isWide ? new Vector2(wide.X * room.Width, wide.Y) : built;
    }
}
