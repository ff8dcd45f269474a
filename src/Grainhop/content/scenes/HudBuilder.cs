/*
 * Assembles the HUD's object tree and hands the parts that change during play to one Hud
 * component. The full Build creates the panel and that component first; the helpers then add their
 * parts under the panel's root and store what Hud needs in its fields, while buttons get Hud's
 * methods as handlers. Overlays that wait for an event are left hidden, and so is the whole panel,
 * so a caller has to activate it. The star animation finds its targets by child name, which ties
 * the names given to the objects to the curve paths.
 */
namespace Grainhop.Content;

/// <summary>
/// Builds the level HUD panel: level label, star bar, power-up bar, pause button and menu, banners,
/// revive offer, tutorial and tap hint, and the HUD's sounds. Layout in 1080 × 1920 reference units.
/// </summary>
internal static class HudBuilder
{
    /// <summary>
    /// Serves both as the text colour on the cream cards and as the outline colour in Label, so a
    /// change here shows in both places.
    /// </summary>
    private static readonly Color Ink = new(0.24f, 0.15f, 0.09f);
    private static readonly Color Cream = Color.FromHex(0xFFF6E0);
    private static readonly Color Gold = Color.FromHex(0xFFC83D);
    private static readonly Color StarEmpty = new(0.2f, 0.16f, 0.14f, 0.55f);
    private static readonly Color Green = Color.FromHex(0x6CC04A);
    private static readonly Color Orange = Color.FromHex(0xFF9A3C);
    private static readonly Color Red = Color.FromHex(0xE0523F);
    private static readonly Color Blue = Color.FromHex(0x5AB8F0);
    private static readonly Color Violet = Color.FromHex(0xC86BE8);
    /// <summary>
    /// The translucent cover behind the revive card and the pause card; the 0.6 alpha keeps the
    /// level visible through it.
    /// </summary>
    private static readonly Color Dim = new(0.05f, 0.04f, 0.1f, 0.6f);

    public static Hud Build(Transform uiRoot) => Build(uiRoot, out _);

    /// <summary>Builds the HUD under <paramref name="uiRoot"/>; <paramref name="pauseButton"/> is the pause button's transform.</summary>
    public static Hud Build(Transform uiRoot, out Transform pauseButton)
    {
        var rt = UiFactory.Fill("Hud", uiRoot);
        // The panel goes inactive before Hud is added and its fields are filled, and it is still
        // inactive on return. Callers switch it on when the HUD is complete.
        rt.GameObject.SetActive(false);
        var hud = rt.GameObject.AddComponent<Hud>();
        var root = rt.Transform;

        var panel = HudLooks.Panel();
        var bar = HudLooks.Bar();

        hud.level = Label(UiFactory.Rect("Level", root, new Vector2(0.5f, 1f), new Vector2(0f, -80f), new Vector2(640f, 90f)), "", 60f, Color.White);
        BuildStarBar(hud, root);
        BuildPowerupBar(hud, root, bar);

        var pause = UiFactory.Rect("PauseButton", root, new Vector2(0f, 1f), new Vector2(110f, -110f), new Vector2(150f, 150f));
        UiFactory.Image(pause, HudLooks.Disc(), Orange);
        Icon(pause.Transform, HudLooks.PauseIcon(), 80f, Color.White);
        UiFactory.Button(pause, hud.Pause);
        // Handed out separately because Hud gets no field for this button here.
        pauseButton = pause.Transform;

        hud.tap = BuildTapHint(root);
        BuildTutorial(hud, root);
        hud.completed = Banner(root, "Completed", "Level complete!", Green, panel);
        hud.failed = Banner(root, "Failed", "Level failed", Red, panel);
        BuildRevive(hud, root, panel);
        BuildPauseMenu(hud, root, panel);

        hud.click = Sound(root, "Click");
        hud.error = Sound(root, "Error");
        hud.tutorialSoundGood = Sound(root, "TutorialSoundGood");
        hud.tutorialSoundBad = Sound(root, "TutorialSoundBad");
        return hud;
    }

