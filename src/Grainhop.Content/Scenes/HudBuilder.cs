/*
 * Assembles the level HUD as one tree of objects under a UI root and returns the Hud component
 * that drives it. Build creates the Hud first, because the section helpers store their widgets in
 * its fields and bind its methods to buttons. The sections hang from the same root, so the order
 * of calls is also the order of drawing, with later ones on top. Sections that appear only at
 * times start switched off, or transparent in the banners' case, and the whole HUD is returned
 * switched off. Label, Caption, RoundButton and Sound are the small pieces the sections share.
 */
namespace Grainhop.Content.Scenes;

/// <summary>
/// Builds the level HUD panel: level label, star bar, power-up bar, pause button and menu, banners,
/// revive offer, tutorial and tap hint, and the HUD's sounds. Layout in 1080 × 1920 reference units.
/// </summary>
internal static class HudBuilder
{
    /// <summary>
    /// Shade behind the revive offer and the pause menu: at alpha 0.62 the level still shows
    /// through at 38 percent.
    /// </summary>
    private static readonly Color Dim = new(0.08f, 0.05f, 0.12f, 0.62f);
    /// <summary>
    /// Brown for the quieter lines of the revive card, drawn there without an outline.
    /// </summary>
    private static readonly Color Soft = new(0.45f, 0.33f, 0.24f);

    public static Hud Build(Transform uiRoot) => Build(uiRoot, out _);

    /// <summary>Builds the HUD under <paramref name="uiRoot"/>; <paramref name="pauseButton"/> is the pause button's transform.</summary>
    public static Hud Build(Transform uiRoot, out Transform pauseButton)
    {
        var art = ArtKit.For(uiRoot.Engine);
        var rt = UiFactory.Fill("Hud", uiRoot);
        // Switched off before anything is attached, so the HUD is not active while its fields are
        // still null. Nothing in Build switches it on again.
        rt.GameObject.SetActive(false);
        // Has to exist before the sections are built: handlers such as hud.Pause and hud.Revive
        // are bound to this very instance.
        var hud = rt.GameObject.AddComponent<Hud>();
        var root = rt.Transform;

        // Anchors are fractions of the parent, with y upwards: (0.5, 1) is the middle of the top
        // edge, so an offset of -72 lies 72 units below it.
        hud.level = Label(UiFactory.Rect("Level", root, new Vector2(0.5f, 1f), new Vector2(-20f, -72f), new Vector2(420f, 90f)), "", 54f, Color.White);
        BuildStarBar(hud, root, art);
        // Takes the same place as the star bar, (0, -180), so the two would overlap if both were
        // showing; this one starts hidden.
        hud.practiceLabel = Label(UiFactory.Rect("Practice", root, new Vector2(0.5f, 1f), new Vector2(0f, -180f), new Vector2(640f, 100f)), "", 56f, Color.White);
        hud.practiceLabel.GameObject.SetActive(false);
        BuildPowerupBar(hud, root, art);

        var pause = UiFactory.Rect("PauseButton", root, new Vector2(0f, 1f), new Vector2(105f, -105f), new Vector2(150f, 150f));
        UiFactory.Image(pause, art.Sprite(ArtSprites.Button("pause")), Color.White).PreserveAspect = true;
        UiFactory.Button(pause, hud.Pause);
        pause.GameObject.AddComponent<KeepsSpace>(); // in play Space pecks; it presses buttons once a card covers the HUD
        pauseButton = pause.Transform;

        hud.tap = BuildTapHint(root, art);
        BuildTutorial(hud, root, art);
        hud.completed = Banner(root, "Completed", TextKey.HudCompleted, art.Sprite(ArtSprites.BannerCompleted), art);
        hud.failed = Banner(root, "Failed", TextKey.HudFailed, art.Sprite(ArtSprites.BannerFailed), art);
        // The two covering overlays come after the stars, the pause button and the banners, so
        // their full-size dims lie over all of these. Moving a section below them would put it on
        // top of the dim.
        BuildRevive(hud, root, art);
        BuildPauseMenu(hud, root, art);
        hud.watchControls = BuildWatchBar(hud, root, art);
        // The watch controls get the HUD's own pause button, not a second one. It is set here
        // because BuildWatchBar is not given that button.
        hud.watchControls.playPause = pause.GameObject;

        hud.click = Sound(root, "Click", SoundNames.Click);
        hud.error = Sound(root, "Error", SoundNames.Error);
        hud.tutorialSoundGood = Sound(root, "TutorialSoundGood", SoundNames.TutorialGood);
        hud.tutorialSoundBad = Sound(root, "TutorialSoundBad", SoundNames.TutorialBad);
        return hud;
    }

