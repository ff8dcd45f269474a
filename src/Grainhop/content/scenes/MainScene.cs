/*
 * Creates the canvas, lets ScreensBuilder and HudBuilder fill its margin area, and adds Gameplay
 * last, so the finished HUD and coin bar can be handed to it.
 */
namespace Grainhop.Content;

/// <summary>"Scene1": level play and every menu panel.</summary>
internal static class MainScene
{
    public const string Name = "Scene1";

    public static void Build()
    {
        var canvas = UiFactory.Canvas("Canvas");
        var margins = UiFactory.Fill("UiMargins", canvas.Transform);
        var screens = ScreensBuilder.Build(margins.Transform, canvas.Transform);
        var hud = HudBuilder.Build(margins.Transform);
        var gameplay = new GameObject("Gameplay").AddComponent<Gameplay>();
        gameplay.hud = hud;
        gameplay.moneyBar = screens.MoneyBar;
    }
}
