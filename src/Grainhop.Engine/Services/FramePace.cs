namespace Grainhop.Engine.Services;

/// <summary>What the frames on screen need, from the quietest: the least a frame's callers asked for.</summary>
public enum FrameNeed
{
    /// <summary>A card that stops play (the pause menu): it may be drawn rarely once the player is idle.</summary>
    Paused = 0,

    /// <summary>A menu: drawn at a low rate once the player is idle. What a frame needs when nobody asks.</summary>
    Menu = 1,

    /// <summary>Play: every frame at the full rate.</summary>
    Play = 2,
}

/// <summary>
/// Between the game and the desktop host's frame limiter: the game says what each frame needs (play, a
/// menu, a pause card) and holds the player's frame rate choice; the host reads both and tells the display's
/// refresh rate. A host that draws nothing (headless) has none, and the game's asks go nowhere.
/// </summary>
public sealed class FramePace
{
    /// <summary>The frame rate choice that follows the display (with vertical sync where the driver keeps it).</summary>
    public const int FollowDisplay = 0;

    /// <summary>The frame rate choice that draws as fast as the machine can.</summary>
    public const int Unlimited = -1;

    /// <summary>The choices the settings panel steps through, in order.</summary>
    public static readonly IReadOnlyList<int> Choices = [FollowDisplay, 60, 120, 144, Unlimited];

    private FrameNeed? asked;

    /// <summary>The player's choice: <see cref="FollowDisplay"/>, <see cref="Unlimited"/> or frames a second.</summary>
    public int Choice { get; set; } = FollowDisplay;

    /// <summary>The display's refresh rate, as the host reads it (60 where it cannot tell).</summary>
    public int DisplayRate { get; set; } = 60;

    /// <summary>The frames a second the choice draws while playing; 0 for no limit.</summary>
    public int FullRate => Choice switch
    {
        FollowDisplay => DisplayRate,
        Unlimited => 0,
        _ => Choice,
    };

    /// <summary>Asks this frame for <paramref name="need"/>; the most asked in a frame wins.</summary>
    public void Ask(FrameNeed need)
    {
        if (asked is not { } before || need > before) asked = need;
    }

    /// <summary>The host, once a frame: what the frame asked for (a menu when nobody asked), and a fresh start.</summary>
    public FrameNeed TakeNeed()
    {
        var need = asked ?? FrameNeed.Menu;
        asked = null;
        return need;
    }

    /// <summary>The next choice after <paramref name="choice"/>, round the list (an unknown one goes to the first).</summary>
    public static int NextChoice(int choice)
    {
        for (int i = 0; i < Choices.Count; i++)
        {
            if (Choices[i] == choice) return Choices[(i + 1) % Choices.Count];
        }
        return Choices[0];
    }
}
