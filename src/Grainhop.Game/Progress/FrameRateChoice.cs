namespace Grainhop.Game.Progress;

/// <summary>
/// The player's frame rate: follow the display, 60, 120 or 144 frames a second, or no limit. Saved; a value
/// that is not one of the choices reads as following the display. The desktop host's frame limiter reads it
/// from the engine's <see cref="FramePace"/>, which a run without a window does not have.
/// </summary>
public static class FrameRateChoice
{
    public static int Read(ISettingsStore store)
    {
        int value = SavedKeys.FrameRate.Read(store);
        return FramePace.Choices.Contains(value) ? value : FramePace.FollowDisplay;
    }

    /// <summary>Hands the saved choice to the frame limiter.</summary>
    public static void Apply(GameEngine engine)
    {
        if (engine.Services.Find<FramePace>() is { } pace) pace.Choice = Read(engine.Settings);
    }

    /// <summary>The next choice round the list, saved and applied.</summary>
    public static void Next(GameEngine engine)
    {
        SavedKeys.FrameRate.Write(engine.Settings, FramePace.NextChoice(Read(engine.Settings)));
        engine.Settings.Save();
        Apply(engine);
    }

    /// <summary>Shows the saved choice on the settings panel's line (the display's own rate when it follows the display).</summary>
    public static void Show(GameEngine engine, Text text)
    {
        int choice = Read(engine.Settings);
        if (choice == FramePace.FollowDisplay) UiText.Show(text, TextKey.FrameRateDisplay, UiText.Number(engine.Services.Find<FramePace>()?.DisplayRate ?? 60));
        else if (choice == FramePace.Unlimited) UiText.Show(text, TextKey.FrameRateUnlimited);
        else UiText.Show(text, TextKey.FrameRateNumber, UiText.Number(choice));
    }

    /// <summary>Tells the frame limiter what this frame needs (nothing, where no window draws the game).</summary>
    public static void Ask(GameEngine engine, FrameNeed need) => engine.Services.Find<FramePace>()?.Ask(need);
}
