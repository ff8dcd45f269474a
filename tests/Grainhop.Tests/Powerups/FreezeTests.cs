namespace Grainhop.Tests.Powerups;

public class FreezeTests
{
    [Fact]
    public void Ice_bar_empties_over_five_real_seconds_while_the_game_runs_at_half_speed()
    {
        var f = new LevelFixture(LevelFixture.Still(8));
        var music = f.Engine.Services.Get<MusicManager>();
        float gameStart = f.Engine.Time.GameTime;
        f.Gameplay.StartFreeze();
        f.Step();
        Assert.Equal(1f, f.Gameplay.hud.ice.FillAmount, 1);
        Assert.Equal(Gameplay.FreezeTimeScale, f.Engine.Time.TimeScale);
        Assert.Equal(Gameplay.FreezeMusicPitch, music.music.Pitch);
        Assert.True(f.Gameplay.freeze.ActiveSelf);

        f.StepSeconds(2.5f - f.Host.FrameTime);
        Assert.Equal(0.5f, f.Gameplay.hud.ice.FillAmount, 2);
        Assert.InRange(f.Engine.Time.GameTime - gameStart, 1.24f, 1.26f);

        f.StepSeconds(2.45f);
        Assert.True(f.Gameplay.freezeTimer > 0f);
        f.StepSeconds(0.1f);
        Assert.Equal(0f, f.Gameplay.freezeTimer);
        Assert.Equal(1f, f.Engine.Time.TimeScale);
        Assert.Equal(1f, music.music.Pitch);
        Assert.False(f.Gameplay.freeze.ActiveSelf);
        Assert.False(f.Gameplay.hud.powerupBar.ActiveSelf);
    }

    [Fact]
    public void A_second_freeze_starts_the_five_seconds_again()
    {
        var f = new LevelFixture(LevelFixture.Still(8));
        f.Retype(3, SeedType.Freeze);
        f.Gameplay.StartFreeze();
        f.StepSeconds(3f);
        f.PeckOn(3);
        Assert.Equal(Gameplay.freezeLength, f.Gameplay.freezeTimer, 1);
        f.StepSeconds(4.8f);
        Assert.Equal(Gameplay.FreezeTimeScale, f.Engine.Time.TimeScale);
        f.StepSeconds(0.3f);
        Assert.Equal(1f, f.Engine.Time.TimeScale);
    }
}
