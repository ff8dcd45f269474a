/*
 * Follows trouble with saving from a report in SettingsHealth to the card that SaveNotice puts on
 * screen. Boot makes a game and hands back its health and notice; a test then reports a kind with
 * a folder, steps the host twice and looks at IsShowing and the line. The steps are needed because
 * the notice takes up reports as the game runs. The last test checks the wording alone, through
 * LineFor in both languages.
 */
namespace Grainhop.Tests.Progress;

public class SaveNoticeTests
{
    /// <summary>
    /// The health is added when the game and its notice already exist, so the notice has to look it
    /// up later than its own creation.
    /// </summary>
    private static (HeadlessGame Game, SettingsHealth Health, SaveNotice Notice) Boot()
    {
        var health = new SettingsHealth();
        var game = new HeadlessGame();
        game.Host.Engine.Services.Add(health);
        var notice = game.Engine.FindObjectOfType<SaveNotice>()!;
        Assert.NotNull(notice);
        return (game, health, notice);
    }

    [Fact]
    public void A_notice_shows_its_line_with_the_folder_until_its_time_is_up_and_survives_scene_loads()
    {
        var (game, health, notice) = Boot();
        Assert.False(notice.IsShowing);
        health.Report(SettingsNoticeKind.DamagedRestored, "/home/p/.local/share/grainhop");
        game.Host.Step(2);
        Assert.True(notice.IsShowing);
        Assert.Contains("/home/p/.local/share/grainhop", notice.line.Value, StringComparison.Ordinal);

        // The restart reloads the scene, yet the notice fetched before it is still the one that
        // shows the card.
        game.Engine.Services.Get<MainManager>().Restart(RestartType.Levels);
        game.Host.Step(3);
        Assert.True(notice.IsShowing);
        // Three frames have already passed, so the full time on top of them is certain to run past
        // the end.
        game.Host.StepSeconds(SaveNotice.ShownSeconds);
        Assert.False(notice.IsShowing);

        // The same trouble reported again is not shown again; a new one is, and a tap closes it.
        health.Report(SettingsNoticeKind.DamagedRestored, "/home/p/.local/share/grainhop");
        game.Host.Step(2);
        Assert.False(notice.IsShowing);
        health.Report(SettingsNoticeKind.SavesFailing, "/full/disk");
        game.Host.Step(2);
        Assert.True(notice.IsShowing);
        Assert.Contains("/full/disk", notice.line.Value, StringComparison.Ordinal);
        game.Host.Tap(10, 10);
        game.Host.Step(2);
        Assert.False(notice.IsShowing);
    }

    [Fact]
    public void Another_copy_is_told_each_time_one_starts_its_card_goes_when_it_ends_and_a_trouble_held_meanwhile_comes_after()
    {
        var (game, health, notice) = Boot();
        health.Report(SettingsNoticeKind.OtherCopyRunning, "/data");
        game.Host.Step(2);
        Assert.True(notice.IsShowing);
        // Clearing takes the card down before its time is up, and the same report made afterwards
        // is shown again. A repeated DamagedRestored that was never cleared stays hidden.
        health.Clear(SettingsNoticeKind.OtherCopyRunning);
        game.Host.Step(2);
        Assert.False(notice.IsShowing);

        health.Report(SettingsNoticeKind.OtherCopyRunning, "/data");
        // Both reports are in before the next step. The first takes the card and the second waits
        // its turn, so neither is lost.
        health.Report(SettingsNoticeKind.DamagedRestored, "/data");
        game.Host.Step(2);
        // The expected text comes from LineFor in the game's current language, so a change of
        // wording or language does not break the order check.
        Assert.Equal(SaveNotice.LineFor(new SettingsNotice(SettingsNoticeKind.OtherCopyRunning, "/data"), Languages.Of(game.Engine).Current), notice.line.Value);
        // The extra half second lets the first card leave and the waiting one appear, while that
        // one is still within its own time.
        game.Host.StepSeconds(SaveNotice.ShownSeconds + 0.5f);
        Assert.True(notice.IsShowing);
        Assert.Equal(SaveNotice.LineFor(new SettingsNotice(SettingsNoticeKind.DamagedRestored, "/data"), Languages.Of(game.Engine).Current), notice.line.Value);
    }

    [Theory]
    [InlineData(SettingsNoticeKind.NotSaving, "")]
    [InlineData(SettingsNoticeKind.NotSaving, "/ro")]
    [InlineData(SettingsNoticeKind.SavesFailing, "/ro")]
    [InlineData(SettingsNoticeKind.OtherCopyRunning, "/ro")]
    [InlineData(SettingsNoticeKind.DamagedRestored, "/ro")]
    [InlineData(SettingsNoticeKind.DamagedUnreadable, "/ro")]
    public void Every_notice_has_a_short_line_naming_its_folder(SettingsNoticeKind kind, string folder)
    {
        var host = new HeadlessHost();
        foreach (var language in new[] { Language.English, Language.Chinese })
        {
            Languages.Of(host.Engine).Choose(language);
            string line = SaveNotice.LineFor(new SettingsNotice(kind, folder), language);
            // The length includes the folder, so the upper bound of 90 holds for short folders
            // such as these. Chinese needs fewer characters for the same message and has a lower
            // minimum.
            Assert.InRange(line.Length, language == Language.Chinese ? 10 : 20, 90);
            Assert.Contains(folder, line, StringComparison.Ordinal);
        }
    }
}
