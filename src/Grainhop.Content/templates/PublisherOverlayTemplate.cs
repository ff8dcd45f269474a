/*
 * Builds one canvas that holds two modal cards and the PublisherOverlay component that owns them.
 * Build makes each card through Card, which returns the card's root and hands out its panel, then
 * adds that card's own text and buttons, whose taps go straight to methods of the component. Both
 * cards start inactive, so neither shows until its root is activated.
 */
namespace Grainhop.Content;

/// <summary>The rewarded-video and chest-offer cards of the local publisher stand-in.</summary>
internal static class PublisherOverlayTemplate
{
    public static GameObject Build()
    {
        var canvas = UiFactory.Canvas(LocalPublisher.OverlayTemplate, sortingOrder: 1000);
        var overlay = canvas.GameObject.AddComponent<PublisherOverlay>();
        overlay.videoCard = Card(canvas.Transform, "VideoCard", "Rewarded video", "Thanks for watching!", out var videoPanel);
        overlay.countdown = UiFactory.Text(UiFactory.Rect("Countdown", videoPanel, new Vector2(0.5f, 0.5f), new Vector2(0f, 0f), new Vector2(300f, 200f)),
            "3", 150f, UiPalette.Ink);
        UiFactory.Button(ButtonRect(videoPanel, "Skip", new Vector2(0f, -230f)), overlay.SkipVideo);

        overlay.chestCard = Card(canvas.Transform, "ChestCard", "A chest!", "Take 100 coins?", out var chestPanel);
        // Buttons are 300 wide, so centres at -170 and 170 leave a gap of 40 between them and keep
        // both inside the 820-wide panel.
        UiFactory.Button(ButtonRect(chestPanel, "Take", new Vector2(-170f, -230f)), overlay.TakeChest);
        UiFactory.Button(ButtonRect(chestPanel, "Close", new Vector2(170f, -230f)), overlay.CloseChest);
        return canvas.GameObject;
    }

    private static GameObject Card(Transform parent, string name, string title, string line, out Transform panel)
    {
        var root = UiFactory.Fill(name, parent);
        UiFactory.Image(root, null, new Color(0f, 0f, 0f, 0.6f)); // blocks taps on what lies under it
        var p = UiFactory.Rect("Panel", root.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(820f, 760f));
        UiFactory.Image(p, null, UiPalette.Paper);
        UiFactory.Text(UiFactory.Rect("Title", p.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(760f, 120f)), title, 76f, UiPalette.Ink);
        UiFactory.Text(UiFactory.Rect("Line", p.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -200f), new Vector2(760f, 90f)), line, 52f, UiPalette.Ink);
        // Only the root is switched off, so activating it brings back the dimmer, the panel and
        // whatever the caller adds to the panel after this returns.
        root.GameObject.SetActive(false);
        panel = p.Transform;
        return root.GameObject;
    }

    private static RectTransform ButtonRect(Transform panel, string label, Vector2 position)
    {
        var rt = UiFactory.Rect(label, panel, new Vector2(0.5f, 0.5f), position, new Vector2(300f, 130f));
        UiFactory.Image(rt, null, UiPalette.Button);
        UiFactory.Text(UiFactory.Fill("Label", rt.Transform), label, 60f, Color.White);
        return rt;
    }
}