    /// <summary>
    /// Star 1 is built full and its image is not kept, since only stars 2 and 3 have a fill that
    /// changes and a losing animation. The slot names are also the paths used by StarBarController,
    /// so rename them in both places.
    /// </summary>
    private static void BuildStarBar(Hud hud, Transform root)
    {
        var starBar = UiFactory.Rect("StarBar", root, new Vector2(0.5f, 1f), new Vector2(0f, -185f), new Vector2(420f, 120f));
        var star = HudLooks.Star();
        // Builds one slot as two stacked stars: a dim one that stays, and a gold one over it whose
        // fill is returned. Slots are 112 wide and 130 apart, which leaves 18 units between them.
        Image StarSlot(string name, float x, bool filled)
        {
            var slot = UiFactory.Rect(name, starBar.Transform, new Vector2(0.5f, 0.5f), new Vector2(x, 0f), new Vector2(112f, 112f));
            UiFactory.Image(UiFactory.Fill("Back", slot.Transform), star, StarEmpty);
            var fill = UiFactory.Image(UiFactory.Fill("Fill", slot.Transform), star, Gold);
            // A full star leaves here and keeps the plain image type; the others go on to become
            // horizontal fills that can be shown in part.
            if (filled) return fill;
            fill.Type = ImageType.Filled;
            fill.FillMethod = FillMethod.Horizontal;
            fill.FillOrigin = 0;
            return fill;
        }
        StarSlot("star1", -130f, true);
        hud.star2 = StarSlot("star2", 0f, false);
        hud.star3 = StarSlot("star3", 130f, false);
        // The animator sits on the bar itself because the curve paths, such as star3/Fill, start
        // from the bar's direct children.
        hud.starsAnimator = starBar.GameObject.AddComponent<Animator>();
        hud.starsAnimator.Controller = StarBarController();
    }

    /// <summary>
    /// Each of the three fills lands in its own Hud field, and the bar as a whole is kept so that
    /// it can be shown and hidden. It starts hidden.
    /// </summary>
    private static void BuildPowerupBar(Hud hud, Transform root, Sprite bar)
    {
        var powerups = UiFactory.Rect("PowerupBar", root, new Vector2(0.5f, 1f), new Vector2(0f, -300f), new Vector2(720f, 84f));
        hud.powerupBar = powerups.GameObject;
        // Slots are 220 wide and 240 apart, so 20 units lie between them and the outer edges reach
        // 350, just inside the bar's half width of 360.
        Image Slot(string name, float x, Sprite icon, Color tint)
        {
            var slot = UiFactory.Rect(name, powerups.Transform, new Vector2(0.5f, 0.5f), new Vector2(x, 0f), new Vector2(220f, 64f));
            var back = UiFactory.Image(UiFactory.Fill("Back", slot.Transform), bar, new Color(0f, 0f, 0f, 0.45f));
            back.Type = ImageType.Sliced;
            var fillRect = UiFactory.Fill("Fill", slot.Transform);
            // Insets the fill by 6 units on each side, so in a 220 by 64 slot it measures 208 by
            // 52 and the dark back shows as a frame.
            fillRect.OffsetMin = new Vector2(6f, 6f);
            fillRect.OffsetMax = new Vector2(-6f, -6f);
            var fill = UiFactory.Image(fillRect, null, tint);
            fill.Type = ImageType.Filled;
            fill.FillMethod = FillMethod.Horizontal;
            var badge = UiFactory.Rect("Icon", slot.Transform, new Vector2(0f, 0.5f), new Vector2(0f, 0f), new Vector2(84f, 84f));
            UiFactory.Image(badge, HudLooks.Disc(), Cream);
            Icon(badge.Transform, icon, 56f, tint);
            return fill;
        }
        hud.color = Slot("color", -240f, HudLooks.ColorIcon(), Violet);
        hud.ice = Slot("ice", 0f, HudLooks.IceIcon(), Blue);
        hud.fire = Slot("fire", 240f, HudLooks.FireIcon(), Orange);
        powerups.GameObject.SetActive(false);
    }

