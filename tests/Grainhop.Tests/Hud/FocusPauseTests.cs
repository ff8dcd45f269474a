namespace Grainhop.Tests.Hud;

/// <summary>A player who leaves the window finds the level paused, with the pause menu up, when they return.</summary>
public class FocusPauseTests
{
    private static void Leave(LevelFixture f, bool hasFocus, bool hidden) => f.Engine.Focus.Set(hasFocus, hidden);

    [Theory]
    [InlineData(false, false)] // another window took the focus
    [InlineData(true, true)]   // minimised while it kept the focus
    [InlineData(false, true)]
    public void Leaving_the_window_pauses_a_running_level_at_once(bool hasFocus, bool hidden)
    {
        var f = new LevelFixture(LevelFixture.Still(8));
        f.StepSeconds(0.2f);
        Leave(f, hasFocus, hidden);
        // no frame has run: the pause must not wait for a curtain that only moves once the window is back
        Assert.True(f.Flow.IsPaused());
        Assert.True(f.Flow.hud.pauseMenu.ActiveSelf);

        float timer = f.Flow.stars.timer;
        Leave(f, true, false);
        f.StepSeconds(1f);
        // back again, the level waits for the player's own resume
        Assert.True(f.Flow.hud.pauseMenu.ActiveSelf);
        Assert.Equal(timer, f.Flow.stars.timer);
    }

    [Fact]
    public void A_resume_on_its_way_when_the_player_leaves_does_not_resume()
    {
        var f = new LevelFixture(LevelFixture.Still(8));
        f.Host.PressKey(Key.Escape);
        f.StepSeconds(0.6f);
        Assert.True(f.Flow.hud.pauseMenu.ActiveSelf);
        f.Flow.hud.UnPause();
        f.StepSeconds(0.1f); // the curtain is still falling
        Leave(f, false, false);
        f.StepSeconds(1f);
        Assert.True(f.Flow.hud.pauseMenu.ActiveSelf);
        Assert.True(f.Flow.IsPaused());
    }

    [Fact]
    public void The_revive_offer_is_left_as_it_stands()
    {
        var f = new LevelFixture(LevelFixture.Still(8));
        f.Retype(2, SeedType.Bad);
        f.AddSeedsLeft(1 - f.Fruit.SeedsLeft());
        f.PeckOn(2);
        f.StepSeconds(0.3f);
        Assert.True(f.Flow.hud.revive.ActiveSelf);
        Leave(f, false, false);
        f.Step();
        Assert.False(f.Flow.hud.pauseMenu.ActiveSelf);
        Assert.True(f.Flow.hud.revive.ActiveSelf);
    }
}
