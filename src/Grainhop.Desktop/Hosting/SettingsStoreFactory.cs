namespace Grainhop.Desktop.Hosting;

/// <summary>The store the desktop game runs on, what the player should be told about it, and the folder lock.</summary>
internal sealed class DesktopStorage : IDisposable
{
    private readonly OtherCopiesWatch? watch;

    public DesktopStorage(ISettingsStore store, SettingsHealth health, string? folder, SaveFolderLock? folderLock, OtherCopiesWatch? watch = null)
    {
        Store = store;
        Health = health;
        Folder = folder;
        FolderLock = folderLock;
        this.watch = watch;
    }

    public ISettingsStore Store { get; }

    public SettingsHealth Health { get; }

    /// <summary>The save folder, or null when there is none and the game plays without saving.</summary>
    public string? Folder { get; }

    public SaveFolderLock? FolderLock { get; }

    public void Dispose()
    {
        watch?.Dispose();
        (Store as IDisposable)?.Dispose();
        FolderLock?.Dispose();
    }
}

/// <summary>Makes the settings store the desktop game runs on, in its data folder. Nothing here stops the game.</summary>
internal static class SettingsStoreFactory
{
    /// <summary>
    /// The folder for the game's files: the host's, else the user's XDG data folder. Null when the user has
    /// none; the store creates the folder itself and copes when it cannot.
    /// </summary>
    public static string? ResolveDataFolder(string? hostFolder) => SettingsLocation.Resolve(hostFolder);

    public static DesktopStorage Create(string? dataFolder, Action<string> warn)
    {
        var health = new SettingsHealth();
        if (dataFolder is null)
        {
            warn("There is no data folder to save in (HOME is unset or missing, XDG_DATA_HOME is not an absolute path). Playing without saving.");
            health.Report(SettingsNoticeKind.NotSaving, "");
            return new DesktopStorage(new MemorySettingsStore(), health, null, null);
        }

        // Taken before the store opens, so a copy that starts second knows at once; the watch tells a copy
        // already running when another starts, and when it is alone again.
        var folderLock = SaveFolderLock.Take(dataFolder);
        var watch = new OtherCopiesWatch(folderLock, health, dataFolder, warn);
        var store = new SqliteSettingsStore(dataFolder, warn, health: health);
        return new DesktopStorage(store, health, dataFolder, folderLock, watch);
    }
}
