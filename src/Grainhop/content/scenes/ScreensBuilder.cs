/*
 * Builds the menu interface in code and returns it as one Screens record of references. Build
 * makes each screen through its own method, or through Placeholder for the simple ones, and these
 * all draw on the Panel, Label and Button helpers. The full-size panels and the fade start
 * inactive, while the coin bar is left active. Buttons are bound to methods of the screen
 * component on their panel, or to a callback passed in, so a tap goes straight from the button to
 * that code.
 */
namespace Grainhop.Content;

/// <summary>Builds the start screen, the result screens, the coin bar, the other panels and the fade curtain.</summary>
internal static class ScreensBuilder
{
    public static Screens Build(Transform uiRoot, Transform canvasRoot)
    {
        var start = BuildStartScreen(uiRoot);
        var final = BuildFinalScreen(uiRoot);
        var passed = BuildGamePassed(uiRoot);
        var bar = BuildMoneyBar(uiRoot);
        var photo = Panel("PhotoLab", uiRoot).AddComponent<PhotoLab>();
        // Placed under the canvas itself and not under uiRoot, so the black image is not held
        // inside the margins rectangle that contains the other screens.
        var fadeRect = UiFactory.Fill("Fade", canvasRoot);
        var fade = UiFactory.Image(fadeRect, null, Color.Black);
        fadeRect.GameObject.SetActive(false);
        // Looked up at the moment of the tap, not now: MainScene builds the screens before it adds
        // the Gameplay component, so reading the instance here would be too early.
        var g = () => Gameplay.Instance!;
        // Arguments go by position, and the six placeholders are all plain GameObjects, so
        // swapping two of them would still compile and open the wrong panel. UpdateScreen closes
        // through the start screen, which already exists here, and not through Gameplay.
        return new Screens(start, final, passed.GameObject,
            Placeholder(uiRoot, "Skins", "My birds", () => g().CloseSkins()),
            Placeholder(uiRoot, "Levels", "Level map", () => g().CloseLevels()),
            Placeholder(uiRoot, "Settings", "Settings", () => g().CloseSettings()),
            Placeholder(uiRoot, "Modes", "Game modes", () => g().CloseModes()),
            Placeholder(uiRoot, "DailyBonus", "Daily bonus", () => g().CloseDailyBonus()),
            Placeholder(uiRoot, "UpdateScreen", "What's new", () => start.CloseUpdate()),
            bar, photo, fade);
    }

    /// <summary>
    /// Hides the panel before handing it back, so callers add components and children and fill in
    /// fields while it is inactive.
    /// </summary>
    private static GameObject Panel(string name, Transform parent)
    {
        var rt = UiFactory.Fill(name, parent);
        rt.GameObject.SetActive(false);
        return rt.GameObject;
    }

    private static StartScreen BuildStartScreen(Transform uiRoot)
    {
        var panel = Panel("StartScreen", uiRoot);
        var s = panel.AddComponent<StartScreen>();
        var t = panel.Transform;
        Label(t, "Logo", "Grainhop", new Vector2(0f, -330f), 150f, UiPalette.Button);
        s.level = Label(t, "Level", "", new Vector2(0f, -520f), 72f, Color.White);
        Button(t, "Play", "PLAY", new Vector2(0.5f, 0.5f), new Vector2(0f, -150f), new Vector2(560f, 200f), s.Play, 96f);
        float y = 140f;
        // The bottom row has centres 330 apart and buttons 300 wide, which leaves gaps of 30. The
        // anchor (0.5, 0) is the bottom centre, so a positive y moves up.
        Button(t, "Skins", "Birds", new Vector2(0.5f, 0f), new Vector2(-330f, y), new Vector2(300f, 140f), s.OpenSkins);
        Button(t, "Levels", "Levels", new Vector2(0.5f, 0f), new Vector2(0f, y), new Vector2(300f, 140f), s.OpenLevels);
        Button(t, "Modes", "Modes", new Vector2(0.5f, 0f), new Vector2(330f, y), new Vector2(300f, 140f), s.OpenModes);
        Button(t, "Settings", "Settings", new Vector2(0f, 1f), new Vector2(180f, -110f), new Vector2(300f, 120f), s.OpenSettings);
        Button(t, "DailyBonus", "Bonus", new Vector2(0f, 1f), new Vector2(180f, -250f), new Vector2(300f, 120f), s.OpenDailyBonus);
        return s;
    }