    /// <summary>
    /// The clip name set here must match the one added in HudSkeletons.TapHint. The object is
    /// inactive until the hint is wanted, and the clip loops for as long as it shows.
    /// </summary>
    private static SkeletonGraphic BuildTapHint(Transform root)
    {
        var tapRect = UiFactory.Rect("TapHint", root, new Vector2(0.5f, 0f), new Vector2(0f, 420f), new Vector2(300f, 300f));
        var tap = tapRect.GameObject.AddComponent<SkeletonGraphic>();
        tap.SkeletonData = HudSkeletons.TapHint();
        tap.StartingAnimation = "tap";
        tap.StartingLoop = true;
        // The hint is only a picture and must not catch the tap it asks for.
        tap.RaycastTarget = false;
        tapRect.GameObject.SetActive(false);
        return tap;
    }

    /// <summary>
    /// No starting clip is set, unlike the tap hint, so whoever shows the tutorial also chooses the
    /// lesson to play.
    /// </summary>
    private static void BuildTutorial(Hud hud, Transform root)
    {
        var tutorialRect = UiFactory.Rect("Tutorial", root, new Vector2(0.5f, 0.5f), new Vector2(0f, 150f), new Vector2(800f, 800f));
        hud.tutorial = tutorialRect.GameObject.AddComponent<SkeletonGraphic>();
        hud.tutorial.SkeletonData = HudSkeletons.Tutorial();
        hud.tutorial.RaycastTarget = false;
        tutorialRect.GameObject.SetActive(false);

        // The caption is a sibling of the picture, not its child, so the two can be shown at
        // different times. The picture's lower edge is at 150 - 400 = -250 and the caption's upper
        // edge at -360 + 45 = -315, so they do not overlap.
        var caption = UiFactory.Rect("TapToContinue", root, new Vector2(0.5f, 0.5f), new Vector2(0f, -360f), new Vector2(800f, 90f));
        Label(caption, "tap to continue", 54f, Color.White);
        hud.tapToContinue = caption.GameObject;
        caption.GameObject.SetActive(false);
    }

    /// <summary>
    /// Makes a banner that stays active but invisible, and returns its animator so that playing a
    /// state is enough to show it. Unlike the other overlays, it needs no SetActive call.
    /// </summary>
    private static Animator Banner(Transform root, string name, string caption, Color tint, Sprite panel)
    {
        var banner = UiFactory.Rect(name, root, new Vector2(0.5f, 0.5f), new Vector2(0f, 250f), new Vector2(880f, 220f));
        // Starting at zero alpha hides the banner before its first play; the clip also ends at
        // zero.
        banner.GameObject.AddComponent<AlphaGroup>().Alpha = 0f;
        var ribbon = UiFactory.Image(UiFactory.Fill("Ribbon", banner.Transform), panel, tint);
        ribbon.Type = ImageType.Sliced;
        // The ribbon stays active even while invisible, so it would otherwise catch taps in the
        // middle of the screen.
        ribbon.RaycastTarget = false;
        Label(UiFactory.Fill("Caption", banner.Transform), caption, 84f, Color.White);
        var animator = banner.GameObject.AddComponent<Animator>();
        animator.Controller = BannerController(name);
        return animator;
    }

