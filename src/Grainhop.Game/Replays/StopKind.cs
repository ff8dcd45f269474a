namespace Grainhop.Game.Replays;

/// <summary>What the player did to the play of an attempt, besides tapping.</summary>
public enum StopKind
{
    /// <summary>The pause menu (or the window left): play stops.</summary>
    Pause = 1,

    /// <summary>Play goes on after a pause.</summary>
    GoOn = 2,

    /// <summary>The revive: play goes on after a failed peck.</summary>
    Revive = 3,
}
