/*
 * Assembles menu panels from UI primitives, attaches each panel's behaviour component and hands
 * that component the texts, images and sounds it works with. Each public method makes a panel,
 * adds the component before the controls so that its methods can serve as click handlers, and
 * returns the component; MainPanels registers four of them with the scene's MenuPanels. Backdrop,
 * SwitchRow, ModeCard and the two Text helpers hold the layout that panels share. Unqualified
 * helpers such as At, Panel and PillButton come from ScreensBuilder. Creation order matters,
 * because later siblings are drawn over earlier ones.
 */
using static Grainhop.Content.Scenes.ScreensBuilder;

namespace Grainhop.Content.Scenes;

/// <summary>Builds the settings, modes, update-notice and daily-bonus panels and the share card of the main scene.</summary>
internal static class MenuPanelsBuilder
{
    /// <summary>
    /// Used as an anchor: positions given with it are offsets from the middle of the parent.
    /// Anchors such as (0, 0.5) below measure from the parent's left edge instead.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    /// <summary>
    /// The shade behind whole panels. The two cards that open over the settings use the same colour
    /// at 0.7 opacity.
    /// </summary>
    private static readonly Color Dim = new(0.05f, 0.08f, 0.16f, 0.6f);

    /// <summary>
    /// Returns the component with its images, texts, switch sprites, confirmation and controls card
    /// filled in. The scene supplies the menu panels and sound switches, and the flow and progress
    /// for the replay code row.
    /// </summary>
    public static GameSettings BuildSettings(Transform uiRoot, MainSceneParts scene)
    {
        var art = ArtKit.For(uiRoot.Engine);
        var panel = Panel("Settings", uiRoot);
        var s = panel.AddComponent<GameSettings>();
        s.panels = scene.Panels;
        s.soundSwitches = scene.Sounds;
        var t = panel.Transform;
        // Everything sits on the card, which shrinks to fit a low window.
        var card = Backdrop(t, new Vector2(900f, 1600f), -40f).Transform;
        // Fits only what is below the card, so the rows, the confirmation and the controls card
        // are all parented to the card and not to the panel.
        card.GameObject.AddComponent<CardFit>();
        UiFactory.Text(At(card, "Title", Centre, new Vector2(0f, 655f), new Vector2(700f, 150f)), TextKey.Settings, 96f, UiPalette.Ink);

        s.soundsImage = SwitchRow(card, "Sounds", RowY(0), s.SoundsClicked, out s.soundsText);
        // Focus starts on the first row's icon. SwitchRow makes the icon a button, and the trigger
        // is expected to be there from that; without it this line would throw.
        s.soundsImage.GetComponent<PointerTrigger>()!.FocusFirst = true;
        s.musicImage = SwitchRow(card, "Music", RowY(1), s.MusicClicked, out s.musicText);
        s.reduceMotionImage = SwitchRow(card, "ReduceMotion", RowY(2), s.ReduceMotionClicked, out var motionText);
        s.reduceMotionText = motionText;
        var frameRateIcon = SwitchRow(card, "FrameRate", RowY(3), s.FrameRateClicked, out var frameRateText);
        // SwitchRow leaves the icon empty. Rows with one fixed picture get it right here, while
        // sounds, music and motion get on and off sprites further down for the component to pick
        // from.
        frameRateIcon.Sprite = art.Sprite("ui/clock");
        s.frameRateText = frameRateText;
        var languageIcon = SwitchRow(card, "Language", RowY(4), s.LanguageClicked, out var languageText);
        languageIcon.Sprite = art.Sprite(ArtSprites.Button("language"));
        s.languageText = languageText;
        s.ghostImage = SwitchRow(card, "Ghost", RowY(5), s.GhostClicked, out var ghostText);
        s.ghostImage.Sprite = art.Sprite(ArtSprites.Button("replay"));
        s.ghostText = ghostText;
        var keysIcon = SwitchRow(card, "Keys", RowY(6), s.ControlsClicked, out var keysText);
        keysIcon.Sprite = art.Sprite(ArtSprites.Button("keys"));
        // This label is set once and not handed to the settings component, since its wording does
        // not depend on a setting.
        UiText.Show(keysText, TextKey.KeysAndButtons);
        // RowY(7) is 510 − 1015 = −505, and the extra 10 lifts the row to −495. Its message line
        // then sits at −590 and ends at −620, just above the reset button, whose top edge is at
        // −690 + 65 = −625.
        ReplayCodeRow(card, panel, scene, RowY(7) + 10f);
        s.soundsOnSprite = art.Sprite(ArtSprites.Button("sound_on"));
        s.soundsOffSprite = art.Sprite(ArtSprites.Button("sound_off"));
        s.musicOnSprite = art.Sprite(ArtSprites.Button("music_on"));
        s.musicOffSprite = art.Sprite(ArtSprites.Button("music_off"));
        s.motionOnSprite = art.Sprite(ArtSprites.Button("motion_on"));
        s.motionOffSprite = art.Sprite(ArtSprites.Button("motion_off"));

        PillButton(card, "Reset", TextKey.ResetProgress, "ui/pill_red", new Vector2(0f, -690f), new Vector2(600f, 130f), s.ResetProgress);
        IconButton(card, "Close", "close", Centre, new Vector2(390f, 700f), 150f, s.CloseSettings);

        // Made after the rows so that it is drawn over them, and under the card so that it shrinks
        // with it.
        var ask = Panel("ResetConfirmation", card);
        var askDim = WindowCover.Dim(ask.Transform, new Color(0.05f, 0.08f, 0.16f, 0.7f));
        // The dim has to catch taps, or they would reach the switches behind the question.
        askDim.RaycastTarget = true;
        UiFactory.Sliced(At(ask.Transform, "Card", Centre, new Vector2(0f, 0f), new Vector2(860f, 800f)), art.Sprite(ArtSprites.Panel), Color.White);
        Text(ask.Transform, "Question", TextKey.EraseQuestion, new Vector2(0f, 270f), new Vector2(760f, 110f), 72f);
        Text(ask.Transform, "Detail", TextKey.EraseDetail, new Vector2(0f, 70f), new Vector2(760f, 250f), 46f);
        // Erasing is wired to ConfirmReset here, while the red button on the card is wired to
        // ResetProgress.
        PillButton(ask.Transform, "Erase", TextKey.Erase, "ui/pill_red", new Vector2(-190f, -210f), new Vector2(330f, 140f), s.ConfirmReset);
        PillButton(ask.Transform, "Keep", TextKey.Keep, "ui/pill", new Vector2(190f, -210f), new Vector2(330f, 140f), s.CancelReset);
        ask.Transform.Find("Keep")!.GetComponent<PointerTrigger>()!.FocusFirst = true; // the safe answer
        s.resetConfirmation = ask;

        // The click sound must exist before BuildControls runs, because the controls card shares
        // this same source.
        s.click = ScreensBuilder.Sound(panel, "click");
        s.controls = BuildControls(card, s.click);
        return s;
    }

