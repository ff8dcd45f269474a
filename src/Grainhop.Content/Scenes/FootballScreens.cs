/*
 * Assembles the Football canvas and hands the Football component its HUD, result panel and
 * curtain. Build adds the layers from back to front, so the order of its calls decides what covers
 * what, and each Build method makes one layer and wires its buttons to the component that answers
 * them. Input flows the other way: a press on the field goes straight to Football.Tap, while menu
 * and result buttons call handlers on the HUD or the result panel. The lesson, the goal banner,
 * the pause menu and the fade are built hidden, ready to be switched on during play.
 */
using static Grainhop.Content.Scenes.ScreensBuilder;

namespace Grainhop.Content.Scenes;

/// <summary>
/// The Football scene's canvas: the field (a tap anywhere is a touch), the HUD with its score, best, pause
/// button, kick-off prompt, lesson and goal banner, the pause menu, the coin bar, the result panel, the
/// photo panel and the curtain. Layout in 1080 × 1920 reference units.
/// </summary>
internal static class FootballScreens
{
    /// <summary>
    /// Used by the pause menu; the result panel passes its own, slightly lighter shade.
    /// </summary>
    private static readonly Color Dim = new(0.05f, 0.08f, 0.16f, 0.6f);
    /// <summary>
    /// As an anchor this makes offsets count from the parent's middle, with y upwards. Anchors with
    /// y = 1 count from the top edge instead, which is why their y offsets are negative.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// The camera is needed only by the kick-off prompt, which follows a point in the world. The
    /// photo panel is built before the result panel because BuildResult takes it as an argument.
    /// </summary>
    public static void Build(Football football, Camera camera)
    {
        var canvas = UiFactory.Canvas(football.Engine, "Canvas");
        var margins = UiFactory.Fill("UiMargins", canvas.Transform);
        canvas.GameObject.AddComponent<UI>().uiMargins = margins;

        football.hud = BuildHud(canvas.Transform, margins.Transform, football, camera);
        var photo = PhotoLabBuilder.BuildWithCard(margins.Transform);
        football.result = BuildResult(margins.Transform, football, photo);
        BuildMoneyBar(margins.Transform); // over the result panel too, so the run's coins read there
        // Runs after the result panel and the coin bar exist, since a later sibling would
        // otherwise end up in front of the share card again.
        if (photo.shareCard) photo.shareCard.Transform.SetAsLastSibling(); // the share card over the result panel

        var fadeRect = UiFactory.Fill("Fade", canvas.Transform);
        var fade = UiFactory.Image(fadeRect, null, Color.Black);
        fadeRect.GameObject.SetActive(false);
        // The curtain component sits on the canvas object, which stays active, and not on the fade
        // object, which has just been switched off.
        football.curtain = canvas.GameObject.AddComponent<Curtain>();
        football.curtain.fade = fade;
    }

    private static FootballHud BuildHud(Transform canvasRoot, Transform uiRoot, Football football, Camera camera)
    {
        var art = ArtKit.For(canvasRoot.Engine);
        // The field is the whole window behind the HUD: a press anywhere is a touch (Space is one too).
        var field = UiFactory.Fill("Field", canvasRoot);
        // The field needs a graphic for presses to hit, and a clear one leaves the world visible
        // behind it.
        UiFactory.Image(field, null, Color.Clear);
        var panel = UiFactory.Fill("FootballHud", uiRoot);
        var hud = panel.GameObject.AddComponent<FootballHud>();
        hud.football = football;
        field.GameObject.AddComponent<PointerTrigger>().Down = () => football.Tap();
        // The field is sized on the canvas first and then moved under the HUD with its place kept,
        // so it reaches past the margins yet is shown and hidden with the HUD. Everything added to
        // the panel after this lies in front, so the pause button gets its own presses, while the
        // texts switch RaycastTarget off to let a tap through to the field.
        field.Transform.SetParent(panel.Transform, true);
        var t = panel.Transform;

        hud.scoreText = Label(t, "Score", "0", new Vector2(0f, -100f), 110f, Color.White);
        hud.scoreText.RaycastTarget = false;
        hud.bestText = Label(t, "Best", "", new Vector2(0f, -185f), 44f, new Color(1f, 0.9f, 0.6f));
        hud.bestText.RaycastTarget = false;

        var pause = At(t, "PauseButton", new Vector2(0f, 1f), new Vector2(105f, -105f), new Vector2(150f, 150f));
        UiFactory.Image(pause, art.Sprite(ArtSprites.Button("pause")), Color.White).PreserveAspect = true;
        UiFactory.Button(pause, hud.PauseTapped);
        pause.GameObject.AddComponent<KeepsSpace>(); // in play Space is a touch; it presses buttons once the pause menu is up
        hud.pauseButton = pause.GameObject;

        hud.kickOffPrompt = Pill(t, "KickOff", TextKey.FootballKickOff, new Vector2(0f, -620f), new Vector2(640f, 120f));
        // on the pitch under the bird, in every window shape
        var onPitch = hud.kickOffPrompt.AddComponent<WorldPointAnchor>();
        onPitch.camera = camera;
        // The point lies 1.5 world units below the top of the pitch, straight under the bird, and
        // moves with PitchCentre and PitchRadius if those change.
        onPitch.worldPoint = FootballScene.PitchCentre + new Vector3(0f, FootballParts.PitchRadius - 1.5f, 0f);
        // BuildLesson returns the board and passes its bird out separately, so the HUD holds both
        // without searching the children by name. BuildGoalBanner does the same with its points
        // text.
        hud.lesson = BuildLesson(t, out hud.lessonBird);
        // above the bird in a tall or square window; to its left in a wide one
        hud.lesson.AddComponent<WidePlacement>().wide = new Vector2(-0.25f, -230f);
        hud.goalBanner = BuildGoalBanner(t, out hud.goalPointsText);
        hud.pauseMenu = BuildPauseMenu(t, hud);
        hud.click = ScreensBuilder.Sound(panel.GameObject, SoundNames.Click);
        return hud;
    }

