namespace Grainhop.Engine.Storage;

/// <summary>Where the settings file lives: the host's folder, else the user's XDG data folder.</summary>
public static class SettingsLocation
{
    public const string FileName = "settings.db";

    private const string AppFolderName = "grainhop";

    /// <summary>
    /// The folder for the store; <paramref name="hostFolder"/> wins when given. Null when the user has no
    /// usable data folder: the game then plays without saving rather than saving into a shared folder.
    /// </summary>
    public static string? Resolve(string? hostFolder) =>
        Resolve(hostFolder, Environment.GetEnvironmentVariable, () => Environment.GetEnvironmentVariable("HOME"), Directory.Exists);

    /// <summary>The same, with the environment, the home folder and the file system supplied by the caller.</summary>
    public static string? Resolve(string? hostFolder, Func<string, string?> environment, Func<string?> homeFolder, Func<string, bool> folderExists)
    {
        ArgumentNullException.ThrowIfNull(environment);
        ArgumentNullException.ThrowIfNull(homeFolder);
        ArgumentNullException.ThrowIfNull(folderExists);
        if (!string.IsNullOrWhiteSpace(hostFolder)) return Path.GetFullPath(hostFolder);

        // The XDG rules say a relative path in the variable is invalid and must be ignored.
        string? dataHome = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(dataHome) && Path.IsPathFullyQualified(dataHome)) return Path.Combine(dataHome, AppFolderName);

        // A home that is unset, relative or missing is no place for saves; a temporary folder is shared
        // with every user of the machine, so there is no fallback.
        string? home = homeFolder();
        if (string.IsNullOrEmpty(home) || !Path.IsPathFullyQualified(home) || !folderExists(home)) return null;
        return Path.Combine(home, ".local", "share", AppFolderName);
    }

    public static string FilePath(string folder) => Path.Combine(folder, FileName);

    /// <summary>
    /// The file a save really goes to: the final target when <paramref name="filePath"/> is a symbolic link to
    /// a file (a save linked into a synced folder), so a repair moves and replaces the target beside it and
    /// the link stays. The path itself otherwise, a link to nothing or a loop of links included.
    /// </summary>
    public static string FollowLinks(string filePath)
    {
        try
        {
            var info = new FileInfo(filePath);
            if (info.LinkTarget is null) return filePath;
            return info.ResolveLinkTarget(returnFinalTarget: true) is FileInfo { Exists: true } target ? target.FullName : filePath;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return filePath;
        }
    }
}
