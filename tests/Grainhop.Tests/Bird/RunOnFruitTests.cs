/*
 * Checks that a level's GetBeakRunAnimation reaches the hen through hen.play: with Melon as the
 * current level the chick runs "run_water", while the seagull keeps its pistol run.
 */
namespace Grainhop.Tests.Bird;

public class RunOnFruitTests
{
    private sealed class Melon : Grainhop.Game.Core.Level
    {
        public override string GetBeakRunAnimation() => "run_water";
    }

    [Theory]
    [InlineData("chick", "run_water")]
    [InlineData("army_seagull", "run_glock")]
    public void On_a_watermelon_only_the_beak_bird_runs_its_water_run(string skin, string run)
    {
        var (game, hen) = BirdFixture.Build(skin);
        var flow = new GameObject(game.Engine, "LevelFlow").AddComponent<LevelFlow>();
        flow.currentLevel = new GameObject(game.Engine, "Melon").AddComponent<Melon>();
        hen.play = flow;
        hen.Run();
        Assert.Equal(run, BirdFixture.Current(hen, 1));
        hen.Attack();
        // Outlasts the 0.4 s attack clip, so the same run must be there after the attack as before
        // it.
        game.StepSeconds(1f);
        Assert.Equal(run, BirdFixture.Current(hen, 1));
    }
}
