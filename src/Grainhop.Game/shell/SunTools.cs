namespace Grainhop;

public static class SunTools
{
    /// <summary>The device clock as whole seconds since 1970-01-01 00:00 UTC, truncated.</summary>
    public static int GetUnixTimes() => (int)Clock.UnixSeconds;
}
