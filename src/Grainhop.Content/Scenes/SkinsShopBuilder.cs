/*
 * Assembles the object tree that the Skins component works on and fills that component's fields as
 * it goes. Build creates the component first, because the helpers bind its methods as press
 * handlers and add to its lists; BuildBirdCard adds one entry per list on each call, so the calls
 * must run in index order for entry i to belong to skin i. The order of the helper calls also sets
 * what lies on top: list, title bar, question, reveal, page transition. The question, the short
 * note, the reveal and the transition are left inactive, as is the mark on each card.
 */
namespace Grainhop.Content.Scenes;

/// <summary>
/// Builds the skins shop panel: a video-for-coins card and the 22 bird cards in three columns on a
/// scrolled list under a title bar, the new-bird reveal screen and the page that tears it away.
/// </summary>
internal static class SkinsShopBuilder
{
    private const int Columns = 3;
    private const float CardWidth = 320f;
    private const float CardHeight = 380f;
    private const float ColumnStep = 340f;
    private const float RowStep = 400f;
    private const float BarHeight = 260f;

    /// <summary>Where the first row of birds starts in the content, under the video card.</summary>
    private const float FirstRow = 300f;

    /// <summary>
    /// Returns the component with its fields filled. The panel's sizes are canvas units measured
    /// against a height of 1920, and list positions count downwards from the content's top edge,
    /// hence the negative y values.
    /// </summary>
    public static Skins Build(Transform uiRoot, MainSceneParts scene)
    {
        var panel = ScreensBuilder.Panel("Skins", uiRoot);
        var shop = panel.AddComponent<Skins>();
        shop.panels = scene.Panels;
        var t = panel.Transform;

        ScreensBuilder.VeiledBackground(t);

        // The area is added before the list, so cards lie over it and it takes only the presses
        // that fall between them. The clear image gives the pointer something to hit without
        // showing anything.
        var area = UiFactory.Fill("ScrollArea", t);
        UiFactory.Image(area, null, Color.Clear);
        Drag(area.GameObject, shop);

        int count = SkinCatalogue.Names.Length;
        // Integer division rounded up, so a part-filled last row still gets its height: 22 birds
        // give (22 + 2) / 3 = 8 rows, the last with a single card, and the content is 300 + 8 *
        // 400 = 3500 units high.
        int rows = (count + Columns - 1) / Columns;
        float contentHeight = FirstRow + rows * RowStep;
        // Anchor and pivot both sit at the top middle, so the holder's y is the distance the list
        // has moved up, and a change in its height does not move the first row.
        var holder = UiFactory.Rect("SkinHolder", t, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(1080f, contentHeight));
        holder.Pivot = new Vector2(0.5f, 1f);
        shop.skinHolder = holder;
        // With a video to offer, the list opens with its card under the title bar; without, with the birds there.
        shop.minScrollVideo = -BarHeight;
        // 300 - 260 - 20 = 20: the list moved up by 20 puts the birds' first row 280 below the
        // top, 20 under the title bar, with the video card's band behind the bar.
        shop.minScrollNoVideo = FirstRow - BarHeight - 20f;
        // With 22 birds this is 3500 - 1920 + 60 = 1640, which leaves 60 units free under the last
        // row. Max keeps the range from turning over on a short list: 3 birds would give 700 -
        // 1860 = -1160, and the limit stays at 20.
        shop.maxScroll = MathF.Max(shop.minScrollNoVideo, contentHeight - 1920f + 60f);

        BuildVideoCard(holder.Transform, shop);
        for (int i = 0; i < count; i++) BuildBirdCard(holder.Transform, shop, i);
        // Added after the cards so that the note lies over them, and inside the same holder so
        // that it scrolls along with them.
        BuildShortNote(holder.Transform, shop);

        BuildTitleBar(t, shop);
        BuildQuestion(t, shop);
        BuildReveal(t, shop);
        shop.click = ScreensBuilder.Sound(panel, "click");
        shop.error = ScreensBuilder.Sound(panel, SoundNames.Error);
        shop.tear = ScreensBuilder.Sound(panel, "tear");
        shop.magic = ScreensBuilder.Sound(panel, "magic");
        return shop;
    }

