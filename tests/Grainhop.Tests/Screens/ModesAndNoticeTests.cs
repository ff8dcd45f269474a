/*
 * Covers the modes panel, with its best scores, ranks and two mode buttons, and the one-time
 * update notice. Saves are prepared in a memory store, a headless game is built on them, and time
 * is stepped past the fades before texts, flags or the active scene are read. Building a second
 * game on the same store stands for a restart, so a record that shows there must have been saved
 * by the first.
 */
namespace Grainhop.Tests.Screens;

public class ModesAndNoticeTests
{
    /// <summary>
    /// Each score is ranked against a table that starts at 0 and one that starts at 50. A score of
    /// 120 reaches 0 and 50 but not 200, so both tables give their Fledgling.
    /// </summary>
    [Theory]
    [InlineData(10, "Hatchling", "")] // below a first threshold of 50: no rank yet
    [InlineData(50, "Fledgling", "Fledgling")]
    [InlineData(120, "Fledgling", "Fledgling")]
    [InlineData(200, "Hunter", "Hunter")] // the last threshold reached wins
    [InlineData(5000, "Hunter", "Hunter")]
    public void A_rank_is_the_name_of_the_last_threshold_the_score_reaches(int score, string fromZero, string fromFifty)
    {
        Assert.Equal(fromZero, Modes.RankName(score, [0, 50, 200], ["Hatchling", "Fledgling", "Hunter"]));
        Assert.Equal(fromFifty, Modes.RankName(score, [50, 200], ["Fledgling", "Hunter"]));
        // A threshold without a name of its own ranks as the last name there is.
        Assert.Equal(score >= 50 ? "Fledgling" : "Hatchling", Modes.RankName(score, [0, 50, 200], ["Hatchling", "Fledgling"]));
    }

    /// <summary>
    /// The optional action runs after the game is built and before the panel opens, so what it
    /// changes is in place when the panel is shown.
    /// </summary>
    private static (HeadlessGame Game, Modes Panel) OpenModes(MemorySettingsStore store, Action<GameEngine>? before = null)
    {
        var game = new HeadlessGame(store);
        if (before is not null) before(game.Host.Engine);
        game.Panels.Open(PanelNames.Modes);
        game.Host.StepSeconds(0.6f);
        return (game, game.Engine.FindObjectOfType<Modes>()!);
    }

    [Fact]
    public void The_panel_shows_each_best_score_and_its_rank_and_football_shows_0_until_something_stores_one()
    {
        var store = new MemorySettingsStore();
        store.SetInt(SavedKeys.FeedingScore.Name, 160);
        var (_, modes) = OpenModes(store);
        Assert.Equal(("160", "Fledgling"), (modes.feedingScoreText.Value, modes.feedingLevelText.Value));
        Assert.Equal(("0", ""), (modes.footballScoreText.Value, modes.footballLevelText.Value));

        // This time the score is stored after the game is built, so the panel must read it when it
        // opens and not at the start of the game.
        var game = new HeadlessGame(new MemorySettingsStore());
        game.Host.Engine.Settings.SetInt(SavedKeys.FootballScore.Name, 20);
        game.Panels.Open(PanelNames.Modes);
        game.Host.StepSeconds(0.6f);
        var later = game.Engine.FindObjectOfType<Modes>()!;
        Assert.Equal(("20", "Fledgling"), (later.footballScoreText.Value, later.footballLevelText.Value));
    }

    [Fact]
    public void The_feeding_button_fades_out_and_loads_the_feeding_mode()
    {
        var (game, modes) = OpenModes(new MemorySettingsStore());
        Assert.False(modes.feedingComingSoon!.ActiveSelf); // the mode is there: no "coming soon"
        modes.StartFeeding();
        // One second covers the fade; the scene changes only after it.
        game.Host.StepSeconds(1f);
        Assert.Equal(Modes.FeedingScene, game.Host.Engine.Scenes.Active.Name);
    }

    [Fact]
    public void The_football_button_fades_out_and_loads_the_football_mode_whose_record_the_panel_shows_after_a_restart()
    {
        var store = new MemorySettingsStore();
        var (game, modes) = OpenModes(store);
        modes.StartFootball();
        game.Host.StepSeconds(1f);
        Assert.Equal(SceneNames.Football, game.Host.Engine.Scenes.Active.Name);
        var run = new FootballAutoPlayer(game.Host) { MaxSeconds = 8f }.Play(); // then the ball is let drop
        var football = game.Football;
        // Waits at most 600 steps for the result panel, as the auto player has stopped and the
        // ball still has to fall.
        Assert.True(game.Host.StepUntil(() => football.result.GameObject.ActiveSelf, 60 * 10));
        int score = football.score;
        // The lower bound keeps the record apart from the 0 that the panel shows when nothing is
        // stored, and the auto player's own count confirms the number.
        Assert.True(score >= 4 && score == run.Score, $"scored {score}");
        football.result.Home();
        game.Host.StepSeconds(1f);
        Assert.Equal(SceneNames.Main, game.Host.Engine.Scenes.Active.Name);

        var next = OpenModes(store).Panel; // the game started again on the same saves
        Assert.Equal(score.ToString(System.Globalization.CultureInfo.InvariantCulture), next.footballScoreText.Value);
        // A run of 12 would rank as Hatchling and one of 15 as Fledgling; the run's exact score is
        // not fixed here.
        Assert.Equal(score >= 15 ? "Fledgling" : "Hatchling", next.footballLevelText.Value);
    }

    [Fact]
    public void The_update_notice_swings_its_signs_in_once_and_its_button_leads_to_the_start_screen()
    {
        var store = new MemorySettingsStore();
        store.SetString(SavedKeys.Stars.Name, "1"); // a returning player from before the update
        var game = new HeadlessGame(store);
        var notice = game.Engine.FindObjectOfType<UpdateScreen>()!;
        Assert.True(notice.GameObject.ActiveInHierarchy);
        var track = notice.signs[0].AnimationState.GetCurrent(0)!;
        Assert.Equal("appear", track.AnimationName);
        // The looping idle is queued behind the entrance, so the signs swing in a single time and
        // then rest.
        Assert.Equal(("idle", true), (track.Next!.AnimationName, track.Next.Loop));

        game.Panels.startScreen.CloseUpdate();
        game.Host.StepSeconds(0.6f);
        Assert.False(notice.GameObject.ActiveSelf);
        Assert.True(game.Panels.startScreen.GameObject.ActiveSelf);

        // Reloads within the same game: the notice must stay hidden although the scene is built
        // anew. The search below includes hidden objects for that reason.
        game.Engine.Services.Get<MainManager>().Restart(RestartType.None);
        game.Host.StepSeconds(0.6f);
        Assert.False(game.Engine.FindObjectOfType<UpdateScreen>(true)!.GameObject.ActiveSelf);
    }
}
