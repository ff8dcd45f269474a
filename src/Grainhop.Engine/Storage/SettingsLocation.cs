namespace Grainhop.Engine;

/// <summary>Where the settings file lives: the host's folder, else the user's XDG data folder.</summary>
public static class SettingsLocation
{
    public const string FileName = "settings.db";

    private const string AppFolderName = "grainhop";

    /// <summary>The folder for the store; <paramref name="hostFolder"/> wins when given.</summary>
    public static string Resolve(string? hostFolder) =>
        Resolve(hostFolder, Environment.GetEnvironmentVariable, () => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The same, with the environment and the home folder supplied by the caller.</summary>
    public static string Resolve(string? hostFolder, Func<string, string?> environment, Func<string?> homeFolder)
    {
        ArgumentNullException.ThrowIfNull(environment);
        ArgumentNullException.ThrowIfNull(homeFolder);
        if (!string.IsNullOrWhiteSpace(hostFolder)) return Path.GetFullPath(hostFolder);

        // The XDG rules say a relative path in the variable is invalid and must be ignored.
        string? dataHome = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(dataHome) && Path.IsPathFullyQualified(dataHome)) return Path.Combine(dataHome, AppFolderName);

        string? home = homeFolder();

        // No usable home at all (a bare service account): keep the game running from the temp folder.
        if (string.IsNullOrEmpty(home) || !Path.IsPathFullyQualified(home)) return Path.Combine(Path.GetTempPath(), AppFolderName);
        return Path.Combine(home, ".local", "share", AppFolderName);
    }

    public static string FilePath(string folder) => Path.Combine(folder, FileName);
}
