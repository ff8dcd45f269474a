namespace Grainhop.Game.Progress;

/// <summary>
/// The player's "reduce motion" switch: while it is on the camera does not shake or rock and a missed peck
/// does not jolt the fruit. Saved; off while absent.
/// </summary>
public static class ReducedMotion
{
    public static bool IsOn(ISettingsStore store) => SavedKeys.ReduceMotion.Read(store) == 1;

    public static void Set(ISettingsStore store, bool on) => SavedKeys.ReduceMotion.Write(store, on ? 1 : 0);
}