    /// <summary>The keys and buttons card over the settings card: a row per action with its key and its button, a line of news, and the way back to the defaults.</summary>
    private static ControlsCard BuildControls(Transform settingsCard, AudioSource click)
    {
        var art = ArtKit.For(settingsCard.Engine);
        var root = Panel("Controls", settingsCard);
        // Added before the buttons because their handlers below call into it.
        var c = root.AddComponent<ControlsCard>();
        c.click = click;
        // Takes taps for the same reason as the confirmation's dim: the settings rows lie right
        // behind it.
        WindowCover.Dim(root.Transform, new Color(0.05f, 0.08f, 0.16f, 0.7f)).RaycastTarget = true;
        var plate = At(root.Transform, "Card", Centre, Vector2.Zero, new Vector2(900f, 1240f));
        UiFactory.Sliced(plate, art.Sprite(ArtSprites.Panel), Color.White);
        var p = plate.Transform;
        Text(p, "Title", TextKey.KeysAndButtons, new Vector2(0f, 500f), new Vector2(660f, 130f), 80f);
        Text(p, "KeyboardHeader", TextKey.Keyboard, new Vector2(50f, 360f), new Vector2(300f, 80f), 50f);
        Text(p, "GamepadHeader", TextKey.Gamepad, new Vector2(300f, 360f), new Vector2(240f, 80f), 50f);
        // One row per enum value, in ascending order of value. The loop passes on the index and
        // not the value, so the two agree only while the values run 0, 1, 2 without gaps.
        var actions = Enum.GetValues<InputAction>();
        for (int a = 0; a < actions.Length; a++)
        {
            // The handlers run long after the loop, and a lambda captures the loop variable
            // itself. Without this copy, every button would report the final value of a, which is
            // the number of actions.
            int action = a;
            // Rows fall at 230, 55 and −120. A fourth would land at −295, on top of the message
            // line at −330.
            float y = 230f - a * 175f;
            var name = UiFactory.Text(At(p, "Action" + a, Centre, new Vector2(-270f, y), new Vector2(300f, 100f)), "", 60f, UiPalette.Ink, TextAnchor.MiddleLeft);
            // Index 0 is peck, 1 is pause and anything else is labelled as back, so a new action
            // needs its own case.
            UiText.Show(name, a switch { 0 => TextKey.ActionPeck, 1 => TextKey.ActionPause, _ => TextKey.ActionBack });
            var key = PillButton(p, "Key" + a, TextKey.Listening, "ui/pill_grey", new Vector2(50f, y), new Vector2(300f, 130f), () => c.ListenForKey(action));
            // Labels are appended in row order, so keyLabels[a] and buttonLabels[a] belong to
            // action a. The lookup relies on PillButton naming its text child "Label".
            c.keyLabels.Add(key.Transform.Find("Label")!.GetComponent<Text>()!);
            var button = PillButton(p, "Button" + a, TextKey.Listening, "ui/pill_grey", new Vector2(300f, y), new Vector2(200f, 130f), () => c.ListenForButton(action));
            c.buttonLabels.Add(button.Transform.Find("Label")!.GetComponent<Text>()!);
            // Focus starts on the first action's key button.
            if (a == 0) key.GetComponent<PointerTrigger>()!.FocusFirst = true;
        }
        // Starts empty and is kept by the component, which has the only reference to it made here.
        c.message = Text(p, "Message", "", new Vector2(0f, -330f), new Vector2(800f, 150f), 48f);
        PillButton(p, "ResetKeys", TextKey.ResetKeys, "ui/pill", new Vector2(0f, -500f), new Vector2(520f, 140f), c.ResetToDefaults);
        IconButton(p, "Close", "close", Centre, new Vector2(410f, 570f), 150f, c.Back);
        return c;
    }

