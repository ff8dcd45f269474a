/*
 * Checks that the coin bar and the start screen's level line follow the game's progress without
 * being refreshed by the test. Changes go through the game's own managers, and the shown texts are
 * read back.
 */
namespace Grainhop.Tests.Screens;

public class ProgressListenerTests
{
    private static string BarText(HeadlessGame game) => game.Flow.moneyBar.coins.Value;

    [Fact]
    public void The_coin_bar_shows_each_change_as_it_is_told_and_the_next_scene_s_bar_takes_over()
    {
        var store = new MemorySettingsStore();
        // Written before the game is built, so the bar must start from the saved 7; then 7 + 3 - 9
        // leaves 1.
        SavedKeys.Coins.Write(store, 7);
        var game = new HeadlessGame(store);
        Assert.Equal("7", BarText(game));
        game.Engine.Services.Get<MainManager>().CoinsEarned(3);
        Assert.Equal("10", BarText(game));
        Assert.Equal("Base Layer.ThreeWormsEaten", game.Flow.moneyBar.animator.CurrentState);
        game.Engine.Services.Get<MainManager>().CoinsSpent(9);
        Assert.Equal("1", BarText(game));

        var before = game.Flow;
        game.Engine.Services.Get<MainManager>().Restart(RestartType.None);
        // The second search is needed because a moment with no LevelFlow also differs from the old
        // one.
        Assert.True(game.Host.StepUntil(() => game.Host.Engine.FindObjectOfType<LevelFlow>() != before && game.Host.Engine.FindObjectOfType<LevelFlow>(), 60));
        game.Host.Step(2);
        game.Engine.Services.Get<MainManager>().CoinsEarned(10);
        Assert.Equal("11", BarText(game));
        Assert.DoesNotContain(game.Host.Log, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void The_start_screen_s_level_line_follows_the_selected_level()
    {
        var game = new HeadlessGame(new MemorySettingsStore());
        game.Progress.SetLevelNumber(6);
        Assert.Equal(FinalScreen.LevelLine(6, Languages.Of(game.Engine).Current), game.Panels.startScreen.level.Value);
    }
}
