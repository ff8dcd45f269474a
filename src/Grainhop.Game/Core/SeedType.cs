/*
 * Selects which parts a seed shows and how it reacts when eaten.
 */
namespace Grainhop.Game.Core;

/// <summary>What a seed is.</summary>
public enum SeedType
{
    Good = 0,
    Bad = 1,
    Bomb = 2,
    Laser = 3,
    Respawn = 4,
    Color = 5,
    UFO = 6,
    Freeze = 7,
    Fire = 8,
}
