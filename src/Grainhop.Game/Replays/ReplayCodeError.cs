namespace Grainhop.Game.Replays;

/// <summary>Why a pasted text is not a replay that can be played.</summary>
public enum ReplayCodeError
{
    None = 0,

    /// <summary>Not a replay code, or one whose check does not hold.</summary>
    Damaged,

    /// <summary>A replay code that stops short of its end.</summary>
    Truncated,

    /// <summary>A replay code of another version of the game, whose rules it would not play the same under.</summary>
    OtherVersion,

    /// <summary>Longer than any replay the game keeps.</summary>
    TooLong,

    /// <summary>A replay of a level the player has not reached yet.</summary>
    LevelLocked,
}
