namespace Grainhop.Tests.Hud;

/// <summary>A pause that meets the end of something else: a colour switch, a failed peck under the curtain.</summary>
public class PauseRaceTests
{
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
