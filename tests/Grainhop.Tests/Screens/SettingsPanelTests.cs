/*
 * Tests the settings panel: the sound, music, motion and frame rate switches, and the reset of
 * progress with its question. Open boots a headless game on a store, opens the panel through the
 * level flow and waits for it to appear; the tests then call the panel's click methods and check
 * text, picture, mixer and stored key together. RecordingStore keeps the snapshot of the last
 * Save, which lets a test ask what was saved and not merely set. For the reset, Played supplies
 * the progress that must go and the Settings table the choices that must stay.
 */
namespace Grainhop.Tests.Screens;

/// <summary>A store that remembers what its last save put on disk.</summary>
internal sealed class RecordingStore : MemorySettingsStore
{
    /// <summary>
    /// Empty until the first Save, so indexing a key that was never saved throws instead of reading
    /// as some default.
    /// </summary>
    public IReadOnlyDictionary<string, SettingValue> OnDisk { get; private set; } = new Dictionary<string, SettingValue>();

    /// <summary>
    /// Replaces the whole picture of the disk at each save, so a key erased since the last one is
    /// gone from it too. The base method is not called.
    /// </summary>
    public override void Save() => OnDisk = Snapshot();
}

public class SettingsPanelTests
{
    /// <summary>
    /// The default is a RecordingStore because some tests cast the engine's settings back to that
    /// type. The wait covers the panel's opening, and the check makes a panel that failed to open
    /// show up here and not in a later assertion.
    /// </summary>
    private static (HeadlessGame Game, GameSettings Panel) Open(MemorySettingsStore? store = null)
    {
        var game = new HeadlessGame(store ?? new RecordingStore());
        game.Engine.Find<LevelFlow>().panels.Open(PanelNames.Settings);
        game.Host.StepSeconds(0.6f);
        var panel = game.Engine.FindObjectOfType<GameSettings>()!;
        Assert.True(panel.GameObject.ActiveInHierarchy);
        return (game, panel);
    }

    /// <summary>
    /// Reads one volume from the mixer. The check on GetFloat makes a misspelt parameter fail the
    /// test instead of passing as a level of 0, which here means full volume.
    /// </summary>
    private static float Db(HeadlessGame game, string parameter)
    {
        Assert.True((game.Engine.Find<LevelFlow>().GetComponent<SoundSwitches>()!.mixer).GetFloat(parameter, out float db));
        return db;
    }

    /// <summary>
    /// Each row holds the stored key, the mixer parameter and the texts for on and off. The key
    /// also picks the controls in the test: shotsOn means the sound switch, anything else the music
    /// switch.
    /// </summary>
    public static readonly TheoryData<string, string, TextKey, TextKey> Switches = new()
    {
        { "shotsOn", "ShotsVolume", TextKey.SoundsOn, TextKey.SoundsOff },
        { "musicOn", "MusicVolume", TextKey.MusicOn, TextKey.MusicOff },
    };

    /// <summary>
    /// The store starts without either key, so the first checks show that a missing key counts as
    /// on. A tap must then move four things together: the key to 0, the text, the picture, and the
    /// mixer from 0 to -80 dB; a second tap brings them back.
    /// </summary>
    [Theory]
    [MemberData(nameof(Switches))]
    public void A_switch_goes_off_and_on_again_through_its_key_its_picture_its_text_and_the_mixer(string key, string parameter, TextKey onKey, TextKey offKey)
    {
        var (game, panel) = Open();
        var language = Languages.Of(game.Engine).Current;
        string onText = UiText.Get(onKey, language), offText = UiText.Get(offKey, language);
        var store = game.Host.Engine.Settings;
        bool sounds = key == "shotsOn";
        // Label and Picture are functions so that each check reads what the panel shows at that
        // moment, after the latest tap.
        Text Label() => sounds ? panel.soundsText : panel.musicText;
        Sprite? Picture() => sounds ? panel.soundsImage.Sprite : panel.musicImage.Sprite;
        Action click = sounds ? panel.SoundsClicked : panel.MusicClicked;

        Assert.Equal(onText, Label().Value);
        Assert.Same(sounds ? panel.soundsOnSprite : panel.musicOnSprite, Picture());
        Assert.Equal(0f, Db(game, parameter));

        click();
        // The default of -1 tells a key that was never written from one stored as 0.
        Assert.Equal(0, store.GetInt(key, -1));
        Assert.Equal(0L, ((RecordingStore)store).OnDisk[key].Int); // saved at once
        Assert.Equal(offText, Label().Value);
        Assert.Same(sounds ? panel.soundsOffSprite : panel.musicOffSprite, Picture());
        Assert.Equal(-80f, Db(game, parameter));

        click();
        Assert.Equal(1, store.GetInt(key, -1));
        Assert.Equal(onText, Label().Value);
        Assert.Equal(0f, Db(game, parameter));
        // PlaySerial goes up with each play, so two taps must have made exactly two clicks.
        Assert.Equal(2, panel.click.PlaySerial);
    }

