using Grainhop.Engine;

namespace Grainhop.Desktop;

/// <summary>Makes the settings store the desktop game runs on, in its data folder.</summary>
internal static class SettingsStoreFactory
{
    /// <summary>The folder for the game's files: the host's, else the user's XDG data folder; created.</summary>
    public static string ResolveDataFolder(string? hostFolder)
    {
        string folder = SettingsLocation.Resolve(hostFolder);
        Directory.CreateDirectory(folder);
        return folder;
    }

    public static SqliteSettingsStore Create(string dataFolder, Action<string> warn) => new(dataFolder, warn);
}
