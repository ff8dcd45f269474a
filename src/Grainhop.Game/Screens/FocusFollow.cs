namespace Grainhop.Game.Screens;

/// <summary>
/// A scrolled list's side of the keyboard focus: when the focus moves onto a button in the list's content,
/// the list glides to bring it inside its view, clear of the title bar that covers the view's top. Only a
/// move does: Page Up/Down, Home and End then scroll freely, and the next arrow starts from the button.
/// </summary>
public static class FocusFollow
{
    /// <summary>The focused button, when the focus is shown and the button lies under <paramref name="content"/>.</summary>
    public static PointerTrigger? FocusedIn(Transform content)
    {
        var focused = UiSystem.Of(content.Engine).Focus.Focused;
        return focused && focused!.Transform.IsChildOf(content) ? focused : null;
    }

    /// <summary>Keeps the focused button of <paramref name="content"/> within <paramref name="view"/>, less the insets (canvas units).</summary>
    /// <param name="followed">The button last brought into view (the list keeps it); a new one is followed.</param>
    public static void Keep(InertialScroll scroll, RectTransform content, RectTransform view, float topInset, float bottomInset, ref PointerTrigger? followed)
    {
        var focused = FocusedIn(content.Transform);
        if (focused == followed) return;
        followed = focused;
        var rt = focused ? focused!.GetComponent<RectTransform>() : null;
        if (rt is null) return;
        var r = rt.Rect;
        var space = view.Transform;
        float bottom = space.InverseTransformPoint(rt.Transform.TransformPoint(new Vector3(r.X, r.Y, 0f))).Y;
        float top = space.InverseTransformPoint(rt.Transform.TransformPoint(new Vector3(r.X, r.YMax, 0f))).Y;
        var v = view.Rect;
        scroll.KeepInView(bottom, top, v.Y + bottomInset, v.YMax - topInset);
    }
}
