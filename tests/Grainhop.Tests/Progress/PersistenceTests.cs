namespace Grainhop.Tests.Progress;

public class PersistenceTests
{
    [Fact]
    public void A_won_level_its_coins_and_the_unlock_survive_quitting_and_starting_again()
    {
        var folder = Path.Combine(Path.GetTempPath(), "grainhop-persist-" + Guid.NewGuid().ToString("N"));
        try
        {
            int coins;
            using (var store = new SqliteSettingsStore(folder))
            {
                var game = new HeadlessGame(store);
                var result = game.AutoPlay();
                Assert.True(result.Won, result.ToString());
                game.Host.StepSeconds(1.6f);
                game.Engine.Services.Get<MainManager>().CoinsEarned(7); // e.g. worms
                coins = game.Engine.Services.Get<MainManager>().GetCoins();
                // Quitting: the host saves once more on the way out.
                store.Save();
            }

            using (var store = new SqliteSettingsStore(folder))
            {
                var game = new HeadlessGame(store);
                Assert.Equal(coins, game.Engine.Services.Get<MainManager>().GetCoins());
                Assert.Equal(1, game.Progress.GetLastLevelUnlocked());
                Assert.Equal(1, game.Flow.GetLevelNumber());
                Assert.InRange(game.Progress.GetStarsOnLevel(0), 1, 3);
                var start = game.Engine.FindObjectOfType<StartScreen>()!;
                Assert.Equal("Level: 2", start.level.Value);
            }
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