    [Fact]
    public void The_reduce_motion_switch_turns_on_and_off_through_its_saved_key_picture_and_text()
    {
        var (game, panel) = Open();
        var store = (RecordingStore)game.Host.Engine.Settings;
        Assert.Equal("Reduce motion: off", panel.reduceMotionText!.Value);
        // Picture and text run opposite ways: the picture shows whether motion is on, the text
        // whether its reduction is. With the reduction off, the picture is therefore
        // motionOnSprite.
        Assert.Same(panel.motionOnSprite, panel.reduceMotionImage!.Sprite);

        panel.ReduceMotionClicked();
        Assert.Equal(1L, store.OnDisk[SavedKeys.ReduceMotion.Name].Int); // saved at once
        Assert.True(ReducedMotion.IsOn(game.Engine.Settings));
        Assert.Equal("Reduce motion: on", panel.reduceMotionText.Value);
        Assert.Same(panel.motionOffSprite, panel.reduceMotionImage.Sprite);

        panel.ReduceMotionClicked();
        Assert.Equal(0L, store.OnDisk[SavedKeys.ReduceMotion.Name].Int);
        Assert.Equal("Reduce motion: off", panel.reduceMotionText.Value);
        Assert.Equal(2, panel.click.PlaySerial);
    }

    /// <summary>
    /// Taps once for each choice, which must visit them all and end where it began, on following
    /// the display. Following is stored as 0 and no limit as -1. On a 144 Hz display the fixed
    /// choice 144 and following it give the same rate, and only the text, the stored value and
    /// Choice tell them apart.
    /// </summary>
    [Fact]
    public void The_frame_rate_line_steps_round_its_choices_saving_each_and_handing_it_to_the_frame_limiter()
    {
        var store = new RecordingStore();
        store.SetInt(SavedKeys.FrameRate.Name, 75); // not a choice: follows the display
        var (game, panel) = Open(store);
        var pace = new FramePace { DisplayRate = 144 };
        // The limiter joins the services after the boot, so Apply is called by hand to give it the
        // stored choice before the first tap.
        game.Engine.Services.Add(pace);
        FrameRateChoice.Apply(game.Engine);
        Assert.Equal(FramePace.FollowDisplay, pace.Choice);

        var seen = new List<(string Text, long Saved, int Choice, int Rate)>();
        for (int i = 0; i < FramePace.Choices.Count; i++)
        {
            panel.FrameRateClicked();
            seen.Add((panel.frameRateText!.Value, store.OnDisk[SavedKeys.FrameRate.Name].Int, pace.Choice, pace.FullRate));
        }
        Assert.Equal(
        [
            ("Frame rate: 60", 60L, 60, 60), ("Frame rate: 120", 120L, 120, 120), ("Frame rate: 144", 144L, 144, 144),
            ("Frame rate: no limit", -1L, FramePace.Unlimited, 0), ("Frame rate: 144 Hz", 0L, FramePace.FollowDisplay, 144),
        ], seen);
        Assert.Equal(FramePace.Choices.Count, panel.click.PlaySerial);
    }