    /// <summary>
    /// Holds the parts for both results in one panel. The two titles, the two level labels, the two
    /// back buttons, and Continue and RestartFail each share one spot, so only one result's set may
    /// be visible at a time; FinalScreen gets references to them for that.
    /// </summary>
    private static FinalScreen BuildFinalScreen(Transform uiRoot)
    {
        var panel = Panel("FinalScreen", uiRoot);
        var f = panel.AddComponent<FinalScreen>();
        var t = panel.Transform;
        f.completed = Label(t, "Completed", "Level completed!", new Vector2(0f, -260f), 100f, UiPalette.Button);
        f.failed = Label(t, "Failed", "Level failed", new Vector2(0f, -260f), 100f, UiPalette.ButtonDark);
        f.levelCompleted = Label(t, "LevelCompleted", "", new Vector2(0f, -400f), 72f, Color.White);
        f.levelFailed = Label(t, "LevelFailed", "", new Vector2(0f, -400f), 72f, Color.White);
        f.continueButton = Button(t, "Continue", "Next level", new Vector2(0.5f, 0f), new Vector2(0f, 420f), new Vector2(560f, 170f), f.Continue, 80f);
        f.restartButtonWin = Button(t, "RestartWin", "Replay", new Vector2(0.5f, 0f), new Vector2(-200f, 230f), new Vector2(360f, 140f), f.Restart);
        f.restartButtonFail = Button(t, "RestartFail", "Try again", new Vector2(0.5f, 0f), new Vector2(0f, 420f), new Vector2(560f, 170f), f.Restart, 80f);
        f.skipButton = Button(t, "Skip", "Skip level (video)", new Vector2(0.5f, 0f), new Vector2(0f, 600f), new Vector2(560f, 130f), f.SkipTapped);
        f.backWinner = Button(t, "BackWinner", "Levels", new Vector2(0f, 1f), new Vector2(170f, -110f), new Vector2(260f, 110f), f.MainMenu);
        f.backLoser = Button(t, "BackLoser", "Levels", new Vector2(0f, 1f), new Vector2(170f, -110f), new Vector2(260f, 110f), f.MainMenu);
        // Share and SkinsButton are not stored in FinalScreen, unlike the buttons above. Share
        // sits beside RestartWin: centres at -200 and 200 with widths of 360 leave a gap of 40.
        Button(t, "Share", "Share", new Vector2(0.5f, 0f), new Vector2(200f, 230f), new Vector2(360f, 140f), f.ShareTapped);
        Button(t, "SkinsButton", "Birds", new Vector2(1f, 1f), new Vector2(-170f, -250f), new Vector2(260f, 110f), f.Skins);
        return f;
    }

    private static GamePassed BuildGamePassed(Transform uiRoot)
    {
        var panel = Panel("GamePassed", uiRoot);
        var p = panel.AddComponent<GamePassed>();
        Label(panel.Transform, "Title", "You passed every level!", new Vector2(0f, -600f), 84f, UiPalette.Button);
        Button(panel.Transform, "Home", "Home", new Vector2(0.5f, 0.5f), new Vector2(0f, -200f), new Vector2(460f, 160f), p.MainMenu, 80f);
        return p;
    }

    private static MoneyBar BuildMoneyBar(Transform uiRoot)
    {
        // Uses Rect and not Panel, so the bar covers only a 320 × 100 area at the top right and is
        // not switched off.
        var rt = UiFactory.Rect("MoneyBar", uiRoot, new Vector2(1f, 1f), new Vector2(-200f, -80f), new Vector2(320f, 100f));
        UiFactory.Image(rt, null, new Color(0f, 0f, 0f, 0.35f));
        var bar = rt.GameObject.AddComponent<MoneyBar>();
        bar.coins = UiFactory.Text(UiFactory.Fill("Coins", rt.Transform), "0", 60f, Color.White);
        bar.animator = rt.GameObject.AddComponent<Animator>();
        return bar;
    }

    /// <summary>A panel for a screen this version does not have yet: it says so and closes back.</summary>
    private static GameObject Placeholder(Transform uiRoot, string name, string title, Action close)
    {
        var panel = Panel(name, uiRoot);
        UiFactory.Image(panel.GetComponent<RectTransform>()!, null, new Color(0.1f, 0.15f, 0.25f, 0.92f));
        Label(panel.Transform, "Title", title, new Vector2(0f, -500f), 96f, Color.White);
        Label(panel.Transform, "Note", "Not in this version of the game yet.", new Vector2(0f, -700f), 56f, Color.White);
        // The button only calls close; hiding the panel is left to that callback.
        Button(panel.Transform, "Close", "Back", new Vector2(0.5f, 0.5f), new Vector2(0f, -200f), new Vector2(420f, 150f), close, 72f);
        return panel;
    }

    /// <summary>
    /// Anchors to the top centre, so fromTop needs a negative y to move down. The box is 1.6 times
    /// the font size high, for example 240 for the 150 logo.
    /// </summary>
    private static Text Label(Transform parent, string name, string value, Vector2 fromTop, float size, Color color) =>
        UiFactory.Text(UiFactory.Rect(name, parent, new Vector2(0.5f, 1f), fromTop, new Vector2(1000f, size * 1.6f)), value, size, color);

    /// <summary>
    /// Returns the GameObject so that a screen can keep it and show or hide the whole button;
    /// callers that never need this drop the result.
    /// </summary>
    private static GameObject Button(Transform parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size, Action onClick, float fontSize = 60f)
    {
        var rt = UiFactory.Rect(name, parent, anchor, position, size);
        UiFactory.Image(rt, null, UiPalette.Button);
        UiFactory.Text(UiFactory.Fill("Label", rt.Transform), label, fontSize, Color.White);
        UiFactory.Button(rt, onClick);
        return rt.GameObject;
    }
}
