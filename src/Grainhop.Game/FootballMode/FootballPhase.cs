namespace Grainhop.Game.FootballMode;

/// <summary>Where a Football run is: the ball waiting on the bird's head, in play, or lost.</summary>
public enum FootballPhase
{
    KickOff = 0,
    InPlay = 1,
    Over = 2,
}
