namespace Grainhop.Content.Scenes;

/// <summary>"Scene1": level play and every menu panel, wired into the parts of its "Gameplay" object.</summary>
internal static class MainScene
{
    public const string Name = SceneNames.Main;

    /// <summary>The HUD's pause button; taps near it are the button's, not pecks.</summary>
    public const string PauseButtonName = "PauseButton";

    public static void Build(GameEngine engine)
    {
        // The bootstrap makes the run's managers; a run started on this scene directly (a tool's, a test's) makes them here.
        GameManagers.Create(engine);
        var scene = MainSceneParts.AddTo(new GameObject(engine, "Gameplay"));
        LevelPlayBuilder.Build(scene);

        var canvas = UiFactory.Canvas(engine, "Canvas");
        var margins = UiFactory.Fill("UiMargins", canvas.Transform);
        canvas.GameObject.AddComponent<UI>().uiMargins = margins;
        canvas.GameObject.AddComponent<ScreenShotMaker>().canvas = canvas;
        var screens = ScreensBuilder.Build(margins.Transform, canvas.Transform);
        WireScreens(scene, screens);
        MainPanels.Build(scene, margins.Transform, screens.StartScreen);
        screens.MoneyBar.Transform.SetAsLastSibling(); // the balance shows over the menu panels (the shop, the map)
        var hud = HudBuilder.Build(margins.Transform);
        hud.flow = scene.Flow;
        if (hud.watchControls) hud.watchControls!.flow = scene.Flow;
        hud.curtain = scene.Curtain;
        hud.panels = scene.Panels;
        scene.Flow.hud = hud;
        scene.Pecking.pauseButton = hud.Transform.Find(PauseButtonName)!;
        FocusRingBuilder.Build(engine);
    }

    private static void WireScreens(MainSceneParts scene, Screens screens)
    {
        var start = screens.StartScreen;
        start.progress = scene.Progress;
        start.flow = scene.Flow;
        start.panels = scene.Panels;
        var final = screens.FinalScreen;
        final.progress = scene.Progress;
        final.flow = scene.Flow;
        final.panels = scene.Panels;
        final.photoLab = screens.PhotoLab;
        final.moneyBar = screens.MoneyBar;
        screens.GamePassed.GetComponent<GamePassed>()!.panels = scene.Panels;

        scene.Panels.startScreen = start;
        scene.Curtain.fade = screens.Fade;
        scene.Flow.moneyBar = screens.MoneyBar;
        scene.Flow.finalScreen = final;
        scene.Flow.gamePassedScreen = screens.GamePassed;
        scene.Opening.moneyBar = screens.MoneyBar;
    }
}
