/*
 * Follows a new player with an empty save from the Play button through a won level 1 into level 2,
 * checking the saved progress on the way. Buttons are pressed by taps at their screen position, so
 * canvas placement and input handling are part of the run.
 */
namespace Grainhop.Tests.Level;

public class FirstLevelTests
{
    [Fact]
    public void A_new_player_presses_play_wins_level_1_and_goes_on_to_level_2()
    {
        var game = new HeadlessGame(new MemorySettingsStore());
        TapButton(game, "Play");
        var result = new AutoPlayer(game.Host).PlayLevel();
        Assert.True(result.Won, result.ToString());

        game.Host.StepSeconds(1.6f);
        var store = game.Host.Engine.Settings;
        Assert.True(game.Flow.finalScreen.GameObject.ActiveSelf);
        // The save holds one digit per level, 260 in all; the check after this one narrows the
        // first to 3.
        Assert.Matches("^[1-3]0{259}$", store.GetString(SavedKeys.Stars.Name));
        Assert.Equal(3, game.Progress.GetStarsOnLevel(0));
        Assert.Equal(1, store.GetInt(SavedKeys.LastLevelUnlocked.Name));

        TapButton(game, "Continue");
        game.Host.StepSeconds(0.5f);
        // LevelFlow is searched for again on each step, and a level that is not there yet keeps
        // the wait going.
        Assert.True(game.Host.StepUntil(() => game.Host.Engine.Find<LevelFlow>().GetCurrentLevel(), 60));
        Assert.Equal(1, game.Flow.GetLevelNumber());
        Assert.Equal(LevelTable.All[1].Seeds, game.Flow.GetCurrentLevel()!.GetAllSeeds().Count);
    }

    /// <summary>Taps the centre of the named button, as a player's finger would.</summary>
    private static void TapButton(HeadlessGame game, string name)
    {
        var button = game.Engine.Find(name)!.Transform;
        var canvas = button.GetComponentInParent<Canvas>()!;
        var screen = canvas.CanvasToScreen(new Vector2(button.Position.X, button.Position.Y));
        game.Host.Tap(screen);
        game.Host.Step(2);
    }
}
