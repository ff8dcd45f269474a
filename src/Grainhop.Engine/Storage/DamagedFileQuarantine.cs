using System.Globalization;

namespace Grainhop.Engine.Storage;

/// <summary>Moves a damaged settings file aside, with its journal, so it is kept and a fresh file can take its place.</summary>
internal static class DamagedFileQuarantine
{
    // A journal left beside a fresh file would be played back into it; the pair must move together.
    private static readonly string[] Companions = ["-journal", "-wal", "-shm"];

    /// <summary>Returns the new path of the damaged file. Throws IOException or UnauthorizedAccessException when it cannot be moved.</summary>
    public static string MoveAside(string filePath, DateTimeOffset utcNow)
    {
        string stamp = utcNow.UtcDateTime.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = FreeName($"{filePath}.damaged-{stamp}");
        if (Directory.Exists(filePath)) Directory.Move(filePath, target);
        else File.Move(filePath, target);

        foreach (var suffix in Companions)
        {
            if (File.Exists(filePath + suffix)) File.Move(filePath + suffix, target + suffix);
        }
        return target;
    }

    private static string FreeName(string stem)
    {
        string name = stem;
        for (int n = 2; Taken(name); n++) name = $"{stem}-{n}";
        return name;
    }

    private static bool Taken(string name)
    {
        if (File.Exists(name) || Directory.Exists(name)) return true;
        foreach (var suffix in Companions)
        {
            if (File.Exists(name + suffix)) return true;
        }
        return false;
    }
}
