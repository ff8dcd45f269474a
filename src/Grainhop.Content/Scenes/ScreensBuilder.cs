namespace Grainhop.Content.Scenes;

/// <summary>Builds the start screen, the result screens, the coin bar, the photo lab and the fade curtain.</summary>
internal static class ScreensBuilder
{
    public static Screens Build(Transform uiRoot, Transform canvasRoot)
    {
        var start = BuildStartScreen(uiRoot);
        var final = BuildFinalScreen(uiRoot);
        var passed = BuildGamePassed(uiRoot);
        var bar = BuildMoneyBar(uiRoot);
        var photo = PhotoLabBuilder.BuildWithCard(uiRoot);
        var fadeRect = UiFactory.Fill("Fade", canvasRoot);
        var fade = UiFactory.Image(fadeRect, null, Color.Black);
        fadeRect.GameObject.SetActive(false);
        return new Screens(start, final, passed.GameObject, bar, photo, fade);
    }

    internal static GameObject Panel(string name, Transform parent)
    {
        var rt = UiFactory.Fill(name, parent);
        rt.GameObject.SetActive(false);
        return rt.GameObject;
    }

    /// <summary>A menu screen's picture, reaching past the safe-area margins to the window's edges.</summary>
    internal static Image Background(Transform screen)
    {
        var art = ArtKit.For(screen.Engine);
        var background = UiFactory.Fill("Background", screen);
        background.OffsetMin = new Vector2(0f, -400f);
        background.OffsetMax = new Vector2(0f, 200f);
        return UiFactory.Image(background, art.Sprite(ArtSprites.Background("Corn")), Color.White);
    }

    /// <summary>The picture behind a scrolling list, under a pale veil so the list reads over it; neither takes presses.</summary>
    internal static void VeiledBackground(Transform screen)
    {
        var background = Background(screen);
        background.RaycastTarget = false;
        UiFactory.Image(UiFactory.Fill("Veil", background.Transform), null, new Color(1f, 0.97f, 0.9f, 0.35f)).RaycastTarget = false;
    }

    /// <summary>The height a screen has inside the safe-area margins of the 9:16 window the screens are drawn for.</summary>
    private const float PortraitRoomHeight = 1750f;

    private static StartScreen BuildStartScreen(Transform uiRoot)
    {
        var art = ArtKit.For(uiRoot.Engine);
        var panel = Panel("StartScreen", uiRoot);
        var s = panel.AddComponent<StartScreen>();
        var t = panel.Transform;
        Background(t).RaycastTarget = false;
        var corners = t;
        // The logo, the level, the bird and the buttons under it are laid out on the portrait canvas's room
        // and shrink together where a window is lower than that (an iPad's shape), so the bird never stands
        // over the level line or the Play button.
        var column = UiFactory.Rect("Column", t, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1080f, PortraitRoomHeight));
        column.GameObject.AddComponent<CardFit>().margin = 0f;
        t = column.Transform;

        s.logo = UiFactory.Skeleton(At(t, "Logo", new Vector2(0.5f, 1f), new Vector2(40f, -470f), new Vector2(800f, 300f)), art.Skeleton(ArtSkeletons.Logo), 135f, "animation");
        s.level = Label(t, "Level", "", new Vector2(0f, -590f), 84f, Color.White);
        s.bird = UiFactory.Skeleton(At(t, "Bird", new Vector2(0.5f, 0.5f), new Vector2(0f, -235f), new Vector2(500f, 500f)), art.Skeleton(ArtSkeletons.Bird), 400f); // the bird stands on its origin

        IconButton(t, "Play", "play", new Vector2(0.5f, 0f), new Vector2(0f, 440f), 310f, s.Play); // clear of the row under it

        var skins = At(t, "Skins", new Vector2(0.5f, 0f), new Vector2(-330f, 170f), new Vector2(230f, 230f));
        s.birdButton = UiFactory.Skeleton(skins, art.Skeleton(ArtSkeletons.SkinsButton), 110f);
        Hit(skins, s.OpenSkins);
        IconButton(t, "Levels", "levels", new Vector2(0.5f, 0f), new Vector2(0f, 170f), 210f, s.OpenLevels);
        TextButton(t, "Modes", TextKey.Modes, new Vector2(0.5f, 0f), new Vector2(330f, 170f), new Vector2(250f, 150f), s.OpenModes);
        IconButton(corners, "Settings", "settings", new Vector2(0f, 1f), new Vector2(110f, -110f), 150f, s.OpenSettings);

