/*
 * Starts the saucer, a color switch, freeze and fire in one level, ends it by either outcome, and
 * checks that all four are put away with time and music back at normal speed.
 */
namespace Grainhop.Tests.Powerups;

public class EndOfLevelTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_end_of_a_level_stops_every_power_up(bool failed)
    {
        var f = new LevelFixture(new LevelValues(12, 0, 1.6f, 0f, 0f) { PowerUp = PowerUpKind.UFO });
        int ufo = f.Seeds.FindIndex(s => s.seedType == SeedType.UFO);
        // The color seed sits four past the saucer seed, wrapping round the twelve: 10 gives 2.
        f.Retype((ufo + 4) % 12, SeedType.Color);
        f.PeckOn(ufo);
        f.PeckOn((ufo + 4) % 12);
        f.Flow.powerups.StartFreeze();
        f.Flow.powerups.StartFire();
        f.Flow.Finish(failed);
        var g = f.Flow;
        Assert.Equal(0f, g.powerups.freezeTimer);
        Assert.Equal(0, g.powerups.fireCounter);
        Assert.False(g.powerups.isUFOInTheSky);
        Assert.False(g.powerups.ufoSequenceHandle!.IsRunning);
        Assert.False(g.powerups.colorSwitch.GameObject.ActiveSelf);
        Assert.Equal(1f, f.Engine.Time.TimeScale);
        Assert.Equal(1f, f.Engine.Services.Get<MusicManager>().music.Pitch);
        Assert.False(f.Engine.Find<Hen>().trailCamera.GameObject.ActiveSelf);
        // Plays on after the end, so a saucer sequence still running would show.
        f.StepSeconds(0.9f);
        Assert.False(g.powerups.isUFOInTheSky);
        Assert.Equal(1f, f.Engine.Time.TimeScale);
    }
}
