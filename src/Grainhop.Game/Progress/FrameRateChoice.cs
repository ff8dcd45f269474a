namespace Grainhop.Game.Progress;

/// <summary>
/// The player's frame rate: follow the display, 60, 120 or 144 frames a second, or no limit. Saved; a value
/// that is not one of the choices reads as following the display. The desktop host's frame limiter reads it
/// from the engine's <see cref="FramePace"/>, which a run without a window does not have.
/// </summary>
public static class FrameRateChoice
{
    public static int Read()
    {
        int value = SavedKeys.FrameRate.Read();
        return FramePace.Choices.Contains(value) ? value : FramePace.FollowDisplay;
    }

    /// <summary>Hands the saved choice to the frame limiter.</summary>
    public static void Apply()
    {
        if (Pace is { } pace) pace.Choice = Read();
    }

    /// <summary>The next choice round the list, saved and applied.</summary>
    public static void Next()
    {
        SavedKeys.FrameRate.Write(FramePace.NextChoice(Read()));
        PlayerPrefs.Save();
        Apply();
    }

    /// <summary>Shows the saved choice on the settings panel's line (the display's own rate when it follows the display).</summary>
    public static void Show(Text text)
    {
        int choice = Read();
        if (choice == FramePace.FollowDisplay) UiText.Show(text, TextKey.FrameRateDisplay, UiText.Number(Pace?.DisplayRate ?? 60));
        else if (choice == FramePace.Unlimited) UiText.Show(text, TextKey.FrameRateUnlimited);
        else UiText.Show(text, TextKey.FrameRateNumber, UiText.Number(choice));
    }

    /// <summary>Tells the frame limiter what this frame needs (nothing, where no window draws the game).</summary>
    public static void Ask(FrameNeed need) => Pace?.Ask(need);

    private static FramePace? Pace => GameEngine.Current.GetService<FramePace>();
}