    /// <summary>Three stars on a plate; the filled images "star2" and "star3" are what the star bar's animator takes away.</summary>
    private static void BuildStarBar(Hud hud, Transform root, ArtKit art)
    {
        var bar = UiFactory.Rect("StarBar", root, new Vector2(0.5f, 1f), new Vector2(0f, -180f), new Vector2(440f, 120f));
        UiFactory.Image(bar, art.Sprite(ArtSprites.StarBar), Color.White).RaycastTarget = false;
        var empty = art.Sprite(ArtSprites.StarEmpty);
        var full = art.Sprite(ArtSprites.StarFull);
        // Puts an empty star and a full one at the same spot, the full one on top, so the empty
        // one shows through wherever the full one is swept away. Returns the full one.
        Image Star(int n, float x)
        {
            var at = new Vector2(x, 2f);
            UiFactory.Image(UiFactory.Rect("empty" + n, bar.Transform, new Vector2(0.5f, 0.5f), at, new Vector2(104f, 104f)), empty, Color.White).RaycastTarget = false;
            var fill = UiFactory.Image(UiFactory.Rect("star" + n, bar.Transform, new Vector2(0.5f, 0.5f), at, new Vector2(104f, 104f)), full, Color.White);
            fill.RaycastTarget = false;
            // The first star stays a plain image, as only the second and third are ever swept.
            if (n == 1) return fill;
            // A sweep round the star's centre: the gold left is its share of the star's area, so the star
            // looks empty only when its time is up (a side-to-side wipe leaves just a thin tip long before).
            fill.Type = ImageType.Filled;
            fill.FillMethod = FillMethod.Radial360;
            fill.FillOrigin = 2;
            fill.FillClockwise = false;
            return fill;
        }
        // The result is dropped because Hud keeps no field for the first star. Steps of 128
        // between stars 104 wide leave gaps of 24.
        Star(1, -128f);
        hud.star2 = Star(2, 0f);
        hud.star3 = Star(3, 128f);
        // Sits on the bar, the direct parent of "star2" and "star3", so renaming or moving those
        // images affects the animation.
        hud.starsAnimator = bar.GameObject.AddComponent<Animator>();
        hud.starsAnimator.Controller = art.Controller(ArtControllers.StarBar);
    }