    /// <summary>
    /// Makes a card for each of the two modes and a button to the workshop. The score and rank
    /// texts come back from ModeCard through out parameters straight into the component's fields.
    /// </summary>
    public static Modes BuildModes(Transform uiRoot, MainSceneParts scene)
    {
        var art = ArtKit.For(uiRoot.Engine);
        var panel = Panel("Modes", uiRoot);
        var m = panel.AddComponent<Modes>();
        m.panels = scene.Panels;
        var t = panel.Transform;
        Backdrop(t, new Vector2(940f, 1370f), -70f);
        Label(t, "Title", TextKey.GameModes, new Vector2(0f, -490f), 96f, UiPalette.Ink, outline: false);
        IconButton(t, "Close", "close", Centre, new Vector2(410f, 545f), 150f, m.CloseModes);

        // The returned card is kept so that the "coming soon" badge and the first focus can be
        // attached to it.
        var feeding = ModeCard(t, "Feeding", TextKey.Feeding, "feeding", 130f, m.StartFeeding, out m.feedingScoreText, out m.feedingLevelText);
        // Anchored to the card's left edge at x = 170, the same as the play button, so the badge
        // sits across the button's lower edge. It is added after the button and therefore drawn
        // over it.
        var soon = At(feeding.Transform, "ComingSoon", new Vector2(0f, 0.5f), new Vector2(170f, -100f), new Vector2(290f, 76f));
        UiFactory.Sliced(soon, art.Sprite("ui/pill_grey"), Color.White);
        var soonText = Outlined(UiFactory.Text(UiFactory.Fill("Label", soon.Transform), TextKey.ComingSoon, 42f, Color.White));
        // Keeps the badge to one line whatever the length of the translation.
        soonText.Wrap = false;
        m.feedingComingSoon = soon.GameObject;
        ModeCard(t, "Football", TextKey.Football, "football", -270f, m.StartFootball, out m.footballScoreText, out m.footballLevelText);
        PillButton(t, "MakeLevels", TextKey.MakeLevels, "ui/pill", new Vector2(0f, -580f), new Vector2(700f, 130f), m.OpenWorkshop);
        feeding.Transform.Find("Play")!.GetComponent<PointerTrigger>()!.FocusFirst = true; // the first mode, not the widest button

        // Three parallel lists of four, lowest first: 150 for feeding and 15 for football share
        // index 1 with RankFledgling. Add or remove a rank in all three together.
        m.feedingLevelValues.AddRange([50, 150, 400, 1000]);
        m.footballLevelValues.AddRange([5, 15, 40, 100]);
        m.levelNames.AddRange([TextKey.RankHatchling, TextKey.RankFledgling, TextKey.RankHunter, TextKey.RankChampion]);
        m.click = ScreensBuilder.Sound(panel, "click");
        return m;
    }

