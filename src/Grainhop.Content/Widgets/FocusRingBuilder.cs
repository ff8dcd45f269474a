namespace Grainhop.Content.Widgets;

/// <summary>The keyboard focus's ring: a sliced gold-and-ink ring on an overlay canvas above every other (the publisher's cards too).</summary>
internal static class FocusRingBuilder
{
    public const int SortingOrder = 2000;

    public static FocusRing Build(GameEngine engine)
    {
        var canvas = UiFactory.Canvas(engine, "FocusRing", SortingOrder);
        var rt = UiFactory.Rect("Ring", canvas.Transform, Vector2.Zero, Vector2.Zero, new Vector2(10f, 10f));
        rt.Pivot = Vector2.Zero;
        var look = UiFactory.Sliced(rt, ArtKit.Shared.Sprite(ArtSprites.FocusRing), Color.White);
        look.RaycastTarget = false; // never in the pointer's way
        look.Enabled = false; // shown once a key is used
        return rt.GameObject.AddComponent<FocusRing>();
    }
}
