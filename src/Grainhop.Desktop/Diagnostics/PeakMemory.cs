namespace Grainhop.Desktop.Diagnostics;

/// <summary>The process's peak resident memory, as the kernel counts it (Linux); null where it cannot be read.</summary>
internal static class PeakMemory
{
    public static long? Kilobytes()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (!line.StartsWith("VmHWM:", StringComparison.Ordinal)) continue;
                var digits = line.AsSpan(6).Trim();
                int space = digits.IndexOf(' ');
                return long.Parse(space < 0 ? digits : digits[..space], System.Globalization.CultureInfo.InvariantCulture);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
        }
        return null;
    }
}
