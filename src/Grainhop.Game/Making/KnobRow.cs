namespace Grainhop.Game.Making;

/// <summary>
/// One row of the workshop's values: its label, a slider (pressed or dragged to a value), the steppers on
/// either side of it and the value as it reads. The row shows a knob; what a move does is the workshop's.
/// </summary>
public sealed class KnobRow : Behaviour
{
    public Text label;
    public Text value;
    public RectTransform slider;
    public RectTransform fill;
    public RectTransform handle;

    /// <summary>The knob this row shows, −1 while it shows none.</summary>
    [NotCopied] public int knob = -1;

    [NotCopied] private Canvas? canvas;

    public void Show(KnobView view, int index, Language language)
    {
        knob = index;
        UiText.ShowPlain(label, view.LabelText(language));
        UiText.ShowPlain(value, view.ValueText(language));
        float width = slider.Rect.Width > 0f ? slider.Rect.Width : slider.SizeDelta.X;
        fill.SizeDelta = new Vector2(width * view.Fraction, fill.SizeDelta.Y);
        handle.AnchoredPosition = new Vector2(-width / 2f + width * view.Fraction, 0f);
    }

    /// <summary>Where the pointer lies along the slider, 0 (its left end) to 1.</summary>
    public float PointerFraction()
    {
        canvas ??= GetComponentInParent<Canvas>();
        var point = canvas is null ? Input.PointerPosition : canvas.ScreenToCanvas(Input.PointerPosition);
        var local = slider.Transform.InverseTransformPoint(new Vector3(point, 0f));
        var rect = slider.Rect;
        return rect.Width > 0f ? Math.Clamp((local.X - rect.X) / rect.Width, 0f, 1f) : 0f;
    }
}
