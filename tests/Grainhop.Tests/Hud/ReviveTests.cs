namespace Grainhop.Tests.Hud;

public class ReviveTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void Offer_closes_itself_after_five_seconds_of_game_time(float timeScale)
    {
        var (game, hud) = HudFixture.Shown();
        game.Run(() => Grainhop.Engine.Time.TimeScale = timeScale);
        int clicks = hud.click.PlaySerial;
        game.Run(hud.ShowRevive);
        Assert.True(hud.revive.ActiveSelf);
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
        game.Run(hud.ShowRevive);
        game.StepSeconds(2f);
        game.Run(hud.SkipRevive);
        Assert.False(hud.revive.ActiveSelf);
        game.StepSeconds(4f);
        Assert.Equal(2, hud.click.PlaySerial - clicks);
    }
}