    /// <summary>A caption on a dark pill, so it reads over the pitch and the crowd.</summary>
    private static GameObject Pill(Transform parent, string name, TextKey key, Vector2 at, Vector2 size)
    {
        var art = ArtKit.For(parent.Engine);
        var rt = At(parent, name, Centre, at, size);
        var pill = UiFactory.Sliced(rt, art.Sprite(ArtSprites.PanelDark), Color.White.WithAlpha(0.88f));
        pill.RaycastTarget = false;
        var text = Outlined(UiFactory.Text(UiFactory.Fill("Text", rt.Transform), key, 58f, Color.White));
        text.RaycastTarget = false;
        return rt.GameObject;
    }

    /// <summary>
    /// How to play, in two rows: the ball dropping past the bird with a tap; a low touch flying up into a goal.
    /// It hangs from under the best score, clear of the ball on the bird's head in every window shape.
    /// </summary>
    private static GameObject BuildLesson(Transform parent, out SkeletonGraphic bird)
    {
        var art = ArtKit.For(parent.Engine);
        var board = At(parent, "Lesson", new Vector2(0.5f, 1f), new Vector2(0f, -230f), new Vector2(880f, 560f));
        // With the pivot on the top edge, the board hangs down from its position: it spans from
        // 230 to 790 units below the top of the HUD. The -230 is repeated in the wide placement
        // that BuildHud sets, so change both together to keep the height equal.
        board.Pivot = new Vector2(0.5f, 1f);
        UiFactory.Sliced(board, art.Sprite(ArtSprites.Panel), Color.White).RaycastTarget = false;
        var t = board.Transform;

        // first row: the bird, the ball at its beak, the tapping finger
        bird = UiFactory.Skeleton(At(t, "Bird", new Vector2(0f, 1f), new Vector2(115f, -215f), new Vector2(180f, 180f)), art.Skeleton(ArtSkeletons.Bird), 150f, "idle1");
        Picture(t, "Ball", FootballParts.Ball, new Vector2(0f, 1f), new Vector2(190f, -110f), new Vector2(70f, 70f));
        var tap = At(t, "Tap", new Vector2(0f, 1f), new Vector2(270f, -150f), new Vector2(120f, 120f));
        UiFactory.Skeleton(tap, art.Skeleton(ArtSkeletons.TapHint), 80f, "animation");
        LessonText(t, "Touch", TextKey.FootballLessonTouch, new Vector2(175f, -140f));

        // second row: a ball low down, the arrow up, a goal
        Picture(t, "LowBall", FootballParts.Ball, new Vector2(0f, 1f), new Vector2(100f, -490f), new Vector2(70f, 70f));
        Picture(t, "Arrow", FootballParts.LessonArrow, new Vector2(0f, 1f), new Vector2(100f, -385f), new Vector2(60f, 130f));
        // Net and frame share one centre, and the frame is a little larger and added second, so it
        // draws round and over the net. Move the two together.
        Picture(t, "Net", FootballParts.GoalNet, new Vector2(0f, 1f), new Vector2(225f, -370f), new Vector2(180f, 129f));
        Picture(t, "Goal", FootballParts.GoalFrame, new Vector2(0f, 1f), new Vector2(225f, -370f), new Vector2(204f, 152f));
        LessonText(t, "Goal", TextKey.FootballLessonGoal, new Vector2(175f, -410f));
        board.GameObject.SetActive(false);
        return board.GameObject;
    }

