namespace Grainhop.Tests.Level;

public class FirstBlockTests
{
    [Fact]
    public void A_player_with_no_coins_meets_a_worm_on_level_2_with_the_arrow_on_it()
    {
        var game = HeadlessGame.AtLevel(1);
        game.PressPlay();
        Assert.True(game.Host.StepUntil(() => !game.Host.Engine.Find<LevelFlow>().IsPaused(), 60 * 20), "play did not start");
        Seed? Worm() => game.Flow.GetCurrentLevel()!.GetAllSeeds().Find(s => s.seedState == SeedState.Worm);
        Assert.True(game.Host.StepUntil(() => Worm() is not null, 60 * 10), "no worm came out");
        Assert.True(Worm()!.tutorArrow is { } arrow && arrow.ActiveInHierarchy, "the worm's arrow is not shown");
    }
}
