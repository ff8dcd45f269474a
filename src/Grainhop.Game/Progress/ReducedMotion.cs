namespace Grainhop.Game.Progress;

/// <summary>
/// The player's "reduce motion" switch: while it is on the camera does not shake or rock and a missed peck
/// does not jolt the fruit. Saved; off while absent.
/// </summary>
public static class ReducedMotion
{
    public static bool IsOn => SavedKeys.ReduceMotion.Read() == 1;

    public static void Set(bool on) => SavedKeys.ReduceMotion.Write(on ? 1 : 0);
}