    /// <summary>
    /// Only a stored 1 counts as on, so 7 shows music as off, while the sound key, which is
    /// missing, shows as on. The tap must store 1, because the switch acts on how the value reads
    /// and not on whether it is 0.
    /// </summary>
    [Fact]
    public void A_stored_value_other_than_1_reads_as_off_and_a_tap_turns_it_on()
    {
        var store = new MemorySettingsStore();
        store.SetInt(SavedKeys.MusicOn.Name, 7);
        var (game, panel) = Open(store);
        Assert.Equal(UiText.Get(TextKey.MusicOff, Languages.Of(game.Engine).Current), panel.musicText.Value);
        Assert.Equal(UiText.Get(TextKey.SoundsOn, Languages.Of(game.Engine).Current), panel.soundsText.Value);
        panel.MusicClicked();
        Assert.Equal(1, game.Host.Engine.Settings.GetInt(SavedKeys.MusicOn.Name));
    }

    /// <summary>
    /// A store with progress in each place the reset tests look at: coins, levels, stars, an owned
    /// and worn skin, the daily bonus, play time and the feeding score. None of the values checked
    /// afterwards equals its fresh one, so a key that survived a reset would be noticed.
    /// </summary>
    private static RecordingStore Played()
    {
        var store = new RecordingStore();
        store.SetInt(SavedKeys.Coins.Name, 500);
        store.SetInt(SavedKeys.LastLevelUnlocked.Name, 7);
        store.SetInt(SavedKeys.CurrentLevelNumber.Name, 7);
        store.SetString(SavedKeys.Stars.Name, "3332221110");
        store.SetInt(SavedKeys.Update04Shown.Name, 1);
        store.SetInt(SavedKeys.SkinUnlocked[5].Name, 1);
        store.SetInt(SavedKeys.CurrentSkin.Name, 5);
        store.SetInt(SavedKeys.LastBonusTaken.Name, 1714564800); // claimed at the fixture's clock
        store.SetInt(SavedKeys.BonusSeries.Name, 4);
        store.SetFloat(SavedKeys.UserTimePlayed.Name, 5000f);
        store.SetInt(SavedKeys.FeedingScore.Name, 900);
        return store;
    }

    /// <summary>
    /// Takes the question through asking, keeping, and a confirmation that comes when nothing is
    /// being asked. The coins are checked after each, and after the refusal in the running
    /// MainManager as well as in the store.
    /// </summary>
    [Fact]
    public void The_reset_button_only_asks_and_keeping_the_progress_erases_nothing()
    {
        var (game, panel) = Open(Played());
        panel.ResetProgress();
        Assert.True(panel.IsConfirming);
        Assert.Equal(500, game.Host.Engine.Settings.GetInt(SavedKeys.Coins.Name));

        panel.CancelReset();
        game.Host.StepSeconds(1f);
        Assert.False(panel.IsConfirming);
        Assert.Equal(500, game.Host.Engine.Settings.GetInt(SavedKeys.Coins.Name));
        Assert.Equal(500, game.Engine.Services.Get<MainManager>().GetCoins());

        panel.ConfirmReset(); // without a question on screen, a stray "erase" does nothing
        game.Host.StepSeconds(1f);
        Assert.Equal(500, game.Host.Engine.Settings.GetInt(SavedKeys.Coins.Name));
    }

    /// <summary>What a player set for themselves, by stored name: a reset of progress keeps every one.</summary>
    private static readonly Dictionary<string, SettingValue> Settings = new()
    {
        ["shotsOn"] = SettingValue.OfInt(0),
        ["musicOn"] = SettingValue.OfInt(0),
        ["reduceMotion"] = SettingValue.OfInt(1),
        ["windowX"] = SettingValue.OfInt(140),
        ["windowY"] = SettingValue.OfInt(60),
        ["windowWidth"] = SettingValue.OfInt(540),
        ["windowHeight"] = SettingValue.OfInt(960),
        ["windowFullscreen"] = SettingValue.OfInt(1),
        ["ScreenShotNumber"] = SettingValue.OfInt(3), // the next store screenshots must not replace these files
        ["keyPeck"] = SettingValue.OfString("Z"),
        ["buttonBack"] = SettingValue.OfString("PadX"),
    };

