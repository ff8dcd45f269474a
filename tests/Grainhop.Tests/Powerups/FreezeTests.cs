/*
 * Checks that freeze is timed in real seconds while game time runs at half speed, and that a
 * second freeze restarts the timer. StepSeconds counts real time here, so the expected game time
 * is half of what is stepped.
 */
namespace Grainhop.Tests.Powerups;

using Powerups = Grainhop.Game.Core.Powerups;

public class FreezeTests
{
    [Fact]
    public void Ice_bar_empties_over_five_real_seconds_while_the_game_runs_at_half_speed()
    {
        var f = new LevelFixture(LevelFixture.Still(8));
        var music = f.Engine.Services.Get<MusicManager>();
        float gameStart = f.Engine.Time.GameTime;
        f.Flow.powerups.StartFreeze();
        f.Step();
        Assert.Equal(1f, f.Flow.hud.ice.FillAmount, 1);
        Assert.Equal(Powerups.FreezeTimeScale, f.Engine.Time.TimeScale);
        Assert.Equal(Powerups.FreezeMusicPitch, music.music.Pitch);
        Assert.True(f.Flow.powerups.freeze.ActiveSelf);

        // The frame already stepped is taken off, making 2.5 s in all: half the bar, and about
        // 1.25 s of game time.
        f.StepSeconds(2.5f - f.Host.FrameTime);
        Assert.Equal(0.5f, f.Flow.hud.ice.FillAmount, 2);
        Assert.InRange(f.Engine.Time.GameTime - gameStart, 1.24f, 1.26f);

        // Brings the total to about 4.95 s, just before the end; the next 0.1 s crosses it.
        f.StepSeconds(2.45f);
        Assert.True(f.Flow.powerups.freezeTimer > 0f);
        f.StepSeconds(0.1f);
        Assert.Equal(0f, f.Flow.powerups.freezeTimer);
        Assert.Equal(1f, f.Engine.Time.TimeScale);
        Assert.Equal(1f, music.music.Pitch);
        Assert.False(f.Flow.powerups.freeze.ActiveSelf);
        Assert.False(f.Flow.hud.powerupBar.ActiveSelf);
    }

    [Fact]
    public void A_second_freeze_starts_the_five_seconds_again()
    {
        var f = new LevelFixture(LevelFixture.Still(8));
        f.Retype(3, SeedType.Freeze);
        f.Flow.powerups.StartFreeze();
        f.StepSeconds(3f);
        f.PeckOn(3);
        Assert.Equal(Powerups.freezeLength, f.Flow.powerups.freezeTimer, 1);
        // Now 7.8 s after the first freeze, so only the restarted timer can still be slowing time.
        f.StepSeconds(4.8f);
        Assert.Equal(Powerups.FreezeTimeScale, f.Engine.Time.TimeScale);
        f.StepSeconds(0.3f);
        Assert.Equal(1f, f.Engine.Time.TimeScale);
    }
}
