namespace Grainhop.Game.Core;

/// <summary>Which shot sound goes with a move of the bird.</summary>
public enum HenSound
{
    None,
    Rifle,
    Pistol,
    ShotGun,
}
