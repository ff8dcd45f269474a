using System.Globalization;

namespace Grainhop.Tests.Progress;

public class SavedKeysTests
{
    /// <summary>
    /// Uses the invariant culture so the result doesn't depend on the machine's decimal sign. A key
    /// of an unknown kind gives "?", which the expected text doesn't contain, so the test fails.
    /// </summary>
    private static string Absent(SavedKey key) => key switch
    {
        SavedInt i => i.Absent.ToString(CultureInfo.InvariantCulture),
        SavedFloat f => f.Absent.ToString(CultureInfo.InvariantCulture),
        SavedString s => "\"" + s.Absent + "\"",
        _ => "?",
    };

    /// <summary>
    /// Players' saved progress is read by these names: renaming one, or changing its type or absent value,
    /// loses or changes progress. A key added later is not listed here and changes none of these.
    /// </summary>
    [Fact]
    public void The_saved_names_types_and_absent_values_stay_as_stored_progress_has_them()
    {
        var skins = string.Concat(Enumerable.Range(0, 22).Select(i => $"int skinUnlocked{i} 0\n"));
        var stored =
            "int coins 0\nint currentLevelNumber 0\nint lastLevelUnlocked 0\nstring stars \"\"\nint currentSkin 0\n" +
            "int watchesLeftFor1Video 1\nint watchesLeftFor3Video 1\nint watchesLeftFor5Video 1\nint watchesLeftFor3_1Video 1\n" +
            "int couldBuyEver 0\n" + skins +
            "int lastTimeRewardedDB 0\nint seriesLengthDB 0\nstring bonusClock \"\"\nstring coinVideos \"\"\nfloat userTimePlayed 0\n" +
            "int update04Shown 0\nint rate12Shown 0\nint rate32Shown 0\nint sharingGifted 0\nint musicOn 1\nint shotsOn 1\nint feedingScore 0\n" +
            "int windowX 0\nint windowY 0\nint windowWidth 0\nint windowHeight 0\nint windowFullscreen 0\nint reduceMotion 0\nstring language \"\"\n" +
            "int footballScore 0\nint ScreenShotNumber 0\nint frameRate 0\nint packStars.5f0c2a91d3e847b6 0\n";
        foreach (var line in stored.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var name = line.Split(' ')[1];
            var key = SavedKeys.Named(name);
            Assert.True(key is not null, "no saved key is stored as " + name);
            Assert.Equal(line, $"{key.TypeName} {key.Name} {Absent(key)}");
        }
    }

    /// <summary>A snapshot written by one build is read by another: its records keep their keys and order.</summary>
    [Fact]
    public void The_snapshot_carries_its_keys_in_their_order()
    {
        var skins = Enumerable.Range(0, 22).Select(i => "skinUnlocked" + i);
        string[] expected = ["coins", "currentLevelNumber", "lastLevelUnlocked", "stars", "currentSkin", "watchesLeftFor1Video", "watchesLeftFor5Video", .. skins, "feedingScore"];
        Assert.Equal(expected, SavedKeys.Snapshot.Select(k => k.Name));
    }
}