    private static void BuildPowerupBar(Hud hud, Transform root, ArtKit art)
    {
        var powerups = UiFactory.Rect("PowerupBar", root, new Vector2(0.5f, 1f), new Vector2(0f, -300f), new Vector2(780f, 90f));
        hud.powerupBar = powerups.GameObject;
        var back = art.Sprite(ArtSprites.BarBack);
        var fillSprite = art.Sprite(ArtSprites.BarFill);
        // Makes one gauge from a back, a tinted fill and an icon, and returns only the fill, the
        // part that changes as time runs out.
        Image Slot(string name, float x, string icon, Color tint)
        {
            var slot = UiFactory.Rect(name, powerups.Transform, new Vector2(0.5f, 0.5f), new Vector2(x, 0f), new Vector2(200f, 54f));
            var backImage = UiFactory.Image(UiFactory.Fill("Back", slot.Transform), back, Color.White);
            backImage.Type = ImageType.Sliced;
            backImage.RaycastTarget = false;
            var fillRect = UiFactory.Fill("Fill", slot.Transform);
            // Insets the fill by 6 units on each side, so the back shows as a rim: a slot of 200 ×
            // 54 holds a fill of 188 × 42.
            fillRect.OffsetMin = new Vector2(6f, 6f);
            fillRect.OffsetMax = new Vector2(-6f, -6f);
            var fill = UiFactory.Image(fillRect, fillSprite, tint);
            fill.Type = ImageType.Filled;
            fill.FillMethod = FillMethod.Horizontal;
            fill.RaycastTarget = false;
            // Added last so it lies over the gauge's left end. At 86 units it is taller than the
            // slot's 54 and sticks out of it.
            var badge = UiFactory.Rect("Icon", slot.Transform, new Vector2(0f, 0.5f), new Vector2(-18f, 0f), new Vector2(86f, 86f));
            UiFactory.Image(badge, art.Sprite(icon), Color.White).RaycastTarget = false;
            return fill;
        }
        // Steps of 270 between slots 200 wide leave 70 units free, room for the next slot's
        // overhanging icon. The three span 740 of the bar's 780.
        hud.color = Slot("color", -270f, ArtSprites.PowerupColor, Color.FromHex(0xC07AF5));
        hud.ice = Slot("ice", 0f, ArtSprites.PowerupIce, Color.FromHex(0x7FD4FF));
        hud.fire = Slot("fire", 270f, ArtSprites.PowerupFire, Color.FromHex(0xFF8A2B));
        // Only the bar is switched off; the slots under it stay active and appear with it.
        powerups.GameObject.SetActive(false);
    }

    private static SkeletonGraphic BuildTapHint(Transform root, ArtKit art)
    {
        var tapRect = UiFactory.Rect("TapHint", root, new Vector2(0.5f, 0f), new Vector2(60f, 430f), new Vector2(240f, 240f));
        var tap = tapRect.GameObject.AddComponent<SkeletonGraphic>();
        tap.SkeletonData = art.Skeleton(ArtSkeletons.TapHint);
        tap.StartingAnimation = "animation";
        tap.StartingLoop = true;
        tap.Scale = 150f;
        // Lets a tap that lands on the hint go through to what lies beneath.
        tap.RaycastTarget = false;
        tapRect.GameObject.SetActive(false);
        return tap;
    }

    private static void BuildTutorial(Hud hud, Transform root, ArtKit art)
    {
        var tutorialRect = UiFactory.Rect("Tutorial", root, new Vector2(0.5f, 0.5f), new Vector2(0f, 120f), new Vector2(900f, 660f));
        // No starting animation is set here, unlike for the tap hint, so the lesson to play has to
        // be chosen before the board shows anything useful.
        hud.tutorial = tutorialRect.GameObject.AddComponent<SkeletonGraphic>();
        hud.tutorial.SkeletonData = art.Skeleton(ArtSkeletons.Tutorial);
        hud.tutorial.Scale = 105f;
        hud.tutorial.RaycastTarget = false;
        // a tap anywhere, Space or Enter dismisses a lesson: neither key goes to the focus while the board is up
        tutorialRect.GameObject.AddComponent<KeepsSpace>().Enter = true;
        // Hiding the board hides the caption below too, as its child, but not the "TapToContinue"
        // pill, which hangs from the HUD root and has to be switched separately.
        tutorialRect.GameObject.SetActive(false);

        // The lesson's line, on the board under its pictures.
        var line = UiFactory.Rect("LessonCaption", tutorialRect.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, -222f), new Vector2(800f, 130f));
        hud.lessonCaption = Label(line, "", 44f, UiPalette.Ink, outline: false);
        hud.lessonCaption.RaycastTarget = false;
        // Has its own switch: showing the board alone does not bring the caption up.
        line.GameObject.SetActive(false);

