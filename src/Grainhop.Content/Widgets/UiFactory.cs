namespace Grainhop.Content.Widgets;

/// <summary>Small helpers that build UI objects the way an editor would lay them out.</summary>
internal static class UiFactory
{
    /// <summary>An overlay canvas on a 1080 × 1920 reference, matching width or height.</summary>
    public static Canvas Canvas(GameEngine engine, string name, int sortingOrder = 0, float match = 0.5f)
    {
        var go = new GameObject(engine, name);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        canvas.MatchWidthOrHeight = match;
        go.AddComponent<RectTransform>();
        return canvas;
    }

    /// <summary>A child with a rectangle: anchored at <paramref name="anchor"/> of its parent with a size.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(parent, name);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>A child that fills its parent.</summary>
    public static RectTransform Fill(string name, Transform parent)
    {
        var go = new GameObject(parent, name);
        return go.AddComponent<RectTransform>().Stretch();
    }

    public static Image Image(RectTransform rt, Sprite? sprite, Color color)
    {
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        return image;
    }

    public static Text Text(RectTransform rt, string value, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = rt.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        return text;
    }

    /// <summary>A text that shows <paramref name="key"/>'s entry and follows every change of language.</summary>
    public static Text Text(RectTransform rt, TextKey key, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = Text(rt, "", size, color, alignment);
        UiText.Show(text, key);
        return text;
    }

    /// <summary>A pressable button that shrinks while held and runs <paramref name="onClick"/> on a click.</summary>
    public static ScalingButton Button(RectTransform rt, Action onClick)
    {
        var button = rt.GameObject.AddComponent<ScalingButton>();
        button.Clicked = onClick;
        return button;
    }

    /// <summary>A skeleton drawn in the rectangle's centre, <paramref name="scale"/> canvas units per skeleton unit.</summary>
    public static SkeletonGraphic Skeleton(RectTransform rt, SkeletonData data, float scale, string? animation = null, bool loop = true)
    {
        var g = rt.GameObject.AddComponent<SkeletonGraphic>();
        g.SkeletonData = data;
        g.Scale = scale;
        g.StartingAnimation = animation;
        g.StartingLoop = loop;
        g.RaycastTarget = false;
        return g;
    }

    /// <summary>A 9-slice panel image.</summary>
    public static Image Sliced(RectTransform rt, Sprite sprite, Color color)
    {
        var image = Image(rt, sprite, color);
        image.Type = ImageType.Sliced;
        return image;
    }
}