    /// <summary>
    /// The cover, the card and both buttons hang under one object, so a single SetActive on
    /// hud.revive shows or hides the whole offer.
    /// </summary>
    private static void BuildRevive(Hud hud, Transform root, Sprite panel)
    {
        var revive = UiFactory.Fill("Revive", root);
        UiFactory.Image(revive, null, Dim); // blocks taps on what lies under the offer
        var card = UiFactory.Rect("Card", revive.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, -40f), new Vector2(820f, 720f));
        UiFactory.Image(card, panel, Cream).Type = ImageType.Sliced;
        Label(UiFactory.Rect("Title", card.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(740f, 110f)), "Continue?", 88f, Ink, outline: false);
        Label(UiFactory.Rect("Text", card.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -235f), new Vector2(700f, 120f)), "Watch a video and keep pecking", 46f, Ink, outline: false);

        var watch = UiFactory.Rect("ReviveButton", card.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 290f), new Vector2(560f, 170f));
        UiFactory.Image(watch, panel, Green).Type = ImageType.Sliced;
        // Shifted left to make room for the label: the icon ends at -190 + 48 = -142 and the
        // label's box starts at 50 - 190 = -140.
        Icon(watch.Transform, HudLooks.VideoIcon(), 96f, Color.White, new Vector2(-190f, 0f));
        Label(UiFactory.Rect("Label", watch.Transform, new Vector2(0.5f, 0.5f), new Vector2(50f, 0f), new Vector2(380f, 120f)), "Revive", 72f, Color.White);
        UiFactory.Button(watch, hud.Revive);

        var skip = UiFactory.Rect("SkipButton", card.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 105f), new Vector2(420f, 100f));
        // This button has no image behind it, so the text itself has to receive the taps.
        Label(skip, "No, thanks", 50f, new Color(0.45f, 0.36f, 0.3f), outline: false).RaycastTarget = true;
        UiFactory.Button(skip, hud.SkipRevive);

        hud.revive = revive.GameObject;
        revive.GameObject.SetActive(false);
    }

    /// <summary>
    /// Built like the revive offer: a full-screen cover that stops taps from reaching the level,
    /// with the card and its buttons as children, toggled as one through hud.pauseMenu.
    /// </summary>
    private static void BuildPauseMenu(Hud hud, Transform root, Sprite panel)
    {
        var menu = UiFactory.Fill("PauseMenu", root);
        UiFactory.Image(menu, null, Dim);
        var card = UiFactory.Rect("Card", menu.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 0f), new Vector2(860f, 900f));
        UiFactory.Image(card, panel, Cream).Type = ImageType.Sliced;
        Label(UiFactory.Rect("Title", card.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(700f, 120f)), "Paused", 96f, Ink, outline: false);

        var resume = UiFactory.Rect("ResumeButton", card.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 110f), new Vector2(560f, 180f));
        UiFactory.Image(resume, panel, Green).Type = ImageType.Sliced;
        Icon(resume.Transform, HudLooks.PlayIcon(), 96f, Color.White, new Vector2(-180f, 0f));
        Label(UiFactory.Rect("Label", resume.Transform, new Vector2(0.5f, 0.5f), new Vector2(50f, 0f), new Vector2(380f, 120f)), "Resume", 76f, Color.White);
        UiFactory.Button(resume, hud.UnPause);

        // Returns the button so that the caller can put a picture on it. The caption hangs 50
        // units below the button's lower edge, which is at 260 - 100 = 160 on the card, so its
        // centre lies at 110.
        RectTransform Round(string name, float x, string caption, Color tint, Action onClick)
        {
            var button = UiFactory.Rect(name, card.Transform, new Vector2(0.5f, 0f), new Vector2(x, 260f), new Vector2(200f, 200f));
            UiFactory.Image(button, HudLooks.Disc(), tint);
            Label(UiFactory.Rect("Label", button.Transform, new Vector2(0.5f, 0f), new Vector2(0f, -50f), new Vector2(260f, 70f)), caption, 44f, Ink, outline: false);
            UiFactory.Button(button, onClick);
            return button;
        }

        var birds = Round("MyBirdsButton", -250f, "My birds", Orange, hud.MyBirds);
        var birdRect = UiFactory.Rect("Bird", birds.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150f, 150f));
        // This button carries a skeleton instead of an icon, so that it can play its idle and
        // alert clips. No clip is started here; the code that opens the menu has to do it.
        hud.birdButton = birdRect.GameObject.AddComponent<SkeletonGraphic>();
        hud.birdButton.SkeletonData = HudSkeletons.BirdButton();
        hud.birdButton.RaycastTarget = false;
        // Scaling the 1.1-unit picture by 100 gives 110, the size of the icons on the two
        // neighbouring buttons.
        hud.birdButton.Scale = 100f;
        Icon(Round("LevelsButton", 0f, "Levels", Blue, hud.Levels).Transform, HudLooks.LevelsIcon(), 110f, Color.White);
        Icon(Round("HomeButton", 250f, "Home", Violet, hud.Home).Transform, HudLooks.HomeIcon(), 110f, Color.White);

        hud.pauseMenu = menu.GameObject;
        menu.GameObject.SetActive(false);
    }

    private static Text Label(RectTransform rt, string value, float size, Color color, bool outline = true)
    {
        var text = UiFactory.Text(rt, value, size, color);
        // Text over the level or on coloured buttons needs the dark outline to stay readable. Text
        // in dark colours on the cream cards passes false.
        if (outline)
        {
            text.OutlineColor = Ink;
            text.OutlineWidth = 4f;
        }
        return text;
    }

    /// <summary>
    /// Centres the sprite on its parent unless an offset is given. It ignores raycasts so that a
    /// tap on the symbol reaches the button under it.
    /// </summary>
    private static void Icon(Transform parent, Sprite sprite, float size, Color tint, Vector2 offset = default)
    {
        var icon = UiFactory.Rect("Icon", parent, new Vector2(0.5f, 0.5f), offset, new Vector2(size, size));
        UiFactory.Image(icon, sprite, tint).RaycastTarget = false;
    }

    /// <summary>
    /// Each sound gets its own child object and source, so one can play without cutting off
    /// another.
    /// </summary>
    private static AudioSource Sound(Transform root, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(root, false);
        return go.AddComponent<AudioSource>();
    }

    /// <summary>The lost star shrinks and fades: child "star3" for the third star, "star2" for the second.</summary>
    private static AnimatorController StarBarController()
    {
        var controller = new AnimatorController("StarBar");
        // Scaling the slot moves both of its stars, while the alpha curve touches only the gold
        // one. The star swells to 1.3, then shrinks to 0.6 as the gold fades, leaving the dim back
        // star at the smaller size.
        AnimatorState Lose(string state, string child)
        {
            var s = new AnimatorState(state, 0.5f, false);
            s.Curves.Add(new PropertyCurve(child, AnimatedProperty.ScaleX, new FloatKey(0f, 1f), new FloatKey(0.15f, 1.3f), new FloatKey(0.5f, 0.6f)));
            s.Curves.Add(new PropertyCurve(child, AnimatedProperty.ScaleY, new FloatKey(0f, 1f), new FloatKey(0.15f, 1.3f), new FloatKey(0.5f, 0.6f)));
            // The path has to match the child name Fill given in BuildStarBar.
            s.Curves.Add(new PropertyCurve(child + "/Fill", AnimatedProperty.Alpha, new FloatKey(0f, 1f), new FloatKey(0.5f, 0f)));
            return s;
        }
        controller.AddState(Lose("Base Layer.NoThirdStar", "star3"));
        controller.AddState(Lose("Base Layer.NoSecondStar", "star2"));
        return controller;
    }

    /// <summary>The banner pops in, holds, and fades out.</summary>
    private static AnimatorController BannerController(string name)
    {
        var controller = new AnimatorController(name);
        // The state has this name for both banners, whatever the controller is called, so the
        // failed banner is also played through Completed.
        var s = new AnimatorState("Base Layer.Completed", 2f, false);
        // Fades in over 0.15 seconds, holds until 1.6 and is gone at 2, which is also the state's
        // length. If you change the length, move the last keys with it.
        s.Curves.Add(new PropertyCurve("", AnimatedProperty.Alpha, new FloatKey(0f, 0f), new FloatKey(0.15f, 1f), new FloatKey(1.6f, 1f), new FloatKey(2f, 0f)));
        // Both scale curves share the same keys, so the banner keeps its proportions while it
        // grows from half size, overshoots to 1.12 and settles at 1 by 0.35 seconds.
        s.Curves.Add(new PropertyCurve("", AnimatedProperty.ScaleX, new FloatKey(0f, 0.5f), new FloatKey(0.2f, 1.12f), new FloatKey(0.35f, 1f)));
        s.Curves.Add(new PropertyCurve("", AnimatedProperty.ScaleY, new FloatKey(0f, 0.5f), new FloatKey(0.2f, 1.12f), new FloatKey(0.35f, 1f)));
        controller.AddState(s);
        return controller;
    }
}