    /// <summary>
    /// Takes the start screen instead of the scene parts, because the OK button closes the notice
    /// through it. The start screen must therefore be built first, as MainScene does.
    /// </summary>
    public static UpdateScreen BuildUpdateScreen(Transform uiRoot, StartScreen start)
    {
        var art = ArtKit.For(uiRoot.Engine);
        var panel = Panel("UpdateScreen", uiRoot);
        var u = panel.AddComponent<UpdateScreen>();
        u.start = start;
        var t = panel.Transform;
        Backdrop(t, new Vector2(900f, 1160f), -40f);
        var sign = At(t, "Sign", Centre, new Vector2(0f, 330f), new Vector2(640f, 520f));
        // The sign covers heights 70 to 590 and the headline sits at 390, so the sign has to be
        // made before the text that is written on it.
        u.signs.Add(UiFactory.Skeleton(sign, art.Skeleton(ArtSkeletons.UpdateSign), 200f, "idle"));
        Text(t, "Headline", TextKey.WhatsNew, new Vector2(0f, 390f), new Vector2(520f, 120f), 76f);
        Text(t, "Body", TextKey.UpdateBody, new Vector2(0f, -60f), new Vector2(760f, 300f), 50f);
        PillButton(t, "Ok", TextKey.Ok, "ui/pill", new Vector2(0f, -400f), new Vector2(360f, 150f), start.CloseUpdate);
        return u;
    }