    /// <summary>
    /// Places a picture that is only for show: it keeps its shape inside the given size and lets
    /// presses through to whatever lies behind.
    /// </summary>
    private static void Picture(Transform parent, string name, string sprite, Vector2 anchor, Vector2 at, Vector2 size)
    {
        var art = ArtKit.For(parent.Engine);
        var image = UiFactory.Image(At(parent, name, anchor, at, size), art.Sprite(sprite), Color.White);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
    }

    /// <summary>
    /// Anchored to the middle of the board's top edge, unlike the pictures, which count from its
    /// top left corner. The x offset of 175 moves the words right, clear of the pictures.
    /// </summary>
    private static void LessonText(Transform parent, string name, TextKey key, Vector2 at)
    {
        var rt = At(parent, name, new Vector2(0.5f, 1f), at, new Vector2(500f, 200f));
        var text = UiFactory.Text(rt, key, 46f, UiPalette.Ink);
        text.RaycastTarget = false;
    }

    private static RectTransform BuildGoalBanner(Transform parent, out Text points)
    {
        var art = ArtKit.For(parent.Engine);
        var banner = At(parent, "GoalBanner", new Vector2(0.5f, 1f), new Vector2(0f, -340f), new Vector2(700f, 213f));
        banner.GameObject.AddComponent<AlphaGroup>();
        UiFactory.Image(UiFactory.Fill("Ribbon", banner.Transform), art.Sprite(ArtSprites.BannerCompleted), Color.White).RaycastTarget = false;
        var caption = Outlined(UiFactory.Text(At(banner.Transform, "Caption", Centre, new Vector2(0f, 12f), new Vector2(560f, 110f)), TextKey.FootballGoal, 80f, Color.White));
        caption.RaycastTarget = false;
        // The points start empty and sit 115 below the banner's middle. The ribbon is 213 high and
        // ends 106.5 below it, so the number hangs at the ribbon's lower edge, under the caption.
        points = Outlined(UiFactory.Text(At(banner.Transform, "Points", Centre, new Vector2(0f, -115f), new Vector2(400f, 100f)), "", 70f, new Color(1f, 0.85f, 0.25f)));
        points.RaycastTarget = false;
        banner.GameObject.SetActive(false);
        return banner;
    }

    private static GameObject BuildPauseMenu(Transform parent, FootballHud hud)
    {
        var art = ArtKit.For(parent.Engine);
        var menu = UiFactory.Fill("PauseMenu", parent);
        // The dim is added before the card so that it lies behind it. No button is put on it here,
        // so play resumes through the Resume button and not by a press beside the card.
        WindowCover.Dim(menu.Transform, Dim);
        var card = At(menu.Transform, "Card", Centre, Vector2.Zero, new Vector2(860f, 900f));
        card.GameObject.AddComponent<CardFit>();
        UiFactory.Sliced(card, art.Sprite(ArtSprites.Panel), Color.White);
        var c = card.Transform;
        UiFactory.Text(At(c, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(700f, 120f)), TextKey.Paused, 100f, UiPalette.Ink);

        var resume = RoundButton(c, "ResumeButton", "resume", new Vector2(0f, 90f), 270f, hud.ResumeTapped);
        // Makes Resume the first choice for focus, ahead of Replay and Home. The button must carry
        // a ScalingButton, or this line throws on null.
        resume.GetComponent<ScalingButton>()!.FocusFirst = true;
        // Captions are siblings of the buttons, not children, so their places are set by hand. The
        // 270-wide Resume button has its caption 170 below its centre and the 190-wide ones have
        // theirs 125 below; moving or resizing a button means moving its caption too.
        Caption(c, "Resume", TextKey.Resume, new Vector2(0f, -80f));
        RoundButton(c, "ReplayButton", "replay", new Vector2(-170f, -240f), 190f, hud.ReplayTapped);
        Caption(c, "Replay", TextKey.Replay, new Vector2(-170f, -365f));
        RoundButton(c, "HomeButton", "home", new Vector2(170f, -240f), 190f, hud.HomeTapped);
        Caption(c, "Home", TextKey.Home, new Vector2(170f, -365f));
        menu.GameObject.SetActive(false);
        return menu.GameObject;
    }

