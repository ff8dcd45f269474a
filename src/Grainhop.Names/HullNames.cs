namespace Grainhop.Names;

/// <summary>Names on the hull fruits' skeletons beyond the nut skins their seeds share.</summary>
public static class HullNames
{
    /// <summary>The skin of an eaten hull seed: its empty socket.</summary>
    public const string EmptySeed = "empty";

    /// <summary>The counter dial's one-second sweep, which the durian freezes at the fraction done.</summary>
    public const string CounterIdle = "timer_ide";
}
