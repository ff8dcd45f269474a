namespace Grainhop.Game.Screens;

/// <summary>
/// Shrinks a card (never grows it) so that it fits inside its parent's rectangle with a margin, whatever
/// the window's shape: a wide, low window has far fewer canvas units of height than the cards are drawn for.
/// </summary>
public sealed class CardFit : Behaviour
{
    public float margin = 30f;

    protected override void LateUpdate()
    {
        var card = GetComponent<RectTransform>();
        var parent = Transform.Parent?.GetComponent<RectTransform>();
        if (card is null || parent is null) return;
        Transform.LocalScale = new Vector3(Scale(card, parent), Scale(card, parent), 1f);
    }

    /// <summary>The card's scale: 1, or less where the parent leaves too little room round the card's place.</summary>
    private float Scale(RectTransform card, RectTransform parent)
    {
        var size = card.Rect;
        var room = parent.Rect;
        var at = card.AnchoredPosition;
        float width = room.Width - 2f * (margin + MathF.Abs(at.X));
        float height = room.Height - 2f * (margin + MathF.Abs(at.Y));
        if (size.Width <= 0f || size.Height <= 0f) return 1f;
        return Math.Clamp(MathF.Min(width / size.Width, height / size.Height), 0.1f, 1f);
    }
}