    private static void BuildVideoCard(Transform content, Skins shop)
    {
        var art = ArtKit.For(content.Engine);
        // The card's centre is at -300 / 2 + 10 = -140, so its 210 units run from -35 to -245 and
        // stay inside the 300 kept free above the first row.
        var card = UiFactory.Rect("VideoGift", content, new Vector2(0.5f, 1f), new Vector2(0f, -FirstRow / 2f + 10f), new Vector2(820f, 210f));
        UiFactory.Sliced(card, art.Sprite(ArtSprites.PanelDark), Color.White);
        var button = UiFactory.Button(card, shop.VideoTapped);
        // The card lies over the scroll area and takes its presses, so it passes Down and Up to
        // the same handlers; without them a drag begun on the card would not move the list.
        button.Down = shop.OnPointerDown;
        button.Up = shop.OnPointerUp;
        Icon(card.Transform, "Video", ArtSprites.ShopVideoIcon, new Vector2(-300f, 0f), 150f);
        var text = ScreensBuilder.Outlined(UiFactory.Text(UiFactory.Rect("Label", card.Transform, new Vector2(0.5f, 0.5f), new Vector2(-30f, 0f), new Vector2(400f, 150f)), TextKey.WatchVideo, 56f, Color.White));
        // Texts and icons on a card are no press targets, so a press on them reaches the card's
        // button.
        text.RaycastTarget = false;
        Icon(card.Transform, "Coin", ArtSprites.Coin, new Vector2(230f, 0f), 100f);
        var gift = ScreensBuilder.Outlined(UiFactory.Text(UiFactory.Rect("Gift", card.Transform, new Vector2(0.5f, 0.5f), new Vector2(325f, 0f), new Vector2(150f, 120f)), "+" + Skins.VideoGift, 62f, Color.FromHex(0xFFD23C)));
        gift.RaycastTarget = false;
    }

