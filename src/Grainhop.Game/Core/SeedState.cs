namespace Grainhop.Game.Core;

/// <summary>What condition a seed is in.</summary>
public enum SeedState
{
    Default = 0,
    Eaten = 1,
    Worm = 2,
    Respawn = 3,
    Hull = 4,
}
