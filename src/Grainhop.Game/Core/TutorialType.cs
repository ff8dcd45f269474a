namespace Grainhop.Game.Core;

/// <summary>The tutorial a level shows before play starts.</summary>
public enum TutorialType
{
    None = 0,
    GoodAndBad = 1,
    Bomb = 2,
    Worm = 3,
}