    /// <summary>
    /// The size serves as both width and height, and the picture keeps its own proportions within
    /// that square. The object is returned so that the caller can set up focus on it.
    /// </summary>
    private static GameObject RoundButton(Transform parent, string name, string icon, Vector2 at, float size, Action onClick)
    {
        var art = ArtKit.For(parent.Engine);
        var rt = At(parent, name, Centre, at, new Vector2(size, size));
        UiFactory.Image(rt, art.Sprite(ArtSprites.Button(icon)), Color.White).PreserveAspect = true;
        UiFactory.Button(rt, onClick);
        return rt.GameObject;
    }

    private static void Caption(Transform parent, string name, TextKey key, Vector2 at) =>
        UiFactory.Text(At(parent, name, Centre, at, new Vector2(300f, 64f)), key, 44f, UiPalette.Ink);

    private static FootballResult BuildResult(Transform uiRoot, Football football, PhotoLab photo)
    {
        var art = ArtKit.For(uiRoot.Engine);
        var panel = Panel("FootballResult", uiRoot);
        var r = panel.AddComponent<FootballResult>();
        r.football = football;
        r.photoLab = photo;
        // The dim belongs to the panel and not to the content below, so it still covers the window
        // when the content is shrunk.
        WindowCover.Dim(panel.Transform, new Color(0.05f, 0.08f, 0.16f, 0.55f));
        // laid out on the portrait canvas's room and shrunk as a whole where a window is lower than that
        var content = UiFactory.Rect("Content", panel.Transform, Centre, Vector2.Zero, new Vector2(1080f, 1750f));
        // Edge anchors inside the content measure from its own 1750-high box, not from the window.
        // The card reaches from 660 above the middle to 740 below it, and the replay button, 330
        // above the box's bottom edge, lands at 330 - 875 = -545, which is on the card.
        content.GameObject.AddComponent<CardFit>().margin = 0f;
        var t = content.Transform;
        var cardAt = (Position: new Vector2(0f, -40f), Size: new Vector2(940f, 1400f));
        r.recordCard = UiFactory.Sliced(At(t, "RecordCard", Centre, cardAt.Position, cardAt.Size), art.Sprite(ArtSprites.PanelDark), Color.White).GameObject;
        r.plainCard = UiFactory.Sliced(At(t, "PlainCard", Centre, cardAt.Position, cardAt.Size), art.Sprite(ArtSprites.Panel), Color.White).GameObject;

        // The shine has the same anchor and offset as the score and is made first, so it glows
        // behind the number. Keep the two offsets equal.
        r.shine = UiFactory.Skeleton(At(t, "Shine", new Vector2(0.5f, 1f), new Vector2(0f, -560f), new Vector2(600f, 600f)), art.Skeleton(ArtSkeletons.RecordShine), 220f);
        r.shineSound = ScreensBuilder.Sound(panel, SoundNames.Record);
        r.header = Label(t, "Header", "", new Vector2(0f, -330f), 96f, new Color(1f, 0.82f, 0.25f));
        r.scoreText = Label(t, "Score", "0", new Vector2(0f, -560f), 190f, Color.White);
        r.goalsText = Label(t, "GoalsAndCoins", "", new Vector2(0f, -740f), 56f, new Color(1f, 0.85f, 0.35f));

        r.bird = UiFactory.Skeleton(At(t, "Bird", Centre, new Vector2(0f, -250f), new Vector2(420f, 420f)), art.Skeleton(ArtSkeletons.Bird), 330f, "idle1");
        // The result panel gets its poses as plain strings, so a misspelt name is not caught when
        // compiling. The bird stands in idle1 until a pose is chosen.
        r.happyPoses.AddRange(["dance1", "dance2", "dance3", "dance4", "dance5"]);
        r.sadPoses.AddRange(["fail1", "fail2", "fail3", "fail4", "fail5"]);
        var ball = UiFactory.Image(At(t, "Ball", Centre, new Vector2(190f, -205f), new Vector2(100f, 100f)), art.Sprite(FootballParts.Ball), Color.White);
        ball.RaycastTarget = false;

        // Replay takes the first focus, so a player without a pointer can start the next run at
        // once.
        var replay = IconButton(t, "Replay", "replay", new Vector2(0.5f, 0f), new Vector2(0f, 330f), 260f, r.Replay);
        replay.GetComponent<ScalingButton>()!.FocusFirst = true;
        IconButton(t, "Home", "home", new Vector2(0.5f, 0f), new Vector2(-300f, 215f), 170f, r.Home);
        IconButton(t, "Share", "share", new Vector2(0.5f, 0f), new Vector2(300f, 215f), 170f, r.SharePhoto);
        r.click = ScreensBuilder.Sound(panel, SoundNames.Click);
        return r;
    }
}
