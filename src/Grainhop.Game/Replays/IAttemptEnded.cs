namespace Grainhop.Game.Replays;

/// <summary>What hears of the end of every attempt the player played: the replays kept and checked.</summary>
public interface IAttemptEnded
{
    /// <summary>An attempt the player played has ended, won or failed.</summary>
    void AttemptEnded(Replay replay);
}
