/*
 * Builds a HUD on a canvas in a fresh game, gives four of its sounds 20-second clips so a short
 * test finds them playing unless something stopped them, then activates it and runs one frame.
 */
namespace Grainhop.Tests.Hud;

/// <summary>The HUD panel as the game builds it, shown, with audible sounds.</summary>
internal static class HudFixture
{
    public static (GameFixture Game, Grainhop.Game.Core.Hud Hud) Shown()
    {
        var game = new GameFixture();
        var hud = game.Scene(() =>
        {
            var canvas = UiFactory.Canvas(game.Engine, "Canvas");
            var h = HudBuilder.Build(canvas.Transform);
            foreach (var s in new[] { h.click, h.error, h.tutorialSoundGood, h.tutorialSoundBad }) s.Clip = GameFixture.Clip(20f);
            return h;
        });
        hud.GameObject.SetActive(true);
        game.Step();
        return (game, hud);
    }
}
