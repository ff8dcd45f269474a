/*
 * Starts the whole game without a display on an in-memory settings store and checks which screen,
 * level and mixer volumes it comes up with. What is stored before a HeadlessGame is built affects
 * its first start, while the reload tests store their values afterwards and then call Restart, so
 * that the reload picks them up. Time is stepped before the checks because reloads and panel
 * changes are not finished at once.
 */
namespace Grainhop.Tests.Level;

public class StartupTests
{
    [Fact]
    public void A_returning_player_sees_the_update_notice_once_and_a_new_player_never()
    {
        var returning = new MemorySettingsStore();
        // Saved stars are what marks the player as a returning one.
        returning.SetString(SavedKeys.Stars.Name, "21");
        Assert.Equal((true, false), Panels(new HeadlessGame(returning)));
        // A second game on the same store: the first showing was recorded there, so the notice
        // stays away.
        Assert.Equal((false, true), Panels(new HeadlessGame(returning)));

        var fresh = new MemorySettingsStore();
        Assert.Equal((false, true), Panels(new HeadlessGame(fresh)));
        // The flag is set for a new player too, so the notice does not turn up later once they
        // have stars.
        Assert.Equal(1, fresh.GetInt(SavedKeys.Update04Shown.Name));
    }

    [Theory]
    [InlineData(RestartType.Play, 5, "play")]   // the caller chose the level; it is played at once
    [InlineData(RestartType.None, 259, "StartScreen")]
    [InlineData(RestartType.Skins, 259, "Skins")]
    [InlineData(RestartType.Levels, 259, "Levels")]
    public void A_reload_opens_the_asked_for_place_and_selects_the_highest_unlocked_level(RestartType type, int selected, string opened)
    {
        var store = new MemorySettingsStore();
        var game = new HeadlessGame(store);
        store.SetInt(SavedKeys.CurrentLevelNumber.Name, 5);
        // Lies beyond the last level index, 259, so the selection has to be held to that. Play
        // ignores it and keeps the stored level 5.
        store.SetInt(SavedKeys.LastLevelUnlocked.Name, 300);
        game.Engine.Services.Get<MainManager>().Restart(type);
        game.Host.Step(2);
        game.Host.StepSeconds(1f);
        Assert.Equal(selected, game.Flow.GetLevelNumber());
        if (opened == "play") Assert.True(game.Flow.GetCurrentLevel());
        else Assert.True(game.Engine.Find(opened));
        Assert.Equal(opened == "StartScreen", (bool)game.Engine.Find("StartScreen"));
    }

    [Fact]
    public void A_replay_with_a_stored_level_out_of_range_plays_the_last_level()
    {
        var store = new MemorySettingsStore();
        var game = new HeadlessGame(store);
        store.SetInt(SavedKeys.CurrentLevelNumber.Name, 999);
        game.Engine.Services.Get<MainManager>().Restart(RestartType.Play);
        game.Host.Step(2);
        game.Host.StepSeconds(1f);
        Assert.Equal(259, game.Flow.GetLevelNumber());
        Assert.True(game.Flow.GetCurrentLevel());
    }

    [Fact]
    public void A_panel_opens_under_the_curtain_and_the_curtain_lifts_after()
    {
        var game = new HeadlessGame();
        game.Panels.Open(PanelNames.Settings);
        var fade = game.Flow.curtain.fade;
        game.Host.StepSeconds(0.2f);
        // The old screen stays until the curtain is nearly opaque. The swap has happened by 0.3 s,
        // and the curtain object is switched off by 0.6 s.
        Assert.True((bool)game.Engine.Find("StartScreen"));
        Assert.InRange(fade.Color.A, 0.7f, 1f);
        game.Host.StepSeconds(0.1f);
        Assert.True((bool)game.Engine.Find("Settings"));
        Assert.False((bool)game.Engine.Find("StartScreen"));
        game.Host.StepSeconds(0.3f);
        Assert.False(fade.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("", true, true)]
    [InlineData("0", false, true)]
    [InlineData("1", true, false)]
    public void Sound_switches_set_the_mixer_in_decibels(string shots, bool shotsOn, bool musicOn)
    {
        var store = new MemorySettingsStore();
        // An empty value leaves the key unsaved, which tests that shots are on by default.
        if (shots.Length > 0) store.SetInt(SavedKeys.ShotsOn.Name, shots == "1" ? 1 : 0);
        if (!musicOn) store.SetInt(SavedKeys.MusicOn.Name, 0);
        var game = new HeadlessGame(store);
        var mixer = game.Find<SoundSwitches>().mixer;
        Assert.True(mixer.GetFloat("ShotsVolume", out float shotsDb));
        Assert.True(mixer.GetFloat("MusicVolume", out float musicDb));
        // 0 dB leaves the sound as it is, and -80 dB cuts its amplitude to a ten-thousandth, in
        // effect silence.
        Assert.Equal(shotsOn ? 0f : -80f, shotsDb);
        Assert.Equal(musicOn ? 0f : -80f, musicDb);
    }

    /// <summary>
    /// The casts turn a lookup into whether the screen exists, so a pair such as (true, false)
    /// means that only the notice is open.
    /// </summary>
    private static (bool Notice, bool Start) Panels(HeadlessGame game) => ((bool)game.Engine.Find("UpdateScreen"), (bool)game.Engine.Find("StartScreen"));
}