    /// <summary>
    /// Creates the pieces of every stage of the bonus at once and hands them to the component as
    /// separate objects to switch. Several share a place: the countdown and the prize at height
    /// 280, and the reminder, the tap hint and the claim button at −480. Showing two from the same
    /// group together would overlap them.
    /// </summary>
    public static DailyBonus BuildDailyBonus(Transform uiRoot, MainSceneParts scene)
    {
        var art = ArtKit.For(uiRoot.Engine);
        var panel = Panel("DailyBonus", uiRoot);
        var d = panel.AddComponent<DailyBonus>();
        d.panels = scene.Panels;
        var t = panel.Transform;
        Backdrop(t, new Vector2(960f, 1480f), -70f); // low enough for the close button to clear the coin bar
        Label(t, "Title", TextKey.DailyBonus, new Vector2(0f, -350f), 100f, UiPalette.Ink, outline: false);
        IconButton(t, "Close", "close", Centre, new Vector2(420f, 630f), 150f, d.CloseDailyBonus);

        // Decoration only, so it lets taps through.
        UiFactory.Image(At(t, "Ground", Centre, new Vector2(0f, -200f), new Vector2(900f, 240f)), art.Sprite("ui/ground"), Color.White).RaycastTarget = false;
        d.bird = UiFactory.Skeleton(At(t, "Bird", Centre, new Vector2(-115f, -235f), new Vector2(340f, 340f)), art.Skeleton(ArtSkeletons.Bird), 330f, "bonus_idle");
        d.wormBound = UiFactory.Skeleton(At(t, "Worm", Centre, new Vector2(195f, -210f), new Vector2(300f, 500f)), art.Skeleton(ArtSkeletons.BonusWorm), 110f, "idle");
        d.wormBound.GameObject.AddComponent<KeepsSpace>(); // while the worm is out, Space bites it
        // Uses the same skeleton as the confetti below, at scale 100 instead of 260. It starts on
        // "none" and does not loop, so a burst plays once when the component sets it off.
        d.puff = UiFactory.Skeleton(At(t, "Pshik", Centre, new Vector2(170f, 30f), new Vector2(100f, 100f)), art.Skeleton(ArtSkeletons.BonusBursts), 100f, "none", loop: false);

        d.connection = Text(t, "Connection", TextKey.CheckingClock, new Vector2(0f, 230f), new Vector2(800f, 100f), 56f).GameObject;
        // The clock and the text are children of this box, so switching the box's GameObject hides
        // the whole countdown.
        var left = At(t, "TimeLeft", Centre, new Vector2(0f, 280f), new Vector2(620f, 150f));
        UiFactory.Sliced(left, art.Sprite("ui/card_wide"), Color.White);
        UiFactory.Image(At(left.Transform, "Clock", new Vector2(0f, 0.5f), new Vector2(85f, 0f), new Vector2(110f, 110f)), art.Sprite("ui/clock"), Color.White);
        // Placeholder in the countdown's format until the component writes the remaining time.
        d.timeLeftText = UiFactory.Text(At(left.Transform, "Text", Centre, new Vector2(50f, 0f), new Vector2(460f, 130f)), "00:00:00", 86f, UiPalette.Ink);
        d.timeLeft = left.GameObject;
        d.playEveryDay = Text(t, "PlayEveryDay", TextKey.PlayEveryDay, new Vector2(0f, -480f), new Vector2(780f, 200f), 52f).GameObject;

        // Takes the countdown's place and height, with a narrower box: 360 wide against 620.
        var prize = At(t, "Prize", Centre, new Vector2(0f, 280f), new Vector2(360f, 150f));
        UiFactory.Sliced(prize, art.Sprite("ui/card_wide"), Color.White);
        UiFactory.Image(At(prize.Transform, "Coin", new Vector2(0f, 0.5f), new Vector2(80f, 0f), new Vector2(120f, 120f)), art.Sprite(ArtSprites.Coin), Color.White);
        d.prizeText = Outlined(UiFactory.Text(At(prize.Transform, "Text", Centre, new Vector2(50f, 0f), new Vector2(220f, 130f)), "0", 96f, Color.FromHex(0xFFD23C)));
        d.prize = prize.GameObject;

        // An empty holder with no picture of its own, there so that the hint and the finger switch
        // on and off as one.
        var tap = At(t, "TapToEat", Centre, new Vector2(0f, -480f), new Vector2(800f, 200f));
        UiFactory.Text(At(tap.Transform, "Text", Centre, new Vector2(-60f, 0f), new Vector2(640f, 120f)), TextKey.TapToEat, 64f, UiPalette.Ink);
        UiFactory.Skeleton(At(tap.Transform, "Finger", Centre, new Vector2(330f, 0f), new Vector2(160f, 160f)), art.Skeleton(ArtSkeletons.TapHint), 110f, "animation");
        d.tapToEat = tap.GameObject;

        var get = PillButton(t, "GetButton", TextKey.Claim, "ui/pill", new Vector2(0f, -480f), new Vector2(440f, 170f), d.GetClicked);
        // Anchored to the button's right edge, so the coin stays 70 units inside it if the
        // button's width changes.
        UiFactory.Image(At(get.Transform, "Coin", new Vector2(1f, 0.5f), new Vector2(-70f, 0f), new Vector2(100f, 100f)), art.Sprite(ArtSprites.Coin), Color.White);
        d.getButton = get.GameObject;

        // The last visible piece made, so it is drawn over the bird, the worm and the buttons.
        d.confetti = UiFactory.Skeleton(At(t, "Konfeti", Centre, new Vector2(0f, 10f), new Vector2(100f, 100f)), art.Skeleton(ArtSkeletons.BonusBursts), 260f, "none", loop: false);
        d.click = ScreensBuilder.Sound(panel, "click");
        d.crunchSound = ScreensBuilder.Sound(panel, "chvak");
        d.fireworks = ScreensBuilder.Sound(panel, "fireworks");
        return d;
    }