    private static void BuildBirdCard(Transform content, Skins shop, int i)
    {
        var art = ArtKit.For(content.Engine);
        int row = i / Columns, col = i % Columns;
        // Columns are laid out around the middle: 0, 1 and 2 give x = -340, 0 and 340. The first
        // row's centre is at -300 - 200 = -500 and each further row is 400 lower, so the eighth is
        // at -3300 and its card ends at -3490, just inside the content's 3500.
        var card = UiFactory.Rect("Bird" + i, content, new Vector2(0.5f, 1f),
            new Vector2((col - (Columns - 1) / 2f) * ColumnStep, -FirstRow - RowStep / 2f - row * RowStep), new Vector2(CardWidth, CardHeight));
        UiFactory.Sliced(card, art.Sprite(ArtSprites.ShopCard), Color.White);
        int n = i;
        // The handler keeps this call's own n, so a tap reports the index of the card it was made
        // for.
        var button = UiFactory.Button(card, () => shop.OnSkinClicked(n));
        button.Down = shop.OnPointerDown;
        button.Up = shop.OnPointerUp;

        var back = Icon(card.Transform, "YellowBack", ArtSprites.ShopYellowBack, new Vector2(0f, 20f), 300f);
        shop.yellowBacks.Add(back.GameObject);

        // The bird stands on its origin; the spot is its feet, and the display rule lifts the chosen one a little.
        var spot = UiFactory.Rect("Spot", card.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, -FeetDrop), new Vector2(10f, 10f));
        // The skeleton hangs under the spot, so moving or scaling the spot carries the bird with
        // its feet as the fixed point.
        var bird = UiFactory.Skeleton(UiFactory.Rect("Bird", spot.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 300f)), art.Skeleton(ArtSkeletons.Bird), BirdScale);
        bird.InitialSkinName = SkinCatalogue.Names[i];
        shop.birdHolders.Add(card.GameObject);
        // Both fits, for the bird on the shelf and for the chosen one, are worked out here for
        // this skin. Room is measured from the feet: 146 units to each side, 190 + 105 - 14 = 281
        // up and 190 - 105 - 14 = 71 down. A change to the card's size or to FeetDrop changes it
        // too.
        var (shelf, chosen) = ShopBirdFit.Of(content.Engine, art.Skeleton(ArtSkeletons.Bird), SkinCatalogue.Names[i], BirdScale, Room);
        shop.birdFits.Add(shelf);
        shop.chosenFits.Add(chosen);

        // The chosen bird's mark: a tick on a plate in the card's top corner.
        var mark = Icon(card.Transform, "Chosen", ArtSprites.MapFruitPlate, new Vector2(CardWidth / 2f - 52f, CardHeight / 2f - 52f), 96f);
        // The tick is a child of the plate, so switching the plate on or off takes both.
        Icon(mark.Transform, "Tick", ArtSprites.Check, Vector2.Zero, 74f);
        mark.GameObject.SetActive(false);
        shop.chosenMarks.Add(mark.GameObject);

        // A video skin gets the video tag and icon in place of the coin ones. The value text
        // starts empty in both cases, and the shop is handed only the tag's object, with the icon
        // and the text as its children.
        bool video = Skins.IsVideoSkin(i);
        var tag = UiFactory.Rect("Price", card.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(230f, 84f));
        UiFactory.Sliced(tag, art.Sprite(video ? ArtSprites.ShopVideoTag : ArtSprites.ShopPriceTag), Color.White).RaycastTarget = false;
        Icon(tag.Transform, "Icon", video ? ArtSprites.ShopVideoIcon : ArtSprites.Coin, new Vector2(-72f, 0f), video ? 84f : 74f);
        var value = ScreensBuilder.Outlined(UiFactory.Text(UiFactory.Rect("Value", tag.Transform, new Vector2(0.5f, 0.5f), new Vector2(28f, 2f), new Vector2(150f, 80f)), "", 56f, Color.White));
        value.RaycastTarget = false;
        shop.priceHolders.Add(tag.GameObject);
    }

    /// <summary>The bird's skeleton units to canvas units, before the display rule's scale.</summary>
    private const float BirdScale = 340f;

    /// <summary>Where a bird's feet stand, below its card's middle.</summary>
    private const float FeetDrop = 105f;

    /// <summary>
    /// Where a bird may reach from its feet, inside its card with a margin of 14 units: the card's sides, its
    /// top above, and below the feet no further than the card's bottom.
    /// </summary>
    private static readonly ShopBirdFit.Box Room = new(-(CardWidth / 2f - 14f), CardWidth / 2f - 14f, CardHeight / 2f + FeetDrop - 14f, -(CardHeight / 2f - FeetDrop - 14f));

    /// <summary>The purchase's one question over the shop: "Buy for 50?", Buy, or No, thanks (which Escape presses).</summary>
    private static void BuildQuestion(Transform t, Skins shop)
    {
        var art = ArtKit.For(t.Engine);
        // Fills the whole panel and is added after the list and the title bar, so its dimmed cover
        // lies over both.
        var ask = UiFactory.Fill("BuyQuestion", t);
        WindowCover.Dim(ask.Transform, new Color(0.05f, 0.08f, 0.16f, 0.7f)); // takes the presses meant for the shop under it
        var card = UiFactory.Rect("Card", ask.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(820f, 560f));
        card.GameObject.AddComponent<CardFit>();
        UiFactory.Sliced(card, art.Sprite(ArtSprites.Panel), Color.White);
        shop.buyQuestionText = UiFactory.Text(UiFactory.Rect("Question", card.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 120f), new Vector2(720f, 160f)), "", 76f, UiPalette.Ink);
        shop.buyQuestionText.RaycastTarget = false;
        var buy = Pill(card.Transform, "Buy", TextKey.Buy, "ui/pill", new Vector2(-180f, -120f), shop.ConfirmBuy);
        // Marks Buy as the button that holds the focus first when the question opens.
        buy.FocusFirst = true;
        var no = Pill(card.Transform, "NoThanks", TextKey.NoThanks, "ui/pill_grey", new Vector2(180f, -120f), shop.CancelBuy);
        no.FocusBack = true;
        shop.buyQuestion = ask.GameObject;
        // Switched off only after its children are in place; the question text is empty until a
        // purchase sets it.
        ask.GameObject.SetActive(false);
    }

    /// <summary>
    /// Returns the trigger, not the rectangle, so that the caller can set the focus marks on it.
    /// </summary>
    private static PointerTrigger Pill(Transform parent, string name, TextKey label, string sprite, Vector2 at, Action onClick)
    {
        var rt = UiFactory.Rect(name, parent, new Vector2(0.5f, 0.5f), at, new Vector2(320f, 130f));
        UiFactory.Sliced(rt, ArtKit.For(parent.Engine).Sprite(sprite), Color.White);
        var text = ScreensBuilder.Outlined(UiFactory.Text(UiFactory.Fill("Label", rt.Transform), label, 54f, Color.White));
        text.RaycastTarget = false;
        return UiFactory.Button(rt, onClick);
    }

    /// <summary>The note a bird the player cannot afford shows over its card for a moment.</summary>
    private static void BuildShortNote(Transform content, Skins shop)
    {
        // Shares the cards' parent and top-middle anchor, so a card's position can be used for the
        // note unchanged. Its zero position here is only a start.
        var note = UiFactory.Rect("CoinsShort", content, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(CardWidth - 20f, 120f));
        UiFactory.Sliced(note, ArtKit.For(content.Engine).Sprite(ArtSprites.PanelDark), Color.White).RaycastTarget = false;
        var label = UiFactory.Fill("Label", note.Transform);
        // Insets the label by 16 at the sides and 8 above and below, which leaves 268 by 104 of
        // the note's 300 by 120 for the text.
        label.OffsetMin = new Vector2(16f, 8f);
        label.OffsetMax = new Vector2(-16f, -8f);
        var text = ScreensBuilder.Outlined(UiFactory.Text(label, "", 40f, Color.White));
        text.RaycastTarget = false;
        shop.shortNote = note;
        shop.shortNoteText = text;
        note.GameObject.SetActive(false);
    }

    private static void BuildTitleBar(Transform t, Skins shop)
    {
        var art = ArtKit.For(t.Engine);
        // The centre is at -130 + 60 = -70 and the height is 380, so the bar runs from 120 above
        // the panel's top to exactly BarHeight below it. With the anchors stretched on the next
        // line, the width of 60 becomes extra width, 30 beyond each side.
        var bar = UiFactory.Rect("TitleBar", t, new Vector2(0.5f, 1f), new Vector2(0f, -BarHeight / 2f + 60f), new Vector2(60f, BarHeight + 120f));
        (bar.AnchorMin, bar.AnchorMax) = (new Vector2(0f, 1f), new Vector2(1f, 1f)); // spans a wide window too
        UiFactory.Sliced(bar, art.Sprite(ArtSprites.MapHeader), Color.White);
        Drag(bar.GameObject, shop);
        var title = ScreensBuilder.Outlined(UiFactory.Text(UiFactory.Rect("Title", bar.Transform, new Vector2(0.5f, 0f), new Vector2(-40f, 75f), new Vector2(600f, 130f)), TextKey.MyBirds, 84f, Color.White));
        title.RaycastTarget = false;
        // Hangs on the panel's top left corner, not on the bar, and is added after the bar so that
        // it lies over it.
        ScreensBuilder.IconButton(t, "Back", "home", new Vector2(0f, 1f), new Vector2(110f, -120f), 150f, shop.CloseSkins);
    }

    private static void BuildReveal(Transform t, Skins shop)
    {
        var art = ArtKit.For(t.Engine);
        var screen = UiFactory.Fill("NewSkinScreen", t);
        // The cover reaches 400 below the panel and 200 above it, which puts its middle 100 lower
        // than the panel's. Children anchored to the middle move with it: the headline at 620
        // stands 520 above the panel's middle, the hint at -520 stands 620 below.
        screen.OffsetMin = new Vector2(0f, -400f);
        screen.OffsetMax = new Vector2(0f, 200f);
        UiFactory.Image(screen, null, ArtColors.RevealDim); // blocks presses on the shop while the new bird is shown
        shop.newSkinScreen = screen.GameObject;
        shop.rays = UiFactory.Skeleton(UiFactory.Rect("Rays", screen.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(10f, 10f)), art.Skeleton(ArtSkeletons.Rays), 100f);

        var headline = ScreensBuilder.Outlined(UiFactory.Text(UiFactory.Rect("Headline", screen.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 620f), new Vector2(900f, 150f)), TextKey.NewBird, 110f, Color.FromHex(0xFFD23C)));
        headline.RaycastTarget = false;

        // The flyer has no rectangle: the reveal moves it in world space from the card to the screen's middle.
        var flyer = new GameObject(screen.Transform, "Flyer");
        shop.newSkinAnimator = flyer.AddComponent<Animator>();
        shop.newSkinAnimator.Controller = art.Controller(ArtControllers.NewSkin);
        var bird = new GameObject(flyer.Transform, "NewBird");
        // The bird stands on its origin, so it is set lower to bring its body, not its feet, to
        // the flyer's position. The offset is on the child, so moving the flyer leaves it as it
        // is.
        bird.Transform.LocalPosition = new Vector3(0f, -220f, 0f);
        shop.newSkinSkeleton = bird.AddComponent<SkeletonGraphic>();
        shop.newSkinSkeleton.SkeletonData = art.Skeleton(ArtSkeletons.Bird);
        shop.newSkinSkeleton.Scale = 560f;
        shop.newSkinSkeleton.RaycastTarget = false;

        var hint = ScreensBuilder.Outlined(UiFactory.Text(UiFactory.Rect("ContinueHint", screen.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, -520f), new Vector2(900f, 120f)), TextKey.TapToContinue, 64f, Color.White));
        hint.RaycastTarget = false;
        shop.continueHint = hint.GameObject;
        screen.GameObject.SetActive(false);

        // A child of the panel, not of the reveal screen, so it can still be seen once that screen
        // is switched off; added last, it lies over the rest.
        var page = UiFactory.Rect("Transition", t, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10f, 10f));
        shop.transition = UiFactory.Skeleton(page, art.Skeleton(ArtSkeletons.PageTransition), 100f);
        page.GameObject.SetActive(false);
    }

    /// <summary>
    /// The picture keeps its proportions inside a square of the given side and lets presses through
    /// to what lies under it.
    /// </summary>
    private static Image Icon(Transform parent, string name, string sprite, Vector2 at, float size)
    {
        var art = ArtKit.For(parent.Engine);
        var image = UiFactory.Image(UiFactory.Rect(name, parent, new Vector2(0.5f, 0.5f), at, new Vector2(size, size)), art.Sprite(sprite), Color.White);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// For surfaces that only scroll: they get the same Down and Up handlers as the cards but no
    /// click of their own.
    /// </summary>
    private static void Drag(GameObject target, Skins shop)
    {
        var drag = target.AddComponent<PointerTrigger>();
        drag.Down = shop.OnPointerDown;
        drag.Up = shop.OnPointerUp;
    }
}
