namespace Grainhop.Game.Core;

/// <summary>The one power-up seed a fruit places when it builds its seeds.</summary>
public enum PowerUpKind
{
    None = 0,
    UFO = 1,
    Freeze = 2,
    Fire = 3,
}
