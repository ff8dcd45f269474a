/*
 * Tests the replay code field on the settings panel: a refused code leaves a message and nothing
 * to watch, while a good one plays to its end and then opens the map. OnSettings opens the panel
 * in a headless game, and the refused codes are borrowed from the map's paste tests, which holds
 * both places to the same messages.
 */
namespace Grainhop.Tests.Replays;

public class ReplayCodeFieldTests
{
    private static (HeadlessGame Game, ReplayCodeField Field) OnSettings(int unlocked)
    {
        var game = HeadlessGame.AtLevel(unlocked, unseen: true);
        game.Panels.Open(PanelNames.Settings);
        game.Host.StepSeconds(1f);
        return (game, game.Panels.Get(PanelNames.Settings)!.GetComponent<ReplayCodeField>()!);
    }

    [Theory]
    [MemberData(nameof(ReplayPasteTests.Broken), MemberType = typeof(ReplayPasteTests))]
    public void A_code_that_cannot_be_played_is_said_under_the_field_as_on_the_map_and_cannot_be_watched(string text, string said)
    {
        // Level index 5 is the newest unlocked, so the borrowed row with level 40 is refused as
        // locked.
        var (game, field) = OnSettings(unlocked: 5);
        Assert.NotEqual(ReplayCodeError.None, field.Paste(text));
        Assert.Equal(said, field.message.Value);
        Assert.True(field.message.GameObject.ActiveInHierarchy);
        // The refused text is not kept: the field shows its prompt again.
        Assert.Equal("Click to paste a replay code", field.shown.Value);
        field.Watch();
        game.Host.StepSeconds(1f);
        Assert.False(game.Flow.IsWatching);
    }

    [Fact]
    public void A_good_code_shows_in_the_field_and_Watch_plays_it_to_its_end_then_the_map()
    {
        var replay = AutoPlayReplays.AutoPlayed(2)!;
        var (game, field) = OnSettings(unlocked: 5);
        // A bad paste comes first so that a message is up, which the good code then has to clear.
        field.Paste("not a code");
        Assert.Equal(ReplayCodeError.None, field.Paste(ReplayCode.Write(replay)));
        Assert.False(field.message.GameObject.ActiveInHierarchy);
        Assert.StartsWith("GH1-", field.shown.Value, StringComparison.Ordinal);
        field.Watch();
        Assert.True(game.Host.StepUntil(() => game.Flow.playback?.Ended is not null, 60 * 60));
        Assert.Equal(replay.End, game.Flow.playback!.Ended);
        Assert.True(game.Host.StepUntil(() => game.Engine.FindObjectOfType<LevelScreen>() is { } map && map.GameObject.ActiveInHierarchy, 60 * 5));
    }
}
