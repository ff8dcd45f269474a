namespace Grainhop.Desktop;

/// <summary>
/// The folder for the game's files: one given by the host wins; else $XDG_DATA_HOME/grainhop when that is an
/// absolute path; else ~/.local/share/grainhop. The folder is created.
/// </summary>
public static class DataFolderLocator
{
    public static string Resolve(string? hostFolder, Func<string, string?>? environment = null, string? home = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        string folder;
        if (!string.IsNullOrWhiteSpace(hostFolder))
        {
            folder = Path.GetFullPath(hostFolder);
        }
        else if (environment("XDG_DATA_HOME") is { Length: > 0 } xdg && Path.IsPathRooted(xdg))
        {
            folder = Path.Combine(xdg, "grainhop");
        }
        else
        {
            home ??= Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            folder = Path.Combine(home, ".local", "share", "grainhop");
        }
        Directory.CreateDirectory(folder);
        return folder;
    }
}
