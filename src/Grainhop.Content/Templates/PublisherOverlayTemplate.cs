/*
 * Builds one canvas with two cards, for a video and a chest, and hands the parts that change at
 * run time to the PublisherOverlay component on that canvas. Build asks Card for each card's root
 * and panel, then fills the panel through Line, RoundButton and Outlined. The overlay receives the
 * roots, so switching one root shows or hides a whole card. Both cards come back inactive, and the
 * canvas shows nothing until one is switched on.
 */
namespace Grainhop.Content.Templates;

/// <summary>
/// The rewarded-video and chest-offer cards of the local publisher stand-in, painted like the game's own
/// panels: the cream card, the round buttons with their captions, the gift and the coin.
/// </summary>
internal static class PublisherOverlayTemplate
{
    private static readonly Color Soft = new(0.45f, 0.33f, 0.24f);

    public static GameObject Build(GameEngine engine)
    {
        var art = ArtKit.For(engine);
        // Order 1000 keeps the cards below the save notice, whose canvas sits at 1100.
        var canvas = UiFactory.Canvas(engine, PublisherOverlay.Template, sortingOrder: 1000);
        canvas.GameObject.AddComponent<CanvasShapeMatch>();
        // The component has to exist before the buttons are made, since SkipVideo, TakeChest and
        // CloseChest are bound to this very instance.
        var overlay = canvas.GameObject.AddComponent<PublisherOverlay>();

        overlay.videoCard = Card(canvas.Transform, "VideoCard", TextKey.RewardedVideo, art, out var video);
        // The "screen" the video plays on, with the seconds left on it.
        var screen = UiFactory.Rect("Screen", video, new Vector2(0.5f, 0.5f), new Vector2(0f, 110f), new Vector2(620f, 380f));
        UiFactory.Sliced(screen, art.Sprite(ArtSprites.PanelDark), Color.White).RaycastTarget = false;
        overlay.videoScreen = screen.GameObject;
        // Play and the countdown are children of the screen, so switching off videoScreen hides
        // all three together.
        var play = UiFactory.Image(UiFactory.Rect("Play", screen.Transform, new Vector2(0.5f, 0.5f), new Vector2(-170f, 0f), new Vector2(150f, 150f)),
            art.Sprite(ArtSprites.Button("skip_video")), Color.White);
        play.PreserveAspect = true;
        play.RaycastTarget = false;
        overlay.countdown = Outlined(UiFactory.Text(UiFactory.Rect("Countdown", screen.Transform, new Vector2(0.5f, 0.5f), new Vector2(80f, 0f), new Vector2(300f, 220f)),
            "3", 170f, Color.White));
        overlay.thanks = Line(video, TextKey.ThanksForWatching, new Vector2(0f, -150f));
        // In the thanks line's place on a coin video: which of the day's coin videos it is.
        overlay.note = Line(video, TextKey.CoinVideoOfToday, new Vector2(0f, -150f));
        // Off from the start because it shares the position (0, -150) with the thanks line, and
        // the two texts would print over each other.
        overlay.note.GameObject.SetActive(false);
        // In the screen's place once the day's coin videos are used up.
        overlay.noCoinVideos = UiFactory.Text(UiFactory.Rect("NoCoinVideos", video, new Vector2(0.5f, 0.5f), new Vector2(0f, 80f), new Vector2(700f, 300f)),
            TextKey.NoCoinVideosLeft, 64f, UiPalette.Ink);
        // Its area overlaps the screen's, so only one of the two should be active at a time.
        overlay.noCoinVideos.GameObject.SetActive(false);
        // The overlay keeps this caption, while both chest buttons discard theirs and hold the
        // text given here.
        RoundButton(video, "Skip", "close", TextKey.Skip, new Vector2(0f, -290f), art, overlay.SkipVideo, out overlay.skipCaption).FocusBack = true;

        overlay.chestCard = Card(canvas.Transform, "ChestCard", TextKey.AChest, art, out var chest);
        // Glow and gift share the centre (0, 150); at 420 against 280 the glow reaches 70 units
        // past the gift on each side. Like the coin, they ignore taps and are not handed to the
        // overlay.
        var glow = UiFactory.Image(UiFactory.Rect("Glow", chest, new Vector2(0.5f, 0.5f), new Vector2(0f, 150f), new Vector2(420f, 420f)), art.Sprite("ui/glow"), Color.White);
        glow.RaycastTarget = false;
        var gift = UiFactory.Image(UiFactory.Rect("Gift", chest, new Vector2(0.5f, 0.5f), new Vector2(0f, 150f), new Vector2(280f, 280f)), art.Sprite("ui/gift"), Color.White);
        gift.RaycastTarget = false;
        var coin = UiFactory.Image(UiFactory.Rect("Coin", chest, new Vector2(0.5f, 0.5f), new Vector2(-95f, -55f), new Vector2(96f, 96f)), art.Sprite(ArtSprites.Coin), Color.White);
        coin.RaycastTarget = false;
        // The amount is literal text and its Text is not kept, so the overlay has no reference
        // through which to update it.
        Outlined(UiFactory.Text(UiFactory.Rect("Amount", chest, new Vector2(0.5f, 0.5f), new Vector2(45f, -55f), new Vector2(220f, 100f)), "+100", 76f, Color.FromHex(0xFFD23C)));
        RoundButton(chest, "Take", "continue", TextKey.Take, new Vector2(-150f, -250f), art, overlay.TakeChest, out _);
        // Escape declines the chest: the back mark is on Close and not on Take.
        RoundButton(chest, "Close", "close", TextKey.NoThanks, new Vector2(150f, -250f), art, overlay.CloseChest, out _).FocusBack = true;
        return canvas.GameObject;
    }

