/*
 * Checks how a player's own keys and buttons are chosen, refused, saved, reset and read back. Most
 * of the tests build a headless game on an in-memory settings store, open the controls card
 * through the settings panel and send it simulated input. The store carries the state that
 * matters: what the card writes there is what a later game on the same store starts with. The
 * rules on sharing keys are also asked directly of PlayerControls.Check, and damaged saved values
 * are put into the store before a game is built.
 */
namespace Grainhop.Tests.Screens;

public class ControlsTests
{
    /// <summary>A game on <paramref name="store"/> with the settings panel's keys and buttons card open.</summary>
    private static (HeadlessGame Game, ControlsCard Card) Open(ISettingsStore store)
    {
        // Written before the game is built, so the game already finds it in its store when it
        // starts.
        store.SetInt(SavedKeys.Update04Shown.Name, 1);
        var game = new HeadlessGame(store);
        game.Flow.panels.Open(PanelNames.Settings);
        // Opening takes some time on the game's clock; the panel's button is used only after that
        // has passed.
        game.Host.StepSeconds(0.6f);
        var settings = game.Engine.Find<GameSettings>();
        settings.ControlsClicked();
        game.Host.Step();
        Assert.True(settings.controls!.IsOpen);
        return (game, settings.controls);
    }

    /// <summary>Presses the card's button for <paramref name="action"/> and then <paramref name="key"/>, as a player would.</summary>
    private static void Rebind(HeadlessGame game, ControlsCard card, InputAction action, Key key)
    {
        // The key itself decides which way of listening is started, so a test can pass a keyboard
        // key or a pad button alike. The card takes the action as its number, the same number that
        // indexes its labels and the saved keys.
        if (key.IsPadButton()) card.ListenForButton((int)action);
        else card.ListenForKey((int)action);
        // Without this check a card that never began to listen would let the key fall through to
        // the panel, and the test would fail later for a less obvious reason.
        Assert.True(card.IsListening);
        game.Host.PressKey(key);
        game.Host.Step(2);
    }

    [Fact]
    public void A_key_and_a_button_chosen_on_the_card_are_saved_and_work_after_a_restart()
    {
        var store = new MemorySettingsStore();
        var (game, card) = Open(store);
        Rebind(game, card, InputAction.Peck, Key.Z);
        Rebind(game, card, InputAction.Pause, Key.PadY);
        Assert.False(card.IsListening);
        Assert.Equal("Pause is now Y", card.message.Value);
        // Labels stand in the order Peck, Pause, Back. Only the first key changed, and below only
        // the second button changed, so a new key leaves the action's button alone and the other
        // way round.
        Assert.Equal(["Z", "Esc", "Esc"], card.keyLabels.Select(t => t.Value));
        Assert.Equal(["A", "Y", "B"], card.buttonLabels.Select(t => t.Value));
        Assert.True(card.GameObject.ActiveSelf); // the key went to the card, not to the panel under it

        // A new run on the same save pecks with Z and no longer with Space, and Y pauses.
        var f = new LevelFixture(LevelFixture.Still(8), levelIndex: 6, store: store);
        // The fixture shares nothing with the first game but the store, so Z can only have come
        // from what the card saved.
        Assert.Equal(Key.Z, f.Engine.Input.Bindings.KeyOf(InputAction.Peck));
        f.PutBirdOn(2);
        // The old key is tried first, while the seed is still whole; after Z has eaten it, a Space
        // that still pecked would go unnoticed.
        f.Host.PressKey(Key.Space);
        f.Step(2);
        Assert.Equal(SeedState.Default, f.Seeds[2].seedState);
        f.Host.PressKey(Key.Z);
        f.Step(2);
        Assert.Equal(SeedState.Eaten, f.Seeds[2].seedState);
        f.Host.PressKey(Key.PadY);
        f.StepSeconds(0.6f); // under the curtain
        Assert.True(f.Flow.hud.pauseMenu.ActiveSelf);
    }

    /// <summary>
    /// The rows cover both refusals: a key or button held by another action, and a key reserved for
    /// menus and window. Keys and buttons are each represented among those in use.
    /// </summary>
    [Theory]
    [InlineData(InputAction.Pause, Key.Space, "Space is already used for Peck")] // Space may only peck anyway
    [InlineData(InputAction.Peck, Key.Escape, "Esc is already used for Pause")]
    [InlineData(InputAction.Back, Key.PadA, "A is already used for Peck")]
    [InlineData(InputAction.Peck, Key.PadStart, "Start is already used for Pause")]
    [InlineData(InputAction.Back, Key.Enter, "Enter is kept for the menus and the window")]
    [InlineData(InputAction.Peck, Key.Up, "Up is kept for the menus and the window")]
    [InlineData(InputAction.Pause, Key.C, "C is kept for the menus and the window")]
    public void A_key_in_use_or_kept_for_the_menus_is_refused_with_a_message_and_nothing_changes(InputAction action, Key key, string message)
    {
        var store = new MemorySettingsStore();
        var (game, card) = Open(store);
        // ToList takes the snapshot now. Left lazy, the query would run only at the comparison
        // below, read the bindings after the attempt and compare them with themselves.
        var before = Enum.GetValues<InputAction>().Select(a => (game.Engine.Input.Bindings.KeyOf(a), game.Engine.Input.Bindings.ButtonOf(a))).ToList();
        Rebind(game, card, action, key);
        // A refused key ends the listening, unlike a press on the wrong device, which leaves the
        // card waiting.
        Assert.False(card.IsListening);
        Assert.Equal(message, card.message.Value);
        Assert.Equal(before, Enum.GetValues<InputAction>().Select(a => (game.Engine.Input.Bindings.KeyOf(a), game.Engine.Input.Bindings.ButtonOf(a))));
        // A refusal must not write even the unchanged bindings: a key that was never chosen stays
        // absent from the store.
        Assert.DoesNotContain(SavedKeys.ActionKeys.Concat(SavedKeys.ActionButtons), k => k.IsSavedIn(store));
    }

