namespace Grainhop.Engine.Storage;

/// <summary>
/// A lock file that the running copy of the game holds open for as long as it runs, so a second copy on
/// the same save folder can tell. The operating system drops the lock when the process ends in any way,
/// a kill included, so a stale file never blocks anyone.
/// </summary>
public sealed class SaveFolderLock : IDisposable
{
    public const string FileName = "running.lock";

    // What .NET reports when another process holds the file's lock: a sharing violation on Windows, the
    // errno of a refused flock (EWOULDBLOCK: 11 on Linux, 35 on macOS) elsewhere.
    private static readonly int[] LockRefused = [unchecked((int)0x80070020), 11, 35];

    private readonly FileStream? held;

    private SaveFolderLock(FileStream? held) => this.held = held;

    /// <summary>True when this copy holds the lock; false when another copy holds it or the folder cannot hold one.</summary>
    public bool Held => held is not null;

    /// <summary>True when the lock file exists and another copy holds it.</summary>
    public bool HeldElsewhere { get; private init; }

    public static SaveFolderLock Take(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            return new SaveFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (Array.IndexOf(LockRefused, e.HResult) >= 0)
        {
            return new SaveFolderLock(null) { HeldElsewhere = true };
        }
        catch (Exception e) when (SqliteFaults.IsFileSystemFault(e))
        {
            return new SaveFolderLock(null);
        }
    }

    public void Dispose() => held?.Dispose();
}