    /// <summary>
    /// Returns the root, which the caller toggles, and gives out the panel, which the caller fills.
    /// Content belongs under the panel, because CardFit sits there and not on the root.
    /// </summary>
    private static GameObject Card(Transform parent, string name, TextKey title, ArtKit art, out Transform panel)
    {
        var root = UiFactory.Fill(name, parent);
        WindowCover.Dim(root.Transform, new Color(0.05f, 0.08f, 0.16f, 0.6f)); // blocks taps on what lies under it
        var p = UiFactory.Rect("Panel", root.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(820f, 940f));
        UiFactory.Sliced(p, art.Sprite(ArtSprites.Panel), Color.White);
        p.GameObject.AddComponent<CardFit>();
        // Anchored to the panel's top edge, so the title keeps its distance of 105 from the top if
        // the panel's height changes.
        UiFactory.Text(UiFactory.Rect("Title", p.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -105f), new Vector2(760f, 120f)), title, 88f, UiPalette.Ink);
        // Switched off before the caller adds anything; children added later stay hidden along
        // with the root.
        root.GameObject.SetActive(false);
        panel = p.Transform;
        return root.GameObject;
    }

    private static Text Line(Transform panel, TextKey value, Vector2 at) =>
        UiFactory.Text(UiFactory.Rect("Line", panel, new Vector2(0.5f, 0.5f), at, new Vector2(760f, 90f)), value, 52f, Soft);

    /// <summary>One of the game's round buttons with its caption under it; Escape presses the one marked as the card's back.</summary>
    private static ScalingButton RoundButton(Transform panel, string name, string kind, TextKey caption, Vector2 at, ArtKit art, Action onClick, out Text captionText)
    {
        var rt = UiFactory.Rect(name, panel, new Vector2(0.5f, 0.5f), at, new Vector2(190f, 190f));
        UiFactory.Image(rt, art.Sprite(ArtSprites.Button(kind)), Color.White).PreserveAspect = true;
        var button = UiFactory.Button(rt, onClick);
        // The caption is the button's sibling and not its child, so scaling the button leaves the
        // text alone. The offset of 128 clears half the button (95) plus half the caption (32) by
        // one unit.
        captionText = UiFactory.Text(UiFactory.Rect(name + "Caption", panel, new Vector2(0.5f, 0.5f), at + new Vector2(0f, -128f), new Vector2(300f, 64f)), caption, 46f, UiPalette.Ink);
        return button;
    }

    /// <summary>
    /// Changes the text it is given and returns the same instance, so the call can wrap a
    /// UiFactory.Text call in place.
    /// </summary>
    private static Text Outlined(Text text)
    {
        text.OutlineColor = UiPalette.Ink;
        text.OutlineWidth = 4f;
        return text;
    }
}
