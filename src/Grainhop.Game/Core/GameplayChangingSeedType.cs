namespace Grainhop.Game.Core;

/// <summary>The one power-up seed a fruit places when it builds its seeds.</summary>
public enum GameplayChangingSeedType
{
    GCST_None = 0,
    GCST_UFO = 1,
    GCST_Freeze = 2,
    GCST_Fire = 3,
}
