namespace Grainhop.Tests.Hud;

/// <summary>A pause that meets the end of something else: a colour switch, a laser's beams, a failed peck under the curtain.</summary>
public class PauseRaceTests
{
    public enum PauseBy { Escape, LeavingTheWindow }

    /// <summary>A still fruit of the kind whose only good seeds left are the five a laser at seed 0 takes.</summary>
    private static LevelFixture LaserLeft(string kind)
    {
        var values = new LevelValues(6, 0, 1.6f, 0f, 0f);
        var f = kind switch
        {
            "Shrink" => new LevelFixture(values with { Kind = Kinds.Shrink }),
            "BlackBerry" => new LevelFixture(values with { Kind = Kinds.BlackBerry }),
            "Garnet" => new LevelFixture(values with { Kind = Kinds.Garnet, Rings = new RingCounts([6]) }),
            _ => new LevelFixture(values with { Kind = Kinds.Hazelnut, Rings = new RingCounts([6]) }),
        };
        foreach (var s in f.Fruit.GetAllSeeds()) if (s is PistachioSeed nut) nut.isOpened = true;
        f.Retype(0, SeedType.Laser);
        // the berry's seeds grow back and are not plain good ones: its laser was counted as one
        f.AddSeedsLeft(5 - f.Fruit.SeedsLeft());
        return f;
    }

    [Theory]
    [InlineData("Shrink", PauseBy.Escape)]
    [InlineData("BlackBerry", PauseBy.Escape)]
    [InlineData("Garnet", PauseBy.Escape)]
    [InlineData("Hazelnut", PauseBy.Escape)]
    [InlineData("Shrink", PauseBy.LeavingTheWindow)]
    [InlineData("Garnet", PauseBy.LeavingTheWindow)]
    public void A_laser_whose_beams_land_while_paused_wins_when_play_resumes(string kind, PauseBy pause)
    {
        var f = LaserLeft(kind);
        f.Flow.pecking.SeedPecked(f.Seeds[0]);
        f.Step();
        if (pause == PauseBy.Escape) f.Host.PressKey(Key.Escape);
        else f.Engine.Focus.Set(false, false);
        f.StepSeconds(1.5f);
        Assert.True(f.Flow.hud.pauseMenu.ActiveSelf);
        Assert.Equal(0, f.Fruit.SeedsLeft());
        Assert.False(f.Won(), "won under the pause menu");

        if (pause == PauseBy.LeavingTheWindow) f.Engine.Focus.Set(true, false);
        f.Step();
        f.Host.PressKey(Key.Escape);
        Assert.True(f.Host.StepUntil(() => f.Host.Engine.Find<LevelFlow>().inVictorySecond, 60), "the level was not won after the resume");
    }

    [Fact]
    public void A_colour_switch_that_ends_under_the_pause_menu_wins_when_play_resumes()
    {
        var f = new LevelFixture(LevelFixture.Still(8));
        f.Retype(2, SeedType.Bad);
        f.Fruit.ColorSwitch();
        // every good seed eaten while the bad one was good: only the switch's end can win now
        f.AddSeedsLeft(1 - f.Fruit.SeedsLeft());
        f.StepSeconds(2.5f);
        f.Host.PressKey(Key.Escape);
        f.StepSeconds(1f);
        Assert.True(f.Flow.hud.pauseMenu.ActiveSelf);
        Assert.Equal(0, f.Fruit.SeedsLeft());
        Assert.False(f.Flow.inVictorySecond);

        f.Host.PressKey(Key.Escape);
        Assert.True(f.Host.StepUntil(() => f.Host.Engine.Find<LevelFlow>().inVictorySecond, 60), "the level was not won after the resume");
    }

    [Fact]
    public void A_peck_that_fails_under_the_pause_curtain_leaves_no_pause_menu_to_resume_from()
    {
        var f = new LevelFixture(LevelFixture.Still(8));
        f.Retype(2, SeedType.Bad);
        f.AddSeedsLeft(1 - f.Fruit.SeedsLeft());
        f.PutBirdOn(2);
        f.Flow.hud.Pause();
        f.Step();
        f.Peck();
        f.StepSeconds(0.6f);
        var hud = f.Flow.hud;
        Assert.True(hud.revive.ActiveSelf);
        Assert.False(hud.pauseMenu.ActiveSelf);

        hud.UnPause();
        f.StepSeconds(0.6f);
        Assert.True(f.Flow.IsPaused(), "a failed level went on");
    }
}
