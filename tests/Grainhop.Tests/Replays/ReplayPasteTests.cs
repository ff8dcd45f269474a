/*
 * Tests pasting on the level map. OnTheMap opens the map in a headless game and hands back its
 * paste component. Codes that cannot be played must show a passing message and start nothing, a
 * good one is watched without earning anything, and a level code goes to the level import instead.
 * ReplayPaste.Check is also called directly, to read a code out of a longer share text without
 * starting playback.
 */
namespace Grainhop.Tests.Replays;

public class ReplayPasteTests
{
    private static (HeadlessGame Game, ReplayPaste Paste) OnTheMap(int unlocked)
    {
        var game = HeadlessGame.AtLevel(unlocked, unseen: true);
        game.Panels.Open(PanelNames.Levels);
        game.Host.StepSeconds(1f);
        return (game, game.Find<ReplayPaste>());
    }

    /// <summary>
    /// Pairs each unplayable text with the message the player sees. The settings field's tests use
    /// the same rows, so a changed wording shows up in both.
    /// </summary>
    public static TheoryData<string, string> Broken()
    {
        // Level index 2 is unlocked in these tests, so the rows made from this code fail only
        // through the damage done to them. The last row is the reverse: an intact code for level
        // 40, which is still locked.
        string code = ReplayCode.Write(new Replay(2, 30000, 0, [300, 420], [], new ReplayEnd(true, 900, 12, 2048)));
        return new()
        {
            { code[..^4] + (code[^4] == 'A' ? 'B' : 'A') + code[^3..], "This replay code is damaged." },
            { code[..^5], "This replay code is cut short." },
            { "GH9" + code[code.IndexOf('-')..], "This replay code is from another version of the game." },
            { new string('A', ReplayCode.MaxLength + 1), "This text is too long to be a replay code." },
            { ReplayCode.Write(new Replay(40, 30000, 0, [300], [], new ReplayEnd(true, 900, 12, 2048))), "This replay's level is not unlocked yet." },
        };
    }

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_code_that_cannot_be_played_is_said_on_the_map_and_nothing_else_happens(string text, string said)
    {
        var (game, paste) = OnTheMap(unlocked: 5);
        Assert.NotEqual(ReplayCodeError.None, paste.Paste(text));
        game.Host.Step();
        Assert.Equal(said, paste.message.Value);
        Assert.True(paste.message.GameObject.ActiveInHierarchy);
        Assert.False(game.Flow.IsReplaying);
        // The message goes away by itself within five seconds.
        game.Host.StepSeconds(5f);
        Assert.False(paste.message.GameObject.ActiveInHierarchy);
        // No level was started behind the map either.
        Assert.False(game.Flow.currentLevel);
    }

    [Fact]
    public void A_pasted_code_of_an_unlocked_level_is_watched_in_the_scene_and_ends_on_the_map()
    {
        var replay = AutoPlayReplays.AutoPlayed(2)!;
        var (game, paste) = OnTheMap(unlocked: 5);
        var store = game.Engine.Settings;
        // Coins and stars are read before the paste, to be compared once the replay has ended.
        int coins = SavedKeys.Coins.Read(store);
        string stars = SavedKeys.Stars.Read(store);
        Assert.Equal(ReplayCodeError.None, paste.Paste(ReplayCode.Write(replay)));
        Assert.True(game.Host.StepUntil(() => game.Flow.playback?.Ended is not null, 60 * 60));
        Assert.Equal(replay.End, game.Flow.playback!.Ended);
        Assert.Equal(stars, SavedKeys.Stars.Read(store)); // watching earns nothing
        Assert.Equal(coins, SavedKeys.Coins.Read(store));
        // The end of the replay is not yet the map, so the test steps on until the map is active.
        Assert.True(game.Host.StepUntil(() => game.Engine.FindObjectOfType<LevelScreen>() is { } map && map.GameObject.ActiveInHierarchy, 60 * 5));
    }

    [Fact]
    public void A_level_code_pasted_on_the_map_goes_to_the_level_import_not_to_a_replay()
    {
        var (game, paste) = OnTheMap(unlocked: 5);
        // None here means only that the text was accepted as a code, not that a replay began. The
        // outcome of the import is told by the message alone.
        Assert.Equal(ReplayCodeError.None, paste.Paste(LevelCode.Write(LevelTable.All[3])));
        game.Host.Step();
        // this run has no data folder to keep the player's levels in, and says so
        Assert.Equal("There is no folder to save in", paste.message.Value);
        Assert.False(game.Flow.IsReplaying);
    }

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Chinese)]
    public void The_whole_share_text_pastes_as_the_code_it_carries(Language language)
    {
        var replay = new Replay(2, 30000, 0, [300, 420], [], new ReplayEnd(true, 900, 12, 2048));
        // The code sits among words that differ by language, so it has to be found inside the text
        // in either one.
        string shared = FinalScreen.LevelShareText(2, language, replay);
        var (_, paste) = OnTheMap(unlocked: 5);
        Assert.Equal(ReplayCodeError.None, ReplayPaste.Check(shared, paste.progress, out var read));
        Assert.Equal(replay.Taps, read!.Taps);
        // A bare code in lower case with white space around it passes the same check.
        Assert.Equal(ReplayCodeError.None, ReplayPaste.Check("  " + ReplayCode.Write(replay).ToLowerInvariant() + "\n", paste.progress, out _));
    }
}
