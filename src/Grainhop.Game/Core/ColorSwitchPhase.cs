namespace Grainhop.Game.Core;

/// <summary>Where a fruit's colour switch is: begun (bad seeds turned good), on its way out, over (they are bad again).</summary>
public enum ColorSwitchPhase
{
    Started,
    Ending,
    Ended,
}