    /// <summary>
    /// Needs nothing from the scene parts: the photo, the two message lines and the folder button
    /// are left for the ShareCard component to fill and switch.
    /// </summary>
    public static ShareCard BuildShareCard(Transform uiRoot)
    {
        var panel = Panel("ShareCard", uiRoot);
        var s = panel.AddComponent<ShareCard>();
        var t = panel.Transform;
        Backdrop(t, new Vector2(940f, 1460f), -50f); // low enough for the close button to clear the coin bar
        Label(t, "Title", TextKey.YourPhoto, new Vector2(0f, -370f), 92f, UiPalette.Ink, outline: false);
        // No sprite means a plain block of ink colour. At 640 against the photo's 600, and made
        // first, it leaves a border of 20 units on each side.
        UiFactory.Image(At(t, "Frame", Centre, new Vector2(0f, 120f), new Vector2(640f, 640f)), null, UiPalette.Ink).RaycastTarget = false;
        s.photoImage = UiFactory.Image(At(t, "Photo", Centre, new Vector2(0f, 120f), new Vector2(600f, 600f)), null, Color.White);
        // A picture that is not square is fitted inside the 600 box undistorted: at 9:16 it is
        // 337.5 wide, and the frame's ink shows at the sides.
        s.photoImage.PreserveAspect = true;
        s.photoImage.RaycastTarget = false;
        // This line and the next start empty, since their wording is known only once a photo has
        // been handled.
        s.whereText = Text(t, "Where", "", new Vector2(0f, -290f), new Vector2(820f, 150f), 40f);
        s.clipboardText = Text(t, "Clipboard", "", new Vector2(0f, -430f), new Vector2(820f, 130f), 40f);
        // The GameObject is what gets stored, so the component can hide the whole button.
        s.openFolderButton = PillButton(t, "OpenFolder", TextKey.OpenFolder, "ui/pill", new Vector2(0f, -610f), new Vector2(520f, 150f), s.OpenFolder).GameObject;
        IconButton(t, "Close", "close", Centre, new Vector2(420f, 640f), 150f, s.Close);
        s.click = ScreensBuilder.Sound(panel, "click");
        s.shutter = ScreensBuilder.Sound(panel, "shutter");
        return s;
    }

    /// <summary>The dimmed screen and the cream card every panel sits on.</summary>
    private static RectTransform Backdrop(Transform t, Vector2 cardSize, float y)
    {
        var art = ArtKit.For(t.Engine);
        // The picture reaches past the safe-area margins to the window's edges, and the dim goes over it.
        var background = ScreensBuilder.Background(t).RectTransform!;
        // The dim copies the background's offsets so that both end at the same edges; at the
        // default fill, a strip of undimmed picture would show around the margins.
        var dim = UiFactory.Fill("Dim", t);
        dim.OffsetMin = background.OffsetMin;
        dim.OffsetMax = background.OffsetMax;
        UiFactory.Image(dim, null, Dim);
        // Made last, to lie over the dim. Only BuildSettings puts its content on the returned
        // card; the other panels place theirs beside it on the panel, so moving the card does not
        // move their content.
        var card = At(t, "Card", Centre, new Vector2(0f, y), cardSize);
        UiFactory.Sliced(card, art.Sprite(ArtSprites.Panel), Color.White);
        return card;
    }

    /// <summary>The height of the settings card's rows of switches, top row first.</summary>
    private static float RowY(int row) => 510f - row * 145f;

    /// <summary>The replay code field: a click pastes the clipboard in, "Watch" plays it; a line under it says why a code cannot be played.</summary>
    private static void ReplayCodeRow(Transform card, GameObject panel, MainSceneParts scene, float y)
    {
        var art = ArtKit.For(card.Engine);
        // The component lives on the panel and not in the row, and it gets the panel itself as
        // well as the flow and progress.
        var field = panel.AddComponent<ReplayCodeField>();
        field.flow = scene.Flow;
        field.progress = scene.Progress;
        field.panel = panel;
        var box = At(card, "ReplayCode", Centre, new Vector2(-110f, y), new Vector2(560f, 120f));
        UiFactory.Sliced(box, art.Sprite("ui/card_wide"), Color.White);
        field.shown = UiFactory.Text(UiFactory.Fill("Code", box.Transform), TextKey.ReplayCodeHint, 36f, UiPalette.Ink);
        // A code is one unbroken string, so it stays on one line.
        field.shown.Wrap = false;
        // The whole box is the button, not only the text in it.
        UiFactory.Button(box, field.PasteClipboard);
        PillButton(card, "WatchCode", TextKey.Watch, "ui/pill", new Vector2(285f, y), new Vector2(230f, 120f), field.Watch);
        field.message = Text(card, "ReplayCodeMessage", TextKey.ReplayCodeHint, new Vector2(0f, y - 95f), new Vector2(820f, 60f), 36f);
        // The hint above is just a first text; the line stays hidden until there is something to
        // report.
        field.message.GameObject.SetActive(false);
    }

