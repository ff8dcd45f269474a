/*
 * Checks what a store reports when it opens a file in various conditions, and that the report
 * matches what was saved from it. Each case prepares the file, opens the store, compares the
 * notice and the coins, then saves a new value. A second open proves that the save landed and that
 * the notice is not repeated.
 */
namespace Grainhop.Engine.Tests.Storage;

/// <summary>What a start tells the player about the file it found, and the coins it keeps from it.</summary>
public class StartNoticeTests
{
    /// <summary>
    /// Each row gives the state of the file, the expected notice (null for none) and the coins that
    /// must survive.
    /// </summary>
    public static TheoryData<string, SettingsNoticeKind?, int> Cases => new()
    {
        { "a sound file", null, 250 },
        { "a file cut short", SettingsNoticeKind.DamagedRestored, 250 },
        { "a file of random bytes", SettingsNoticeKind.DamagedUnreadable, 0 },
        { "a database of something else", SettingsNoticeKind.DamagedUnreadable, 0 },
        { "a repair killed between the move aside and the swap", SettingsNoticeKind.DamagedRestored, 250 },
        { "a settings table without its real and text columns", SettingsNoticeKind.DamagedRestored, 250 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_start_says_what_really_happened_to_the_save(string found, SettingsNoticeKind? told, int coins)
    {
        using var dir = new StoreFolder();
        switch (found)
        {
            case "a sound file":
                using (var store = dir.Open())
                {
                    store.SetInt("coins", 250);
                    store.Save();
                }
                break;
            case "a file cut short":
                dir.WriteStoreAndCutItShort();
                break;
            case "a file of random bytes":
                var bytes = new byte[9000];
                // The fixed seed gives the same bytes in each run, so a failure can be repeated.
                new Random(7).NextBytes(bytes);
                File.WriteAllBytes(dir.FilePath, bytes);
                break;
            case "a database of something else":
                // The 250 here is a decoy: a number in a foreign table must not turn up as coins,
                // so 0 is expected.
                dir.Sql("CREATE TABLE scores (player TEXT, points INTEGER); INSERT INTO scores VALUES ('p', 250);");
                break;
            case "a repair killed between the move aside and the swap":
                using (var store = dir.Open())
                {
                    store.SetInt("coins", 250);
                    store.Save();
                }
                // The sound store now exists only under the .recovered name, and the damaged copy
                // is three meaningless bytes, so 250 can come only from the repaired file.
                File.Move(dir.FilePath, dir.FilePath + ".recovered");
                File.WriteAllBytes(dir.FilePath + ".damaged-20250101-000000", [1, 2, 3]);
                break;
            case "a settings table without its real and text columns":
                // The row for stars holds no value. The save below must still be able to store 3
                // under that key, although the table found had no real or text column.
                dir.Sql("CREATE TABLE settings (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, int_value INTEGER); " +
                        "INSERT INTO settings VALUES ('coins', 0, 250); INSERT INTO settings VALUES ('stars', 2, NULL);");
                break;
        }

        using (var opened = dir.Open())
        {
            Assert.True(told == opened.Health.Current?.Kind, $"{found}: told {opened.Health.Current?.Kind}");
            if (told is not null) Assert.Equal(dir.Path, opened.Health.Current!.Folder);
            Assert.Equal(coins, opened.GetInt("coins"));
            opened.SetInt("stars", 3);
            opened.Save();
            Assert.False(opened.HasPendingChanges);
        }
        using var reopened = dir.Open();
        Assert.Equal((coins, 3), (reopened.GetInt("coins"), reopened.GetInt("stars")));
        Assert.Null(reopened.Health.Current);
    }
}
