namespace Grainhop.Content.Scenes;

/// <summary>"Scene1": level play and every menu panel, wired into the level manager.</summary>
internal static class MainScene
{
    public const string Name = SceneNames.Main;

    /// <summary>The HUD's pause button; taps near it are the button's, not pecks.</summary>
    public const string PauseButtonName = "PauseButton";

    public static void Build(GameEngine engine)
    {
        // The bootstrap makes the run's managers; a run started on this scene directly (a tool's, a test's) makes them here.
        GameManagers.Create(engine);
        var gameplay = new GameObject(engine, "Gameplay").AddComponent<Gameplay>();
        LevelPlayBuilder.Build(gameplay);

        var canvas = UiFactory.Canvas(engine, "Canvas");
        var margins = UiFactory.Fill("UiMargins", canvas.Transform);
        canvas.GameObject.AddComponent<UI>().uiMargins = margins;
        canvas.GameObject.AddComponent<ScreenShotMaker>().canvas = canvas;
        var screens = ScreensBuilder.Build(margins.Transform, canvas.Transform);
        screens.StartScreen.gameplay = gameplay;
        screens.FinalScreen.gameplay = gameplay;
        screens.FinalScreen.moneyBar = screens.MoneyBar;
        screens.GamePassed.GetComponent<GamePassed>()!.gameplay = gameplay;
        gameplay.panels = MainPanels.Build(gameplay, margins.Transform, screens.StartScreen);
        screens.MoneyBar.Transform.SetAsLastSibling(); // the balance shows over the menu panels (the shop, the map)
        var hud = HudBuilder.Build(margins.Transform);
        hud.gameplay = gameplay;

        gameplay.hud = hud;
        gameplay.pauseButton = hud.Transform.Find(PauseButtonName)!;
        gameplay.startScreen = screens.StartScreen;
        gameplay.moneyBar = screens.MoneyBar;
        gameplay.finalScreen = screens.FinalScreen;
        gameplay.gamePassedScreen = screens.GamePassed;
        gameplay.fade = screens.Fade;
        gameplay.photoLab = screens.PhotoLab;
        FocusRingBuilder.Build(engine);
    }
}
