namespace Grainhop.Game.Core;

/// <summary>The tutorial a level shows before play starts.</summary>
public enum TutorialType
{
    TT_None = 0,
    TT_GoodAndBad = 1,
    TT_Bomb = 2,
    TT_Worm = 3,
}
