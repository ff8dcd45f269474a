/*
 * Plays short levels on a LevelFixture at full and at reduced speed and compares what a win, an
 * eaten worm and a freeze leave behind. Win pecks the three seeds and steps the host until the
 * result panel is active, so the checks after it read progress, history and panel parts once the
 * win has been settled. Each case builds its own fixture, so no saved progress or time scale
 * passes from one to the next.
 */
namespace Grainhop.Tests.Level;

public class PracticeTests
{
    /// <summary>
    /// Reads the part's own active flag, whether it is a game object or a component on one. Null
    /// falls to the last arm and counts as not shown.
    /// </summary>
    private static bool Shown(EngineObject? part) => part switch
    {
        GameObject go => go.ActiveSelf,
        Component c => c.GameObject.ActiveSelf,
        _ => false,
    };

    /// <summary>Pecks every good seed of a still fruit of three and waits for the result panel.</summary>
    private static FinalScreen Win(LevelFixture f)
    {
        for (int i = 0; i < 3; i++) f.PeckOn(i);
        Assert.True(f.Host.StepUntil(() => f.Flow.finalScreen.GameObject.ActiveSelf, 60 * 5), "no result panel");
        return f.Flow.finalScreen;
    }

    [Theory]
    [InlineData(0.75f)]
    [InlineData(0.5f)]
    public void A_practice_run_plays_slower_and_its_win_earns_no_stars_unlock_or_record_and_says_so(float speed)
    {
        var f = new LevelFixture(LevelFixture.Still(3), levelIndex: 6, speed: speed);
        Assert.Equal(speed, f.Engine.Time.TimeScale);
        Assert.True(f.Flow.hud.practiceLabel!.GameObject.ActiveSelf);
        Assert.False(f.Flow.hud.starsAnimator.GameObject.ActiveSelf);

        var result = Win(f);
        Assert.Equal(1f, f.Engine.Time.TimeScale); // the result plays at full speed
        Assert.Equal(0, f.Flow.progress.GetStarsOnLevel(6));
        Assert.False(SavedKeys.Stars.IsSavedIn(f.Store));
        // Still the level just played. The full-speed win on index 0 in the next test leaves this
        // at 1, one past its own level.
        Assert.Equal(6, f.Flow.progress.GetLastLevelUnlocked());
        Assert.Equal(LevelHistory.None, f.Flow.progress.HistoryOf(6));
        Assert.True(Shown(result.practiceLine));
        Assert.Contains(UiText.Speed(speed), result.practiceLine!.Value);
        Assert.True(Shown(result.restartButtonWin));
        Assert.False(Shown(result.continueButton) || Shown(result.shareButton) || Shown(result.starSkeletons[0]));

        // Replay is the same practice again (of the table's level 7), in a new scene.
        result.Restart();
        // The flow is read through f.Game on each step because the restart brings in a new scene.
        // Both conditions are needed: a level must exist and must also be running.
        Assert.True(f.Host.StepUntil(() => f.Game.Flow.GetCurrentLevel() && !f.Game.Flow.IsPaused(), 60 * 10), "the replay did not start");
        Assert.Equal(speed, f.Game.Flow.playSpeed);
        Assert.Equal(speed, f.Engine.Time.TimeScale);
    }

    [Fact]
    public void The_same_win_at_full_speed_earns_its_stars_unlocks_the_next_level_and_is_recorded()
    {
        var f = new LevelFixture(LevelFixture.Still(3), levelIndex: 0);
        Assert.Equal(1f, f.Engine.Time.TimeScale);
        var result = Win(f);
        Assert.True(f.Flow.progress.GetStarsOnLevel(0) > 0);
        Assert.Equal(1, f.Flow.progress.GetLastLevelUnlocked());
        var history = f.Flow.progress.HistoryOf(0);
        Assert.Equal((1, 1), (history.Attempts, history.Wins));
        Assert.NotNull(history.BestTime);
        Assert.False(Shown(result.practiceLine));
        Assert.True(Shown(result.continueButton));
    }

    [Theory]
    [InlineData(1f, 1)]
    [InlineData(0.5f, 0)]
    public void A_worm_eaten_in_practice_pays_no_coin(float speed, int coins)
    {
        var f = new LevelFixture(LevelFixture.Still(8), speed: speed);
        f.Retype(1, SeedType.Bad);
        // A plain worm keeps the full-speed payment at exactly one coin.
        f.Flow.isWormGold = false;
        f.Seeds[1].WormGetOut();
        f.StepSeconds(0.5f);
        f.PeckOn(1);
        Assert.Equal(coins, f.Coins);
    }

    [Fact]
    public void A_freeze_in_practice_slows_the_practice_speed_and_gives_it_back()
    {
        var f = new LevelFixture(LevelFixture.Still(8), speed: 0.75f);
        f.Flow.powerups.StartFreeze();
        // The freeze multiplies the practice speed rather than replacing it, so finishing it must
        // lead back to 0.75 and not to 1.
        Assert.Equal(0.75f * Grainhop.Game.Core.Powerups.FreezeTimeScale, f.Engine.Time.TimeScale);
        f.Flow.powerups.FinishFreeze();
        Assert.Equal(0.75f, f.Engine.Time.TimeScale);
    }
}