    /// <summary>
    /// Makes one settings row and returns its icon, with the label through the out parameter. Icon
    /// and label are separate buttons with the same handler, so a click on either works. The icon
    /// has no sprite yet; the caller or the settings component has to supply one.
    /// </summary>
    private static Image SwitchRow(Transform t, string name, float y, Action onClick, out Text label)
    {
        var icon = At(t, name + "Switch", Centre, new Vector2(-290f, y), new Vector2(140f, 140f));
        var image = UiFactory.Image(icon, null, Color.White);
        image.PreserveAspect = true;
        UiFactory.Button(icon, onClick);
        // wide enough for the longest English label on one line ("Reduce motion: off")
        var text = At(t, name + "Label", Centre, new Vector2(115f, y), new Vector2(590f, 140f));
        label = UiFactory.Text(text, "", 62f, UiPalette.Ink, TextAnchor.MiddleLeft);
        // A fully transparent image gives the label a surface to click, so its whole 590 by 140
        // area responds and not just the drawn letters.
        UiFactory.Image(text, null, Color.Clear);
        UiFactory.Button(text, onClick);
        return image;
    }

    /// <summary>
    /// Lays out one mode's card: play button at the left, then title, best score and rank. It
    /// returns the card for extras and hands out the two texts that change, the score starting at
    /// "0" and the rank empty.
    /// </summary>
    private static RectTransform ModeCard(Transform t, string name, TextKey title, string icon, float y, Action onClick, out Text score, out Text rank)
    {
        var art = ArtKit.For(t.Engine);
        var card = At(t, name, Centre, new Vector2(0f, y), new Vector2(820f, 360f));
        UiFactory.Sliced(card, art.Sprite("ui/card_wide"), Color.White);
        var ct = card.Transform;
        // BuildModes finds this button by the name "Play" to give it the first focus, so a rename
        // has to be made in both places.
        var button = At(ct, "Play", new Vector2(0f, 0.5f), new Vector2(170f, 20f), new Vector2(230f, 230f));
        UiFactory.Image(button, art.Sprite(ArtSprites.Button(icon)), Color.White).PreserveAspect = true;
        UiFactory.Button(button, onClick);
        // Positions are centres, measured from the card's left edge. The title, the best-score
        // label and the rank all start at 330: 560 − 230 for the first and last, 460 − 130 for the
        // label.
        UiFactory.Text(At(ct, "Title", new Vector2(0f, 0.5f), new Vector2(560f, 95f), new Vector2(460f, 100f)), title, 76f, UiPalette.Ink, TextAnchor.MiddleLeft);
        UiFactory.Text(At(ct, "BestLabel", new Vector2(0f, 0.5f), new Vector2(460f, 0f), new Vector2(260f, 80f)), TextKey.BestScoreLabel, 54f, UiPalette.Ink, TextAnchor.MiddleLeft);
        score = UiFactory.Text(At(ct, "Score", new Vector2(0f, 0.5f), new Vector2(660f, 0f), new Vector2(200f, 80f)), "0", 60f, UiPalette.ButtonDark, TextAnchor.MiddleLeft);
        rank = UiFactory.Text(At(ct, "Rank", new Vector2(0f, 0.5f), new Vector2(560f, -95f), new Vector2(460f, 80f)), "", 54f, UiPalette.ButtonDark, TextAnchor.MiddleLeft);
        return card;
    }

    /// <summary>
    /// For wording that comes from the text table: the key is passed on, not a finished string.
    /// </summary>
    private static Text Text(Transform parent, string name, TextKey key, Vector2 position, Vector2 size, float fontSize) =>
        UiFactory.Text(At(parent, name, Centre, position, size), key, fontSize, UiPalette.Ink);

    /// <summary>
    /// For text that is filled in at run time; the callers here pass an empty string and keep the
    /// returned Text.
    /// </summary>
    private static Text Text(Transform parent, string name, string value, Vector2 position, Vector2 size, float fontSize) =>
        UiFactory.Text(At(parent, name, Centre, position, size), value, fontSize, UiPalette.Ink);
}
