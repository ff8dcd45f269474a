/*
 * Proves against a real SqliteSettingsStore in a temporary folder that progress reaches the disk.
 * One test plays a level, closes the store and starts a second game on the same folder. The other
 * lets Act cause a single gain and then opens a second store beside the first, comparing the key
 * and text that Act returned with what Read finds. Each run has a folder with a fresh Guid in its
 * name, deleted in a finally block once the stores are disposed.
 */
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
            // The block ends before the next store opens, so the second game can know only what
            // the folder holds.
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
                // Levels are counted from 0: winning level 0 unlocks level 1, which the start
                // screen shows as "Level: 2".
                Assert.Equal(1, game.Progress.GetLastLevelUnlocked());
                Assert.Equal(1, game.Flow.GetLevelNumber());
                Assert.InRange(game.Progress.GetStarsOnLevel(0), 1, 3);
                var start = game.Engine.FindObjectOfType<StartScreen>()!;
                Assert.Equal("Level: 2", start.level.Value);
            }
        }
        finally
        {
            // Without the check, a store that failed before making its folder would cause a second
            // exception here, hiding the first.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The gains that Act can cause. FeedingRecord is handled by the default branch there, so a new
    /// member without a case of its own would run the feeding code instead.
    /// </summary>
    public enum Gain { CoinsEarned, CoinsSpent, BirdUnlocked, BirdChosen, BonusClaimed, SnapshotImported, FeedingRecord }

    /// <summary>
    /// What the player just got is on disk the moment the game hands it over: read back by a second store on
    /// the same folder while the game's own is still open and unsaved by anyone else, as after a crash.
    /// </summary>
    [Theory]
    [InlineData(Gain.CoinsEarned)]
    [InlineData(Gain.CoinsSpent)]
    [InlineData(Gain.BirdUnlocked)]
    [InlineData(Gain.BirdChosen)]
    [InlineData(Gain.BonusClaimed)]
    [InlineData(Gain.SnapshotImported)]
    [InlineData(Gain.FeedingRecord)]
    public void What_the_player_just_got_is_on_disk_at_once(Gain gain)
    {
        var folder = Path.Combine(Path.GetTempPath(), "grainhop-gain-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var store = new SqliteSettingsStore(folder);
            // A known balance for the coin cases to work from: earning 5 must store 105 and
            // spending 30 must store 70.
            store.SetInt(SavedKeys.Coins.Name, 100);
            store.Save();
            // The feeding case needs a game already in the feeding mode, because Act reaches for
            // game.Feeding.
            var game = gain == Gain.FeedingRecord ? new FeedingFixture(store: store).Game : new HeadlessGame(store);
            store.Save(); // what the start wrote; from here on only the game saves
            var (key, expected) = Act(game, gain);
            using var after = new SqliteSettingsStore(folder);
            Assert.Equal(expected, Read(after, key));
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Causes one gain and returns the key it should have written with the value expected there, as
    /// text, so that int and string keys can be compared alike. It must not call Save itself, or
    /// the test would no longer show that the game does.
    /// </summary>
    private static (string Key, string Value) Act(HeadlessGame game, Gain gain)
    {
        var main = game.Manager<MainManager>();
        var skins = game.Manager<SkinManager>();
        var online = game.Manager<OnlineManager>();
        switch (gain)
        {
            case Gain.CoinsEarned:
                main.CoinsEarned(5);
                return (SavedKeys.Coins.Name, "105");
            case Gain.CoinsSpent:
                main.CoinsSpent(30);
                return (SavedKeys.Coins.Name, "70");
            case Gain.BirdUnlocked:
                skins.UnlockSkin(5);
                return (SavedKeys.SkinUnlocked[5].Name, "1");
            case Gain.BirdChosen:
                skins.SetCurrentSkin(18);
                return (SavedKeys.CurrentSkin.Name, "18");
            case Gain.BonusClaimed:
                online.ClaimBonus();
                // The clock text is not spelled out in the test. It is taken from the game's own
                // settings after the claim, and the second store must hold the same.
                return (SavedKeys.BonusClock.Name, SavedKeys.BonusClock.Read(game.Engine.Settings));
            case Gain.SnapshotImported:
                online.ImportSnapshot(System.Text.Encoding.UTF8.GetBytes("int,lastLevelUnlocked,12"));
                return (SavedKeys.LastLevelUnlocked.Name, "12");
            default:
                var feeding = game.Feeding;
                feeding.score = 77;
                // The method is not public, so it is called by name through reflection. Renaming
                // it still compiles, but then GetMethod returns null and this case fails when run.
                typeof(Grainhop.Game.FeedingMode.Feeding).GetMethod("FailAction", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.Invoke(feeding, null);
                return (SavedKeys.FeedingScore.Name, "77");
        }
    }

    /// <summary>
    /// Tries the key as text first and then as an int. An absent key comes out as int.MinValue,
    /// which no case expects, so a missing save cannot pass for a stored 0.
    /// </summary>
    private static string Read(ISettingsStore store, string key) =>
        store.GetString(key, "") is { Length: > 0 } text ? text : store.GetInt(key, int.MinValue).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
