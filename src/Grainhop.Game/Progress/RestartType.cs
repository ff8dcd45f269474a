namespace Grainhop.Game.Progress;

/// <summary>Which place a freshly loaded scene opens first.</summary>
public enum RestartType
{
    RT_None = 0,
    RT_Skins = 1,
    RT_Gameplay = 2,
    RT_Levels = 3,
    RT_Feeding = 4,
    RT_Football = 5,
}
