/*
 * Covers how two copies of the game that share one folder combine their saves. The first tests
 * call ProgressMerge directly: stars are merged level by level, growing values keep the larger,
 * the coin balance adds up changes, and choices are not merged. The other tests set a
 * ProgressMerge as the Merge of two SqliteSettingsStores on the same folder and save from both.
 * They then open another store without a merge to see what the file really holds.
 */
namespace Grainhop.Tests.Progress;

public class ProgressMergeTests
{
    /// <summary>
    /// Each digit is one level's stars. The larger digit wins at each place, and the shorter text
    /// counts as zeros past its end: "31" with "0002" gives "3102". In "2x9" both the x and the 9
    /// read as 0, which leaves "200".
    /// </summary>
    [Theory]
    [InlineData("3300", "0130", "3330")]
    [InlineData("31", "0002", "3102")]
    [InlineData("", "12", "12")]
    [InlineData("2x9", "1", "200")] // what the level manager would not read as a count reads as 0
    public void Stars_keep_the_better_count_of_each_level(string stored, string mine, string expected) =>
        Assert.Equal(expected, ProgressMerge.BestStars(stored, mine));

    /// <summary>
    /// Each row holds the key, the value in the file, this copy's value and the expected result.
    /// The first two rows swap the sides, so the larger value must win wherever it stands. In the
    /// last row the file's text "9" gives way to the int 2, though 9 is the larger number.
    /// </summary>
    public static TheoryData<string, SettingValue, SettingValue, SettingValue> Values => new()
    {
        { "lastLevelUnlocked", SettingValue.OfInt(12), SettingValue.OfInt(7), SettingValue.OfInt(12) },
        { "lastLevelUnlocked", SettingValue.OfInt(7), SettingValue.OfInt(12), SettingValue.OfInt(12) },
        { "skinUnlocked21", SettingValue.OfInt(1), SettingValue.OfInt(0), SettingValue.OfInt(1) },
        { "feedingScore", SettingValue.OfInt(40), SettingValue.OfInt(3), SettingValue.OfInt(40) },
        { "footballScore", SettingValue.OfInt(8), SettingValue.OfInt(3), SettingValue.OfInt(8) },
        { "userTimePlayed", SettingValue.OfFloat(900f), SettingValue.OfFloat(30f), SettingValue.OfFloat(900f) },
        // a value of another type in the file is not ours to keep
        { "lastLevelUnlocked", SettingValue.OfString("9"), SettingValue.OfInt(2), SettingValue.OfInt(2) },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Progress_that_only_grows_keeps_the_larger_value(string key, SettingValue stored, SettingValue mine, SettingValue expected)
    {
        Assert.True(new ProgressMerge().Merges(key));
        // No last-read value is passed, since keeping the larger of two values does not depend on
        // one.
        Assert.Equal(expected, new ProgressMerge().Merge(key, stored, mine, known: null));
    }

    /// <summary>
    /// The result is stored + (mine - known), with an absent known counted as 0: 160 + (130 - 100)
    /// = 190. It is held between 0 and the largest int: 100 + (-100 - 100) would be -100 and
    /// becomes 0. In the last row the sum is beyond an int and must stop at 2147483647 instead of
    /// wrapping round.
    /// </summary>
    [Theory]
    [InlineData(100, 130, 100, 130)] // this copy earned 30, the other nothing
    [InlineData(160, 130, 100, 190)] // both earned: 60 there, 30 here
    [InlineData(50, 105, 100, 55)] // the other spent 50, this copy earned 5
    [InlineData(100, -100, 100, 0)] // both spent the same coins at once: it stops at zero
    [InlineData(40, 7, null, 47)] // the file had no balance when this copy last looked
    [InlineData(2147483000, 2147483000, 1000, 2147483647)]
    public void The_balance_takes_this_copys_change_since_it_last_read_onto_the_files(int stored, int mine, int? known, int expected)
    {
        Assert.True(new ProgressMerge().Merges("coins"));
        // The pattern unwraps the nullable int, and a null is passed on as null, so the merge
        // itself has to deal with a balance never read.
        var result = new ProgressMerge().Merge("coins", SettingValue.OfInt(stored), SettingValue.OfInt(mine), known is { } k ? SettingValue.OfInt(k) : null);
        Assert.Equal(SettingValue.OfInt(expected), result);
    }

    [Fact]
    public void Two_games_on_one_folder_lose_no_coin_refund_no_purchase_and_never_sell_a_bird_twice()
    {
        var folder = Path.Combine(Path.GetTempPath(), "grainhop-merge-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The first store is closed before the two copies open, so both begin from the same
            // saved balance of 250.
            using (var first = new SqliteSettingsStore(folder))
            {
                first.SetInt(SavedKeys.Coins.Name, 250);
                first.Save();
            }
            using var storeA = new SqliteSettingsStore(folder) { Merge = new ProgressMerge() };
            using var storeB = new SqliteSettingsStore(folder) { Merge = new ProgressMerge() };
            var a = new HeadlessGame(storeA);
            var b = new HeadlessGame(storeB);
            int price = b.Engine.Services.Get<SkinManager>().GetSkinPrice(5);
            // The bird must cost something and be affordable with 250 coins, or the totals below
            // would not show a purchase.
            Assert.InRange(price, 1, 250);

            // A bird bought in one copy while the other plays and earns.
            b.Panels.Open(PanelNames.Skins);
            b.Host.StepSeconds(0.6f);
            var shop = b.Panels.Get(PanelNames.Skins)!.GetComponent<Skins>()!;
            shop.OnSkinClicked(5);
            shop.ConfirmBuy(); // the purchase's question, answered
            // Earning saves each time, so these three gains of 3 are merged into a file that
            // already holds the other copy's purchase.
            for (int worm = 0; worm < 3; worm++) a.Engine.Services.Get<MainManager>().CoinsEarned(3);
            b.Engine.Services.Get<MainManager>().CoinsEarned(5);
            a.Engine.Services.Get<MainManager>().CoinsEarned(1);
            int total = 250 - price + 9 + 5 + 1;
            // The last gain here came after the other copy's purchase and its 5 coins. That save
            // must therefore bring both into this copy's own balance, not only into the file.
            Assert.Equal(total, a.Engine.Services.Get<MainManager>().GetCoins());

            // The other copy's shop takes in the purchase first: the bird is owned, not sold again.
            a.Engine.Find<LevelFlow>().panels.Open(PanelNames.Skins);
            a.Host.StepSeconds(0.6f);
            a.Engine.Find<LevelFlow>().panels.Get(PanelNames.Skins)!.GetComponent<Skins>()!.OnSkinClicked(5);
            Assert.Equal(total, a.Engine.Services.Get<MainManager>().GetCoins());
            Assert.True(a.Engine.Services.Get<SkinManager>().IsSkinUnlocked(5));

            // Opened with no merge while both copies are still running, so it shows the file as it
            // stands and not either copy's memory.
            using var reopened = new SqliteSettingsStore(folder);
            Assert.Equal(total, reopened.GetInt(SavedKeys.Coins.Name));
            Assert.Equal(1, reopened.GetInt(SavedKeys.SkinUnlocked[5].Name));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// For these keys Merges answers false, and the last save replaces the value. skinUnlocked0 is
    /// among them although skinUnlocked21 merges.
    /// </summary>
    [Theory]
    [InlineData("currentLevelNumber")]
    [InlineData("currentSkin")]
    [InlineData("skinUnlocked0")]
    [InlineData("lastTimeRewardedDB")]
    public void Choices_are_the_last_saves(string key) => Assert.False(new ProgressMerge().Merges(key));

    [Fact]
    public void Two_copies_on_one_folder_keep_both_copies_stars_and_the_higher_unlock()
    {
        var folder = Path.Combine(Path.GetTempPath(), "grainhop-merge-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var a = new SqliteSettingsStore(folder) { Merge = new ProgressMerge() })
            using (var b = new SqliteSettingsStore(folder) { Merge = new ProgressMerge() })
            {
                // Both star texts are 260 digits long: 2 + 258 here, and 2 + 1 + 257 in the other
                // copy.
                a.SetString(SavedKeys.Stars.Name, "33" + new string('0', 258));
                a.SetInt(SavedKeys.LastLevelUnlocked.Name, 2);
                a.Save();
                b.SetString(SavedKeys.Stars.Name, "01" + "2" + new string('0', 257));
                b.SetInt(SavedKeys.LastLevelUnlocked.Name, 1);
                // This save comes second and must merge with what the first wrote. Stars "330" and
                // "012" give "332", and the unlock stays at 2 although this copy holds only 1.
                b.Save();
            }
            using var reopened = new SqliteSettingsStore(folder);
            Assert.Equal("332" + new string('0', 257), reopened.GetString(SavedKeys.Stars.Name));
            Assert.Equal(2, reopened.GetInt(SavedKeys.LastLevelUnlocked.Name));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