    /// <summary>
    /// Checks the erase in two stages: first what is on disk right after ConfirmReset, before any
    /// frame has run, then the store and the running managers 3 s later. The second stage is needed
    /// because a manager that still held the old values could write them back.
    /// </summary>
    [Fact]
    public void An_erase_answered_yes_starts_the_game_afresh_and_nothing_writes_the_old_progress_back()
    {
        var played = Played();
        // The player's own choices go into the same store as the progress, each through the setter
        // for its type, so the erase has to tell them apart.
        foreach (var (key, value) in Settings)
        {
            if (value.Type == SettingType.String) played.SetString(key, value.Text!);
            else played.SetInt(key, (int)value.Int);
        }
        var (game, panel) = Open(played);
        panel.LanguageClicked(); // the language the player chose is theirs, not progress: it stays
        panel.ResetProgress();
        panel.ConfirmReset();
        // the rest erased on disk at once, not at some later save
        var kept = new Dictionary<string, SettingValue>(Settings) { ["language"] = SettingValue.OfString("zh") };
        // Both sides are sorted because a dictionary promises no order. Comparing whole sets
        // catches a choice that was lost as well as a piece of progress that was left behind.
        Assert.Equal(kept.OrderBy(k => k.Key, StringComparer.Ordinal), played.OnDisk.OrderBy(k => k.Key, StringComparer.Ordinal));
        Assert.Equal("0", game.Engine.Find<MoneyBar>().coins.Value); // and shown at once, under the curtain's fade
        game.Host.StepSeconds(3f); // the curtain, the reload, and time for the managers to save what they hold

        var store = game.Host.Engine.Settings;
        // The restarted game may have written a key again at 0, so a key counts as erased if it is
        // missing or 0.
        foreach (var key in new[] { SavedKeys.Coins.Name, SavedKeys.LastLevelUnlocked.Name, SavedKeys.SkinUnlocked[5].Name, SavedKeys.CurrentSkin.Name, SavedKeys.LastBonusTaken.Name, SavedKeys.BonusSeries.Name, SavedKeys.FeedingScore.Name })
        {
            Assert.True(!store.HasKey(key) || store.GetInt(key) == 0, key);
        }
        Assert.Equal("0", store.GetString(SavedKeys.Stars.Name, "0")[..1]);
        // The new game has been counting time since the reload, so this cannot ask for 0; anything
        // under 10 s is clearly not the old 5000.
        Assert.True(store.GetFloat(SavedKeys.UserTimePlayed.Name, 0f) < 10f);

        // Everything here is looked up after the reload, so it shows what the new managers hold in
        // memory. The level text counts from 1, so level number 0 reads as 1.
        var (coins, level, skin, owned5, reward, starsOn0) = (
            game.Engine.Services.Get<MainManager>().GetCoins(),
            game.Engine.FindObjectOfType<StartScreen>()!.level.Value,
            game.Engine.Services.Get<SkinManager>().GetCurrentSkin(),
            game.Engine.Services.Get<SkinManager>().IsSkinUnlocked(5),
            game.Engine.Services.Get<OnlineManager>().GetRewardSize(),
            game.Engine.Find<LevelFlow>().progress.GetStarsOnLevel(0));
        Assert.Equal((0, "关卡: 1", 0, false, 10, 0), (coins, level, skin, owned5, reward, starsOn0)); // still in the chosen Chinese
        Assert.True(game.Engine.FindObjectOfType<StartScreen>()!.GameObject.ActiveInHierarchy);
        // and the fresh game plays by the player's settings
        Assert.Equal((-80f, -80f), (Db(game, "ShotsVolume"), Db(game, "MusicVolume")));
        Assert.True(ReducedMotion.IsOn(game.Engine.Settings));
        Assert.Equal(1, store.GetInt(SavedKeys.WindowFullscreen.Name));
    }

    [Fact]
    public void Escape_backs_out_of_the_question_first_and_then_out_of_the_panel()
    {
        var (game, panel) = Open(Played());
        panel.ResetProgress();
        game.Host.PressKey(Key.Escape);
        game.Host.Step(2);
        Assert.False(panel.IsConfirming);
        Assert.True(panel.GameObject.ActiveSelf);
        game.Host.PressKey(Key.Escape);
        game.Host.Step(2);
        game.Host.StepSeconds(0.6f);
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.Equal(500, game.Host.Engine.Settings.GetInt(SavedKeys.Coins.Name));

        // The question is raised again on the closed panel, so that the next opening has something
        // to clear.
        panel.ResetProgress();
        game.Engine.Find<LevelFlow>().panels.Open(PanelNames.Settings); // a question left open does not greet the next visit
        game.Host.StepSeconds(0.6f);
        Assert.False(panel.IsConfirming);
    }
}