        // Under the fruit, on a dark pill so it reads over any background.
        var caption = UiFactory.Rect("TapToContinue", root, new Vector2(0.5f, 0.5f), new Vector2(0f, -500f), new Vector2(620f, 110f));
        var pill = UiFactory.Image(caption, art.Sprite(ArtSprites.PanelDark), Color.White.WithAlpha(0.85f));
        pill.Type = ImageType.Sliced;
        pill.RaycastTarget = false;
        Label(UiFactory.Fill("Text", caption.Transform), TextKey.TapToContinue, 56f, Color.White);
        hud.tapToContinue = caption.GameObject;
        caption.GameObject.SetActive(false);
    }

    /// <summary>
    /// Both banners share this layout and one animator controller; only the name, ribbon and
    /// caption differ. The returned animator is the handle for playing the banner.
    /// </summary>
    private static Animator Banner(Transform root, string name, TextKey caption, Sprite ribbon, ArtKit art)
    {
        var banner = UiFactory.Rect(name, root, new Vector2(0.5f, 0.5f), new Vector2(0f, 260f), new Vector2(900f, 275f));
        // The banner is hidden by zero alpha and not by switching it off, so its object stays
        // active and its animator can bring it in.
        banner.GameObject.AddComponent<AlphaGroup>().Alpha = 0f;
        // As the banner is active even while invisible, the ribbon must not catch taps meant for
        // the level.
        UiFactory.Image(UiFactory.Fill("Ribbon", banner.Transform), ribbon, Color.White).RaycastTarget = false;
        var text = UiFactory.Rect("Caption", banner.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 14f), new Vector2(700f, 120f));
        Label(text, caption, 80f, Color.White);
        var animator = banner.GameObject.AddComponent<Animator>();
        animator.Controller = art.Controller(ArtControllers.Banner);
        return animator;
    }

    private static void BuildRevive(Hud hud, Transform root, ArtKit art)
    {
        var revive = UiFactory.Fill("Revive", root);
        WindowCover.Dim(revive.Transform, Dim); // takes the taps that would reach what lies under the offer
        var card = UiFactory.Rect("Card", revive.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, -60f), new Vector2(820f, 760f));
        // The title, ring and buttons are all children of the card, so they shrink along with it
        // in a low window; the dim stays full size.
        card.GameObject.AddComponent<CardFit>();
        UiFactory.Image(card, art.Sprite(ArtSprites.Panel), Color.White).Type = ImageType.Sliced;
        Label(UiFactory.Rect("Title", card.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -115f), new Vector2(740f, 110f)), TextKey.ReviveTitle, 92f, UiPalette.Ink, outline: false);
        Label(UiFactory.Rect("Text", card.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -230f), new Vector2(700f, 110f)), TextKey.ReviveOffer, 46f, Soft, outline: false);

        // The ring round the button runs down with the offer's time.
        var ringRect = UiFactory.Rect("Countdown", card.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, -50f), new Vector2(270f, 270f));
        // Drawn before the button and at the same centre. The ring is 270 across and the button
        // 230, so a rim of 20 units shows all round.
        var ring = UiFactory.Image(ringRect, art.Sprite("ui/tap_ring"), UiPalette.Button);
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        ring.FillClockwise = true;
        ring.RaycastTarget = false;
        // Sits on the overlay's root, so it is switched on and off together with the offer.
        var countdown = revive.GameObject.AddComponent<CountdownRing>();
        countdown.ring = ring;
        countdown.duration = Hud.ReviveOfferTime;
        // The ring and both buttons take their arming time from this one constant, so a change to
        // it keeps them in step.
        countdown.armTime = Hud.ReviveArmTime;

        // Arms after a moment: the offer opens where the player was tapping to peck.
        var watch = UiFactory.Rect("ReviveButton", card.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, -50f), new Vector2(230f, 230f));
        var watchLook = UiFactory.Image(watch, art.Sprite(ArtSprites.Button("skip_video")), Color.White);
        watchLook.PreserveAspect = true;
        var arming = watch.GameObject.AddComponent<ArmingButton>();
        arming.Clicked = hud.Revive;
        arming.armTime = Hud.ReviveArmTime;
        arming.FocusFirst = true;
        // Only this button hands over a picture; the skip button is bare text and leaves the field
        // unset.
        arming.look = watchLook;
        Label(UiFactory.Rect("Label", card.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, -205f), new Vector2(500f, 80f)), TextKey.Revive, 64f, UiPalette.Button, outline: false);

        var skip = UiFactory.Rect("SkipButton", card.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(420f, 90f));
        // The text is the skip button's only graphic, so it has to accept presses itself; without
        // this there would be nothing to hit.
        Label(skip, TextKey.NoThanks, 48f, Soft, outline: false).RaycastTarget = true;
        var skipArming = skip.GameObject.AddComponent<ArmingButton>();
        skipArming.Clicked = hud.SkipRevive;
        // Arms as late as the revive button, so a tap left over from play cannot turn the offer
        // down either.
        skipArming.armTime = Hud.ReviveArmTime;

        hud.revive = revive.GameObject;
        revive.GameObject.SetActive(false);
    }

    /// <summary>The bar of pause, speed and leave over a replay being watched, low on the screen, clear of the fruit.</summary>
    private static WatchControls BuildWatchBar(Hud hud, Transform root, ArtKit art)
    {
        // Lives on the HUD root and not on the bar, so switching the bar off does not switch the
        // controls off. Created first because the pills bind its methods.
        var controls = root.GameObject.AddComponent<WatchControls>();
        var bar = UiFactory.Rect("WatchBar", root, new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(1000f, 140f));
        // Makes one button and gives back two things: its label as the result, for changing the
        // text, and the button through the out parameter, for focus settings.
        Text Pill(string name, float x, Action onClick, out ScalingButton button)
        {
            var rt = UiFactory.Rect(name, bar.Transform, new Vector2(0.5f, 0.5f), new Vector2(x, 0f), new Vector2(300f, 130f));
            // The object's name picks the sprite: "Leave" is red and any other name gets the
            // ordinary pill, so renaming that button changes its look.
            UiFactory.Sliced(rt, art.Sprite(name == "Leave" ? "ui/pill_red" : "ui/pill"), Color.White);
            var label = Label(UiFactory.Fill("Label", rt.Transform), "", 54f, Color.White);
            button = UiFactory.Button(rt, onClick);
            return label;
        }
        controls.pauseLabel = Pill("PauseWatch", -330f, controls.TogglePause, out var pause);
        pause.FocusFirst = true;
        controls.speedLabel = Pill("Speed", 0f, controls.ToggleSpeed, out _);
        // The one pill with a fixed caption. The pause and speed labels start empty and are kept
        // in the controls, since their text depends on the state.
        UiText.Show(Pill("Leave", 330f, controls.Leave, out var leave), TextKey.WatchLeave);
        leave.FocusBack = true; // Escape leaves
        controls.bar = bar.GameObject;
        bar.GameObject.SetActive(false);
        return controls;
    }

    private static void BuildPauseMenu(Hud hud, Transform root, ArtKit art)
    {
        var menu = UiFactory.Fill("PauseMenu", root);
        // Covers the whole HUD, so presses beside the card do not reach the pause button or the
        // level.
        WindowCover.Dim(menu.Transform, Dim);
        var card = UiFactory.Rect("Card", menu.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(860f, 940f));
        card.GameObject.AddComponent<CardFit>();
        UiFactory.Image(card, art.Sprite(ArtSprites.Panel), Color.White).Type = ImageType.Sliced;
        Label(UiFactory.Rect("Title", card.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(700f, 120f)), TextKey.Paused, 100f, UiPalette.Ink, outline: false);

        var resume = UiFactory.Rect("ResumeButton", card.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 90f), new Vector2(270f, 270f));
        UiFactory.Image(resume, art.Sprite(ArtSprites.Button("resume")), Color.White).PreserveAspect = true;
        UiFactory.Button(resume, hud.UnPause);
        Caption(card.Transform, "Resume", TextKey.Resume, new Vector2(0f, -80f));

        // Height of the lower three buttons, measured from the card's centre. Their captions go
        // 125 lower, at -375, still inside the card, whose bottom edge is at -470.
        const float row = -250f;
        var birds = UiFactory.Rect("MyBirdsButton", card.Transform, new Vector2(0.5f, 0.5f), new Vector2(-250f, row), new Vector2(190f, 190f));
        // An animated skeleton takes the place of a still picture, so RoundButton does not fit
        // here. Unlike the HUD's other skeletons it keeps its raycast setting, being the button's
        // only graphic.
        hud.birdButton = birds.GameObject.AddComponent<SkeletonGraphic>();
        hud.birdButton.SkeletonData = art.Skeleton(ArtSkeletons.SkinsButton);
        hud.birdButton.Scale = 100f;
        UiFactory.Button(birds, hud.MyBirds);
        Caption(card.Transform, "My birds", TextKey.MyBirds, new Vector2(-250f, row - 125f));

        RoundButton(card.Transform, "LevelsButton", "levels", new Vector2(0f, row), art, hud.Levels);
        Caption(card.Transform, "Levels", TextKey.Levels, new Vector2(0f, row - 125f));
        RoundButton(card.Transform, "HomeButton", "home", new Vector2(250f, row), art, hud.Home);
        Caption(card.Transform, "Home", TextKey.Home, new Vector2(250f, row - 125f));

        hud.pauseMenu = menu.GameObject;
        menu.GameObject.SetActive(false);
    }

    /// <summary>
    /// Here name is only the object's name, while kind selects the sprite, as in "levels" or
    /// "home".
    /// </summary>
    private static void RoundButton(Transform parent, string name, string kind, Vector2 at, ArtKit art, Action onClick)
    {
        var button = UiFactory.Rect(name, parent, new Vector2(0.5f, 0.5f), at, new Vector2(190f, 190f));
        UiFactory.Image(button, art.Sprite(ArtSprites.Button(kind)), Color.White).PreserveAspect = true;
        UiFactory.Button(button, onClick);
    }

    /// <summary>
    /// The caption is placed beside its button under the same parent, not inside it, so moving a
    /// button means moving its caption too.
    /// </summary>
    private static void Caption(Transform parent, string name, TextKey key, Vector2 at) =>
        Label(UiFactory.Rect(name, parent, new Vector2(0.5f, 0.5f), at, new Vector2(260f, 64f)), key, 44f, UiPalette.Ink, outline: false);

    /// <summary>
    /// For text known by key: makes the label empty through the string overload, then lets UiText
    /// fill it. The type of the second argument decides which overload a call gets.
    /// </summary>
    private static Text Label(RectTransform rt, TextKey key, float size, Color color, bool outline = true)
    {
        var text = Label(rt, "", size, color, outline);
        UiText.Show(text, key);
        return text;
    }

    private static Text Label(RectTransform rt, string value, float size, Color color, bool outline = true)
    {
        var text = UiFactory.Text(rt, value, size, color);
        // The outline keeps pale text readable over the level. Labels on the light cards switch it
        // off, where an ink edge round ink letters would only thicken them.
        if (outline)
        {
            text.OutlineColor = UiPalette.Ink;
            text.OutlineWidth = 4f;
        }
        return text;
    }

    /// <summary>
    /// Gives each effect an object and source of its own, so one sound does not have to replace
    /// another's clip. Nothing is played here.
    /// </summary>
    private static AudioSource Sound(Transform root, string name, string clip)
    {
        var go = new GameObject(root, name);
        var source = go.AddComponent<AudioSource>();
        source.Clip = SoundKit.For(root.Engine).Effect(clip);
        // GameMixer.Of returns the same mixer for the whole engine, so the "ShotsVolume" setting
        // governs these sounds together with other effects in that group.
        source.OutputGroup = GameMixer.Of(root.Engine).Shots;
        return source;
    }
}
