/*
 * Checks the revive offer on a HUD without a level: its timeout, the player's own choice and the
 * short wait before its buttons work. The click sound's PlaySerial is read before ShowRevive, so
 * the plays are counted as a difference.
 */
namespace Grainhop.Tests.Hud;

public class ReviveTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void Offer_closes_itself_after_five_seconds_of_game_time(float timeScale)
    {
        var (game, hud) = HudFixture.Shown();
        game.Engine.Time.TimeScale = timeScale;
        int clicks = hud.click.PlaySerial;
        hud.ShowRevive();
        Assert.True(hud.revive.ActiveSelf);
        // Dividing by the scale keeps the wait in game time: at 0.5, 4.9 seconds take 9.8 stepped
        // ones.
        game.StepSeconds(4.9f / timeScale);
        Assert.True(hud.revive.ActiveSelf);
        game.StepSeconds(0.2f / timeScale);
        Assert.False(hud.revive.ActiveSelf);
        Assert.Equal(2, hud.click.PlaySerial - clicks); // the offer's click and the skip's
    }

    [Fact]
    public void Timeout_does_nothing_once_the_player_chose()
    {
        var (game, hud) = HudFixture.Shown();
        int clicks = hud.click.PlaySerial;
        hud.ShowRevive();
        game.StepSeconds(2f);
        hud.SkipRevive();
        Assert.False(hud.revive.ActiveSelf);
        // 2 + 4 seconds go past the five-second timeout; a second skip would show as a third
        // click.
        game.StepSeconds(4f);
        Assert.Equal(2, hud.click.PlaySerial - clicks);
    }

    [Fact]
    public void Taps_in_the_offers_first_half_second_do_not_press_its_buttons()
    {
        var (game, hud) = HudFixture.Shown();
        // Tap takes screen coordinates, so the button's canvas position is converted first.
        Vector2 Centre(string name)
        {
            var button = game.Engine.Find(name)!.Transform;
            return button.GetComponentInParent<Canvas>()!.CanvasToScreen(new Vector2(button.Position.X, button.Position.Y));
        }
        hud.ShowRevive();
        game.Step();
        var revive = Centre("ReviveButton");
        game.Host.Tap(revive);
        game.Host.Tap(Centre("SkipButton"));
        game.StepSeconds(0.3f);
        Assert.True(hud.revive.ActiveSelf, "an early tap took the offer");

        // Twice 0.3 seconds is past the half second, so the same tap must now count.
        game.StepSeconds(0.3f);
        game.Host.Tap(revive);
        game.Step(3);
        Assert.False(hud.revive.ActiveSelf, "the armed button took no tap");
    }
}
