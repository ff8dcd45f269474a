namespace Grainhop.Game.Shell;

public static class SunTools
{
    /// <summary>The device clock as whole seconds since 1970-01-01 00:00 UTC, truncated; 64-bit, so right past 2038.</summary>
    public static long GetUnixTimes() => Clock.UnixSeconds;
}
