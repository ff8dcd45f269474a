namespace Grainhop.Engine.Services;

/// <summary>
/// Whether the player can see and reach the game: the window has the keyboard focus and is not minimised.
/// The host reports every change; when the game goes out of reach it asks the running scene to pause, and
/// whatever runs that scene (a level, an endless run) answers <see cref="PauseRequested"/> by pausing itself.
/// </summary>
public sealed class FocusService
{
    public bool HasFocus { get; private set; } = true;

    public bool IsHidden { get; private set; }

    /// <summary>The player is away: the window is in the background or minimised.</summary>
    public bool IsAway => !HasFocus || IsHidden;

    /// <summary>Raised once each time the game goes from within reach to out of it.</summary>
    public event Action? PauseRequested;

    /// <summary>Raised on every change of <see cref="IsAway"/> (the audio goes quiet and comes back on it).</summary>
    public event Action? AwayChanged;

    public void Set(bool hasFocus, bool isHidden)
    {
        bool wasAway = IsAway;
        HasFocus = hasFocus;
        IsHidden = isHidden;
        if (wasAway == IsAway) return;
        AwayChanged?.Invoke();
        if (IsAway) PauseRequested?.Invoke();
    }
}
