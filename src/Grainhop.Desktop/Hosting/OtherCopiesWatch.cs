namespace Grainhop.Desktop.Hosting;

/// <summary>
/// Looks, on a worker once a second, whether another copy of the game runs on the save folder, and tells
/// the player through <see cref="SettingsHealth"/> when one starts or when this copy is alone again: the copy
/// started first hears of the second as the second hears of it.
/// </summary>
internal sealed class OtherCopiesWatch : IDisposable
{
    public static readonly TimeSpan Every = TimeSpan.FromSeconds(1);

    private readonly SaveFolderLock folderLock;
    private readonly SettingsHealth health;
    private readonly string folder;
    private readonly Action<string> warn;
    private readonly Timer timer;
    private readonly object looking = new();
    private bool told;
    private bool disposed;

    public OtherCopiesWatch(SaveFolderLock folderLock, SettingsHealth health, string folder, Action<string> warn)
    {
        this.folderLock = folderLock;
        this.health = health;
        this.folder = folder;
        this.warn = warn;
        Tell(folderLock.HeldElsewhere);
        timer = new Timer(_ => Look(), null, Every, Every);
    }

    public void Dispose()
    {
        lock (looking)
        {
            disposed = true;
            timer.Dispose();
        }
    }

    private void Look()
    {
        lock (looking)
        {
            if (disposed) return;
            Tell(folderLock.OthersRunning());
        }
    }

    private void Tell(bool othersRunning)
    {
        if (othersRunning == told) return;
        told = othersRunning;
        if (othersRunning)
        {
            warn($"Another copy of the game is running on {folder}; both save, and progress is merged.");
            health.Report(SettingsNoticeKind.OtherCopyRunning, folder);
        }
        else
        {
            health.Clear(SettingsNoticeKind.OtherCopyRunning);
        }
    }
}
