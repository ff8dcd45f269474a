namespace Grainhop.Tests.Progress;

public class ProgressMergeTests
{
    [Theory]
    [InlineData("3300", "0130", "3330")]
    [InlineData("31", "0002", "3102")]
    [InlineData("", "12", "12")]
    [InlineData("2x9", "1", "200")] // what the level progress would not read as a count reads as 0
    public void Stars_keep_the_better_count_of_each_level(string stored, string mine, string expected) =>
        Assert.Equal(expected, ProgressMerge.BestStars(stored, mine));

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
        Assert.Equal(expected, new ProgressMerge().Merge(key, stored, mine));
    }

    [Theory]
    [InlineData("coins")]
    [InlineData("currentLevelNumber")]
    [InlineData("currentSkin")]
    [InlineData("skinUnlocked0")]
    [InlineData("lastTimeRewardedDB")]
    public void Choices_and_the_balance_are_the_last_saves(string key) => Assert.False(new ProgressMerge().Merges(key));

    [Fact]
    public void Two_copies_on_one_folder_keep_both_copies_stars_and_the_higher_unlock()
    {
        var folder = Path.Combine(Path.GetTempPath(), "grainhop-merge-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var a = new SqliteSettingsStore(folder) { Merge = new ProgressMerge() })
            using (var b = new SqliteSettingsStore(folder) { Merge = new ProgressMerge() })
            {
                a.SetString(SavedKeys.Stars.Name, "33" + new string('0', 258));
                a.SetInt(SavedKeys.LastLevelUnlocked.Name, 2);
                a.Save();
                b.SetString(SavedKeys.Stars.Name, "01" + "2" + new string('0', 257));
                b.SetInt(SavedKeys.LastLevelUnlocked.Name, 1);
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
