namespace Grainhop.Game.FootballMode;

/// <summary>What a tap did in a Football run.</summary>
public enum TapOutcome
{
    /// <summary>Paused, over, or the same press again just after a touch: nothing happens.</summary>
    Ignored = 0,
    KickOff = 1,
    Touch = 2,

    /// <summary>No ball in reach: the run is over.</summary>
    Whiff = 3,
}
