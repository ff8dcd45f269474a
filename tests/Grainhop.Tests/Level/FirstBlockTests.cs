/*
 * Checks when the tutor arrow shows on the worm and on the insect, by running early levels
 * headless until one of them appears.
 */
namespace Grainhop.Tests.Level;

public class FirstBlockTests
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)] // a player who has coins knows worms already
    public void On_level_2_the_worm_carries_the_arrow_for_a_player_with_no_coins_only(int coins, bool arrow)
    {
        var store = new MemorySettingsStore();
        // Index 1 is level 2. The save is filled before HeadlessGame is built on it, so that the
        // game starts as that player.
        SavedKeys.LastLevelUnlocked.Write(store, 1);
        SavedKeys.CurrentLevelNumber.Write(store, 1);
        SavedKeys.Coins.Write(store, coins);
        var game = new HeadlessGame(store);
        game.PressPlay();
        Assert.True(game.Host.StepUntil(() => !game.Flow.IsPaused(), 60 * 20), "play did not start");
        // Looked up afresh at each call, since a seed turns into a worm during play; the result is
        // null until then.
        Seed? Worm() => game.Flow.GetCurrentLevel()!.GetAllSeeds().Find(s => s.seedState == SeedState.Worm);
        Assert.True(game.Host.StepUntil(() => Worm() is not null, 60 * 10), "no worm came out");
        // A missing arrow and an inactive one both count as not shown.
        Assert.Equal(arrow, Worm()!.tutorArrow is { } a && a.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(3, true)]  // the fourth level
    [InlineData(4, false)]
    public void The_insect_carries_the_arrow_on_the_fourth_level_only(int level, bool arrow)
    {
        var f = new LevelFixture(LevelFixture.Still(8) with { Insect = InsectKind.Good }, levelIndex: level);
        Assert.True(f.Host.StepUntil(() => f.Fruit.GetInsect() is not null, 60 * 10), "no insect came");
        f.Step();
        Assert.Equal(arrow, f.Fruit.GetInsect()!.tutorArrow is { } a && a.ActiveInHierarchy);
    }
}
