namespace Grainhop.Tests.Level;

public class FinishTests
{
    [Theory]
    [InlineData(6, true)]   // 3 left of 10 at the start: ⌈2.5⌉, the offer is made
    [InlineData(5, false)]  // 4 left: one more, straight to the failed banner
    public void A_fail_offers_a_revive_only_with_at_most_a_quarter_of_the_good_seeds_left(int eaten, bool offered)
    {
        var f = FailAfterEating(eaten);
        Assert.Equal(offered, f.Flow.revived);
        f.StepSeconds(1.6f);
        Assert.Equal(!offered, FinalScreenShown(f));
    }

    [Fact]
    public void After_a_revive_play_goes_on_and_a_second_fail_makes_no_offer()
    {
        var f = FailAfterEating(7);
        f.StepSeconds(0.3f);
        f.Flow.hud.revive.SetActive(false); // the offer's button closes it before the video
        f.Flow.Revive();
        Assert.False(f.Flow.IsPaused());
        f.PeckOn(0);
        Assert.True(f.Flow.IsPaused());
        f.StepSeconds(1.6f);
        Assert.True(FinalScreenShown(f));
        Assert.True(f.Flow.finalScreen.isFailScreen);
    }

    [Theory]
    [InlineData(10f, 3)]    // exactly the 3-star time still earns 3 stars
    [InlineData(10.01f, 2)]
    [InlineData(20f, 2)]
    [InlineData(20.01f, 1)]
    public void Stars_follow_the_level_timer_with_the_limits_included(float seconds, int stars)
    {
        var f = new LevelFixture(LevelFixture.Still(2) with { TimeFor3Stars = 10f, TimeFor2Stars = 20f });
        f.Flow.pecking.SeedPecked(f.Seeds[0]);
        f.Flow.stars.timer = seconds;
        f.PeckOn(1);
        f.StepSeconds(1.5f);
        Assert.Equal(stars, f.Flow.progress.GetStarsOnLevel(0));
        Assert.Equal(stars.ToString(System.Globalization.CultureInfo.InvariantCulture) + new string('0', 259), f.Store.GetString(SavedKeys.Stars.Name));
        Assert.Equal(1, f.Store.GetInt(SavedKeys.LastLevelUnlocked.Name));
    }

    [Fact]
    public void A_worse_win_keeps_the_best_stars_and_writes_nothing()
    {
        var store = new MemorySettingsStore();
        store.SetString(SavedKeys.Stars.Name, "3");
        store.SetInt(SavedKeys.Update04Shown.Name, 1);
        var f = new LevelFixture(LevelFixture.Still(1), store: store);
        f.Flow.stars.timer = 25f;
        f.PeckOn(0);
        f.StepSeconds(1.5f);
        Assert.Equal(3, f.Flow.progress.GetStarsOnLevel(0));
        Assert.Equal("3", store.GetString(SavedKeys.Stars.Name));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(259)] // the last level unlocks index 260
    public void A_win_on_any_level_saves_that_levels_stars_and_unlocks_the_next(int level)
    {
        var f = new LevelFixture(LevelFixture.Still(1), levelIndex: level);
        f.PeckOn(0);
        f.StepSeconds(1.5f);
        Assert.Equal(level + 1, f.Flow.progress.GetLastLevelUnlocked());
        Assert.Equal(level + 1, f.Store.GetInt(SavedKeys.LastLevelUnlocked.Name));
        Assert.Equal(new string('0', level) + "3" + new string('0', 259 - level), f.Store.GetString(SavedKeys.Stars.Name));
    }

    [Fact]
    public void Taps_and_fails_are_ignored_in_the_victory_second()
    {
        var f = new LevelFixture(LevelFixture.Still(4));
        f.Retype(2, SeedType.Bad);
        f.Flow.pecking.SeedPecked(f.Seeds[1]);
        f.Flow.pecking.SeedPecked(f.Seeds[3]);
        f.PeckOn(0);
        Assert.True(f.Flow.inVictorySecond);

        // The seeds left are flung away with the win, so a peck that got through would miss and knock wood.
        f.PeckOn(2);
        Assert.False(f.Flow.pecking.wood.IsPlaying);
        f.Flow.Finish(true);
        Assert.False(f.Flow.IsPaused());
        f.StepSeconds(1.5f);
        Assert.True(FinalScreenShown(f));
        Assert.False(f.Flow.finalScreen.isFailScreen);
    }

    [Fact]
    public void A_win_flings_the_seeds_away_and_the_result_screen_takes_the_fruit()
    {
        var f = new LevelFixture(LevelFixture.Still(6, bad: 0));
        f.Retype(3, SeedType.Bad);
        for (int i = 0; i < 6; i++)
        {
            if (i != 3) f.Flow.pecking.SeedPecked(f.Seeds[i]);
        }
        Assert.True(f.Flow.inVictorySecond);
        Assert.Equal("explode_big", f.Flow.finalExplosion.AnimationState.GetCurrent(0)?.AnimationName);
        var fruit = f.Fruit;
        f.Step();
        // The bad seed left is flung as a loose copy; the fruit's own pictures are off.
        Assert.Equal(SeedState.Eaten, f.Seeds[3].seedState);
        Assert.True(fruit.GetComponentsInChildren<SpriteRenderer>().All(r => !r.Enabled));
        f.StepSeconds(1.4f);
        Assert.False((bool)fruit);
        Assert.True(FinalScreenShown(f));
    }

    /// <summary>A fruit that started with ten good seeds, one turned bad: eats <paramref name="eaten"/> good seeds, then pecks the bad one.</summary>
    private static LevelFixture FailAfterEating(int eaten)
    {
        var f = new LevelFixture(LevelFixture.Still(10));
        f.Retype(0, SeedType.Bad);
        for (int i = 1; i <= eaten; i++) f.Flow.pecking.SeedPecked(f.Seeds[i]);
        Assert.Equal(10, f.Fruit.GoodSeedsOnStart());
        f.PeckOn(0);
        Assert.True(f.Flow.IsPaused());
        return f;
    }

    private static bool FinalScreenShown(LevelFixture f) => f.Flow.finalScreen.GameObject.ActiveSelf;
}