        var bonus = At(corners, "DailyBonus", new Vector2(0f, 1f), new Vector2(290f, -110f), new Vector2(170f, 170f));
        s.dailyBonus = UiFactory.Skeleton(bonus, art.Skeleton(ArtSkeletons.DailyBonus), 115f, "daily_bonus");
        Hit(bonus, s.OpenDailyBonus);
        s.click = Sound(panel, "click");
        s.shot = Sound(panel, "shot");
        return s;
    }

    private static FinalScreen BuildFinalScreen(Transform uiRoot)
    {
        var art = ArtKit.For(uiRoot.Engine);
        var panel = Panel("FinalScreen", uiRoot);
        var f = panel.AddComponent<FinalScreen>();
        WindowCover.Dim(panel.Transform, new Color(0.05f, 0.08f, 0.16f, 0.55f));
        // Laid out on the portrait canvas's room and shrunk as a whole where a window is lower than that.
        var content = UiFactory.Rect("Content", panel.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1080f, 1750f));
        content.GameObject.AddComponent<CardFit>().margin = 0f;
        var t = content.Transform;
        UiFactory.Sliced(At(t, "Card", new Vector2(0.5f, 0.5f), new Vector2(0f, -60f), new Vector2(940f, 1440f)), art.Sprite(ArtSprites.Panel), Color.White);

        // Each headline is its banner: showing or hiding the text shows or hides the ribbon under it.
        f.completed = Headline(t, "Completed", ArtSprites.BannerCompleted, TextKey.ResultCompleted);
        f.failed = Headline(t, "Failed", ArtSprites.BannerFailed, TextKey.ResultFailed);

        f.levelCompleted = Label(t, "LevelCompleted", "", new Vector2(0f, -450f), 72f, UiPalette.Ink, outline: false);
        f.levelFailed = Label(t, "LevelFailed", "", new Vector2(0f, -450f), 72f, UiPalette.Ink, outline: false);

        for (int k = 0; k < 3; k++)
        {
            float x = (k - 1) * 240f;
            float y = k == 1 ? -640f : -610f;
            var glow = At(t, "Glow" + (k + 1), new Vector2(0.5f, 1f), new Vector2(x, y), new Vector2(240f, 240f));
            f.glowSkeletons.Add(UiFactory.Skeleton(glow, art.Skeleton(ArtSkeletons.StarGlow), 130f));
            var star = At(t, "Star" + (k + 1), new Vector2(0.5f, 1f), new Vector2(x, y), new Vector2(210f, 210f));
            f.starSkeletons.Add(UiFactory.Skeleton(star, art.Skeleton(ArtSkeletons.ResultStar), k == 1 ? 185f : 160f, "black"));
        }

        // In practice a line in the stars' place says that the run earns nothing.
        f.practiceLine = UiFactory.Text(At(t, "PracticeLine", new Vector2(0.5f, 1f), new Vector2(0f, -625f), new Vector2(880f, 200f)), "", 54f, UiPalette.Ink);
        f.practiceLine.GameObject.SetActive(false);

        // The bird stands on its origin, below the stars.
        f.bird = UiFactory.Skeleton(At(t, "Bird", new Vector2(0.5f, 0.5f), new Vector2(0f, -290f), new Vector2(420f, 420f)), art.Skeleton(ArtSkeletons.Bird), 340f);

        f.continueButton = IconButton(t, "Continue", "continue", new Vector2(0.5f, 0f), new Vector2(0f, 450f), 250f, f.Continue);
        f.restartButtonFail = IconButton(t, "RestartFail", "replay", new Vector2(0.5f, 0f), new Vector2(0f, 450f), 250f, f.Restart);
        f.restartButtonWin = IconButton(t, "RestartWin", "replay", new Vector2(0.5f, 0f), new Vector2(0f, 215f), 170f, f.Restart);
        f.shareButton = IconButton(t, "Share", "share", new Vector2(0.5f, 0f), new Vector2(300f, 215f), 170f, f.ShareTapped);
        f.watchButton = TextButton(t, "Watch", TextKey.Watch, new Vector2(0.5f, 0f), new Vector2(305f, 450f), new Vector2(240f, 120f), f.WatchTapped); // beside the big button, clear of the ribbon, the stars and the bird
        f.skipButton = IconButton(t, "Skip", "skip_video", new Vector2(0.5f, 0f), new Vector2(300f, 215f), 170f, f.SkipTapped);
        f.backWinner = IconButton(t, "BackWinner", "levels", new Vector2(0f, 1f), new Vector2(110f, -110f), 150f, f.MainMenu);
        f.backLoser = IconButton(t, "BackLoser", "levels", new Vector2(0f, 1f), new Vector2(110f, -110f), 150f, f.MainMenu);

        var skins = At(t, "SkinsButton", new Vector2(0.5f, 0f), new Vector2(-300f, 215f), new Vector2(180f, 180f));
        f.birdButton = UiFactory.Skeleton(skins, art.Skeleton(ArtSkeletons.SkinsButton), 88f);
        Hit(skins, f.Skins);
        f.click = Sound(panel, "click");
        f.blink = Sound(panel, "blink");
        return f;
    }

    private static GamePassed BuildGamePassed(Transform uiRoot)
    {
        var art = ArtKit.For(uiRoot.Engine);
        var panel = Panel("GamePassed", uiRoot);
        var p = panel.AddComponent<GamePassed>();
        WindowCover.Dim(panel.Transform, new Color(0.05f, 0.08f, 0.16f, 0.55f));
        var card = At(panel.Transform, "Card", new Vector2(0.5f, 0.5f), new Vector2(0f, 100f), new Vector2(900f, 800f));
        UiFactory.Sliced(card, art.Sprite(ArtSprites.Panel), Color.White);
        card.GameObject.AddComponent<CardFit>();
        // The message, the star and the button sit on the card, placed from its middle, so no window shape
        // moves the message onto the star, and a low window shrinks them with it.
        UiFactory.Text(At(card.Transform, "Title", new Vector2(0.5f, 0.5f), new Vector2(0f, 320f), new Vector2(860f, 128f)), TextKey.GamePassed, 80f, UiPalette.Ink);
        UiFactory.Skeleton(At(card.Transform, "Star", new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(220f, 220f)), art.Skeleton(ArtSkeletons.ResultStar), 180f, "white");
        IconButton(card.Transform, "Home", "home", new Vector2(0.5f, 0.5f), new Vector2(0f, -270f), 230f, p.MainMenu);
        p.click = Sound(panel, "click");
        return p;
    }

    internal static MoneyBar BuildMoneyBar(Transform uiRoot)
    {
        var art = ArtKit.For(uiRoot.Engine);
        var rt = At(uiRoot, "MoneyBar", new Vector2(1f, 1f), new Vector2(-210f, -90f), new Vector2(340f, 110f));
        UiFactory.Sliced(rt, art.Sprite(ArtSprites.BarFill), UiPalette.Paper); // light, so the result screen's black digits read too
        var bar = rt.GameObject.AddComponent<MoneyBar>();
        UiFactory.Image(At(rt.Transform, "coin", new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(120f, 120f)), art.Sprite(ArtSprites.Coin), Color.White);
        bar.coins = Outlined(UiFactory.Text(At(rt.Transform, "Coins", new Vector2(0.5f, 0.5f), new Vector2(40f, 0f), new Vector2(220f, 100f)), "0", 64f, Color.White));
        foreach (var (name, label) in new[] { ("plus1", "+1"), ("plus3", "+3"), ("plus5", "+5"), ("plus10", "+10") })
        {
            // hung under the bar's coin by its top edge: the gain rises into the coin and is gone as it reaches the
            // bar, clear of the count and of a card's close button under the bar's other end
            var plus = At(rt.Transform, name, new Vector2(0.5f, 0f), new Vector2(-100f, 0f), new Vector2(200f, 90f));
            plus.Pivot = new Vector2(0.5f, 1f);
            Outlined(UiFactory.Text(plus, label, 64f, Color.FromHex(0xFFD23C)));
            plus.GameObject.AddComponent<AlphaGroup>().Alpha = 0f;
        }
        bar.animator = rt.GameObject.AddComponent<Animator>();
        bar.animator.Controller = art.Controller(ArtControllers.MoneyBar);
        return bar;
    }

    private static Text Headline(Transform parent, string name, string banner, TextKey value)
    {
        var art = ArtKit.For(parent.Engine);
        var rt = At(parent, name, new Vector2(0.5f, 1f), new Vector2(0f, -260f), new Vector2(960f, 290f));
        UiFactory.Image(rt, art.Sprite(banner), Color.White);
        return Outlined(UiFactory.Text(rt, value, 84f, Color.White));
    }

    internal static RectTransform At(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        UiFactory.Rect(name, parent, anchor, position, size);

    /// <summary>A label that shows <paramref name="key"/>'s entry in the game's language.</summary>
    internal static Text Label(Transform parent, string name, TextKey key, Vector2 fromTop, float size, Color color, bool outline = true)
    {
        var text = Label(parent, name, "", fromTop, size, color, outline);
        UiText.Show(text, key);
        return text;
    }

    internal static Text Label(Transform parent, string name, string value, Vector2 fromTop, float size, Color color, bool outline = true)
    {
        var text = UiFactory.Text(At(parent, name, new Vector2(0.5f, 1f), fromTop, new Vector2(1000f, size * 1.6f)), value, size, color);
        return outline ? Outlined(text) : text;
    }

    internal static Text Outlined(Text text)
    {
        text.OutlineColor = UiPalette.Ink;
        text.OutlineWidth = 5f;
        return text;
    }

    internal static GameObject IconButton(Transform parent, string name, string icon, Vector2 anchor, Vector2 position, float size, Action onClick)
    {
        var art = ArtKit.For(parent.Engine);
        var rt = At(parent, name, anchor, position, new Vector2(size, size));
        UiFactory.Image(rt, art.Sprite(ArtSprites.Button(icon)), Color.White).PreserveAspect = true;
        UiFactory.Button(rt, onClick);
        return rt.GameObject;
    }

    internal static GameObject TextButton(Transform parent, string name, TextKey label, Vector2 anchor, Vector2 position, Vector2 size, Action onClick)
    {
        var art = ArtKit.For(parent.Engine);
        var rt = At(parent, name, anchor, position, size);
        UiFactory.Sliced(rt, art.Sprite(ArtSprites.Panel), UiPalette.Button);
        Outlined(UiFactory.Text(UiFactory.Fill("Label", rt.Transform), label, 60f, Color.White));
        UiFactory.Button(rt, onClick);
        return rt.GameObject;
    }

    /// <summary>A pill-shaped button centred at <paramref name="position"/>, its label outlined in white.</summary>
    internal static RectTransform PillButton(Transform parent, string name, TextKey label, string sprite, Vector2 position, Vector2 size, Action onClick)
    {
        var art = ArtKit.For(parent.Engine);
        var rt = At(parent, name, new Vector2(0.5f, 0.5f), position, size);
        UiFactory.Sliced(rt, art.Sprite(sprite), Color.White);
        Outlined(UiFactory.Text(UiFactory.Fill("Label", rt.Transform), label, 60f, Color.White));
        UiFactory.Button(rt, onClick);
        return rt;
    }

    /// <summary>Makes a skeleton's rectangle a button (an invisible hit image behind it).</summary>
    internal static void Hit(RectTransform rt, Action onClick)
    {
        UiFactory.Image(rt, null, Color.Clear);
        UiFactory.Button(rt, onClick);
    }

    internal static AudioSource Sound(GameObject owner, string clip)
    {
        var source = owner.AddComponent<AudioSource>();
        var sounds = SoundKit.For(owner.Engine);
        source.Clip = sounds.HasEffect(clip) ? sounds.Effect(clip) : null;
        source.OutputGroup = GameMixer.Of(owner.Engine).Shots; // the sounds switch mutes it
        return source;
    }
}
