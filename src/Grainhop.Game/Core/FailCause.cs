namespace Grainhop.Game.Core;

/// <summary>What a peck that failed a level hit.</summary>
public enum FailCause
{
    /// <summary>A bad seed (one with no worm out).</summary>
    BadSeed,

    /// <summary>A nut whose shell was shut.</summary>
    ShutShell,

    /// <summary>The hull away from a detonator.</summary>
    Hull,

    /// <summary>A bad insect.</summary>
    BadInsect,
}