    [Fact]
    public void Pausing_and_going_back_may_share_a_key_as_Escape_does_but_pecking_shares_none()
    {
        // No game is needed here, as the rules depend only on the bindings passed in. Check only
        // answers; Bind is what changes them.
        var bindings = new KeyBindings();
        Assert.True(PlayerControls.Check(bindings, InputAction.Back, Key.Escape).Bound);
        bindings.Bind(InputAction.Pause, Key.P);
        Assert.True(PlayerControls.Check(bindings, InputAction.Back, Key.P).Bound);
        // The result names the action that holds the key as well as the reason, which is what a
        // message such as "already used for Pause" needs.
        Assert.Equal(new BindResult(BindRefusal.InUse, InputAction.Pause), PlayerControls.Check(bindings, InputAction.Peck, Key.P));
        Assert.True(PlayerControls.Check(bindings, InputAction.Peck, Key.Space).Bound); // its own key again
    }

    [Fact]
    public void The_wrong_device_asks_again_a_click_gives_up_and_reset_brings_the_defaults_back()
    {
        var store = new MemorySettingsStore();
        var (game, card) = Open(store);
        // The card waits for a pad button but gets a keyboard key: Z must neither be bound nor end
        // the wait.
        card.ListenForButton((int)InputAction.Peck);
        game.Host.PressKey(Key.Z);
        game.Host.Step(2);
        Assert.True(card.IsListening);
        Assert.Equal("Press a button on the gamepad", card.message.Value);
        // A tap gives up without choosing, so the label goes back to the button that was bound
        // before.
        game.Host.Tap(10f, 10f);
        game.Host.Step(2);
        Assert.False(card.IsListening);
        Assert.Equal("A", card.buttonLabels[0].Value);

        Rebind(game, card, InputAction.Back, Key.Backspace);
        Assert.Equal(Key.Backspace, game.Engine.Input.Bindings.KeyOf(InputAction.Back));
        card.ResetToDefaults();
        Assert.Equal(Key.Escape, game.Engine.Input.Bindings.KeyOf(InputAction.Back));
        Assert.Equal("Keys and buttons are back to their defaults", card.message.Value);
        // Reset removes the saved entry instead of saving the default, so a missing entry is what
        // stands for the default.
        Assert.False(SavedKeys.ActionKeys[(int)InputAction.Back].IsSavedIn(store));
    }

    [Fact]
    public void The_back_key_the_player_chose_backs_out_of_the_card_and_the_panel_and_Escape_no_longer_does()
    {
        var (game, card) = Open(new MemorySettingsStore());
        // Back and Pause share Escape by default. Moving Back alone to Backspace separates them,
        // so Escape is left with pausing only.
        Rebind(game, card, InputAction.Back, Key.Backspace);
        var panel = game.Engine.Find<GameSettings>();
        game.Host.PressKey(Key.Escape); // still the pause key: nothing to pause here
        game.Host.Step(2);
        Assert.True(card.IsOpen);
        // One press closes one layer: the first Backspace takes the card away, and the second
        // reaches the panel beneath it.
        game.Host.PressKey(Key.Backspace);
        game.Host.Step(2);
        Assert.False(card.IsOpen);
        game.Host.PressKey(Key.Backspace);
        game.Host.StepSeconds(0.8f);
        Assert.False(panel.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// The last row is the control: a sound name is honoured, so the other rows fall back because
    /// of their values and not because saved keys are ignored.
    /// </summary>
    [Theory]
    [InlineData("Escape", Key.Space)] // would share with pausing and going back
    [InlineData("Enter", Key.Space)] // kept for the menus
    [InlineData("PadB", Key.Space)] // a pad's button is no key
    [InlineData("Banana", Key.Space)]
    [InlineData("X", Key.X)]
    public void A_saved_key_that_is_damaged_or_not_acceptable_reads_as_the_default(string saved, Key peck)
    {
        var store = new MemorySettingsStore();
        // The raw text goes in past the card's checks and before the game is built, since the
        // bindings are read from the store at the start.
        store.SetString(SavedKeys.ActionKeys[(int)InputAction.Peck].Name, saved);
        var game = new HeadlessGame(store);
        Assert.Equal(peck, game.Engine.Input.Bindings.KeyOf(InputAction.Peck));
    }
}
