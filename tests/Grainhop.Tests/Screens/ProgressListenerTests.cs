namespace Grainhop.Tests.Screens;

public class ProgressListenerTests
{
    private static string BarText(HeadlessGame game) => game.Run(() => Gameplay.Instance!.moneyBar.coins.Value);

    [Fact]
    public void The_coin_bar_shows_each_change_as_it_is_told_and_the_next_scene_s_bar_takes_over()
    {
        var store = new MemorySettingsStore();
        SavedKeys.Coins.WriteTo(store, 7);
        var game = new HeadlessGame(store);
        Assert.Equal("7", BarText(game));
        game.Run(() => MainManager.GetInstance()!.CoinsEarned(3));
        Assert.Equal("10", BarText(game));
        Assert.Equal("Base Layer.ThreeWormsEaten", game.Run(() => Gameplay.Instance!.moneyBar.animator.CurrentState));
        game.Run(() => MainManager.GetInstance()!.CoinsSpent(9));
        Assert.Equal("1", BarText(game));

        var before = game.Run(() => Gameplay.Instance!);
        game.Run(() => MainManager.GetInstance()!.Restart(RestartType.RT_None));
        Assert.True(game.Host.StepUntil(() => Gameplay.Instance != before && Gameplay.Instance, 60));
        game.Host.Step(2);
        game.Run(() => MainManager.GetInstance()!.CoinsEarned(10));
        Assert.Equal("11", BarText(game));
        Assert.DoesNotContain(game.Host.Log, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void The_start_screen_s_level_line_follows_the_selected_level()
    {
        var game = new HeadlessGame(new MemorySettingsStore());
        game.Run(() => Gameplay.Instance!.SetLevelNumber(6));
        Assert.Equal(game.Run(() => FinalScreen.LevelLine(6)), game.Run(() => Gameplay.Instance!.startScreen.level.Value));
    }
}
