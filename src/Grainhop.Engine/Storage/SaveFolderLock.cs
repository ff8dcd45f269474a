namespace Grainhop.Engine.Storage;

/// <summary>
/// The lock files by which copies of the game running on one save folder know of each other. Every copy
/// holds a file of its own open and locked for as long as it runs (<c>running-ID.lock</c>), and the first
/// copy also holds <see cref="FileName"/>, as older builds do, so either can tell the other is there. The
/// operating system drops a lock when its process ends in any way, a kill included, so a file left behind
/// never blocks anyone; such a file is removed by the next copy that looks.
/// </summary>
public sealed class SaveFolderLock : IDisposable
{
    public const string FileName = "running.lock";

    private const string OwnPrefix = "running-";
    private const string OwnSuffix = ".lock";

    // What .NET reports when another process holds the file's lock: a sharing violation on Windows, the
    // errno of a refused flock (EWOULDBLOCK: 11 on Linux, 35 on macOS) elsewhere.
    private static readonly int[] LockRefused = [unchecked((int)0x80070020), 11, 35];

    private readonly string folder;
    private readonly FileStream? held;
    private readonly FileStream? own;
    private readonly object looking = new();

    private SaveFolderLock(string folder, FileStream? held, FileStream? own)
    {
        this.folder = folder;
        this.held = held;
        this.own = own;
    }

    /// <summary>True when this copy holds the first copy's lock; false when another copy holds it or the folder cannot hold one.</summary>
    public bool Held => held is not null;

    /// <summary>True when another copy was running on the folder as this one took its locks.</summary>
    public bool HeldElsewhere { get; private set; }

    public static SaveFolderLock Take(string folder)
    {
        FileStream? first = null;
        bool refused = false;
        try
        {
            Directory.CreateDirectory(folder);
            first = TryLock(Path.Combine(folder, FileName), FileMode.OpenOrCreate, out refused);
            var taken = new SaveFolderLock(folder, first, TakeOwn(folder));
            taken.HeldElsewhere = refused || taken.OthersRunning();
            return taken;
        }
        catch (Exception e) when (SqliteFaults.IsFileSystemFault(e))
        {
            first?.Dispose();
            return new SaveFolderLock(folder, null, null) { HeldElsewhere = refused };
        }
    }

    /// <summary>
    /// Whether another copy runs on the folder now: one holds the first copy's lock, or a file of its own.
    /// Files of copies that have ended are removed on the way. Safe to call from any thread.
    /// </summary>
    public bool OthersRunning()
    {
        lock (looking)
        {
            if (own is null) return false;
            try
            {
                if (held is null && IsLockedElsewhere(Path.Combine(folder, FileName), remove: false)) return true;
                foreach (var path in Directory.EnumerateFiles(folder, OwnPrefix + "*" + OwnSuffix))
                {
                    if (path != own.Name && IsLockedElsewhere(path, remove: true)) return true;
                }
                return false;
            }
            catch (Exception e) when (SqliteFaults.IsFileSystemFault(e))
            {
                return false;
            }
        }
    }

    public void Dispose()
    {
        lock (looking)
        {
            if (own is not null)
            {
                TryDelete(own.Name);
                own.Dispose();
            }
            held?.Dispose();
        }
    }

    /// <summary>A file of this copy's own, under a name no other copy has (two machines may share a folder and a process id).</summary>
    private static FileStream? TakeOwn(string folder)
    {
        for (int attempt = 0; attempt < 3; attempt++)
        {
            string path = Path.Combine(folder, $"{OwnPrefix}{Environment.ProcessId}-{Guid.NewGuid():N}{OwnSuffix}");
            // Refused only if a copy looking at the folder caught the new file before it was locked: try another name.
            if (TryLock(path, FileMode.CreateNew, out _) is { } stream) return stream;
        }
        return null;
    }

    private static FileStream? TryLock(string path, FileMode mode, out bool refused)
    {
        refused = false;
        try
        {
            return new FileStream(path, mode, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (Array.IndexOf(LockRefused, e.HResult) >= 0)
        {
            refused = true;
            return null;
        }
    }

    /// <summary>True when another process holds the file's lock; a file no one holds is removed when <paramref name="remove"/>.</summary>
    private static bool IsLockedElsewhere(string path, bool remove)
    {
        FileStream? probe;
        try
        {
            probe = TryLock(path, FileMode.Open, out bool refused);
            if (refused) return true;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return false;
        }
        using (probe)
        {
            // Removed while locked here, so a copy just starting cannot take this very file meanwhile.
            if (remove && probe is not null) TryDelete(path);
        }
        return false;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (SqliteFaults.IsFileSystemFault(e))
        {
        }
    }
}
