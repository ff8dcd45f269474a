namespace Grainhop.Engine.Storage;

/// <summary>
/// Replaces a damaged settings file without ever holding the recovered values only in memory: they are
/// written whole into a new file first, then the damaged file is moved aside, then the new file takes its
/// place. A process killed between the steps leaves either the damaged file in place (the repair runs
/// again) or the finished new file beside it (adopted at the next start).
/// </summary>
internal sealed class SettingsRecovery
{
    private const string RecoveredSuffix = ".recovered";
    private const string DamagedInfix = ".damaged-";
    private static readonly string[] Companions = ["-journal", "-wal", "-shm"];

    private readonly SettingsConnections connections;
    private DateTimeOffset stamp;
    private string? movedAside;

    private readonly Func<string, DateTimeOffset, string> moveAside;

    /// <param name="moveAside">Moves the damaged file aside and returns its new path (a seam for tests).</param>
    public SettingsRecovery(SettingsConnections connections, Func<string, DateTimeOffset, string>? moveAside = null)
    {
        this.connections = connections;
        this.moveAside = moveAside ?? DamagedFileQuarantine.MoveAside;
    }

    /// <summary>A repair has begun and has not reached the file yet.</summary>
    public bool Pending { get; private set; }

    private string FilePath => connections.FilePath;

    private string RecoveredPath => FilePath + RecoveredSuffix;

    public void Begin(DateTimeOffset now)
    {
        Pending = true;
        stamp = now;
    }

    /// <summary>Writes every value into the new file and swaps it in; false, with the reason, when a step failed.</summary>
    /// <param name="damagedFileStuck">The damaged file could not be moved aside; it must never be written to.</param>
    public bool TryFinish(IReadOnlyDictionary<string, SettingValue> values, out string problem, out string? damagedCopy, out bool damagedFileStuck)
    {
        damagedCopy = null;
        damagedFileStuck = false;
        problem = "";
        DeleteQuietly(RecoveredPath);

        var everything = new PendingSettingChanges();
        foreach (var key in values.Keys) everything.Touch(key);
        var recovered = new SettingsConnections(RecoveredPath, TimeSpan.FromSeconds(1)) { ReadOnlyMedium = connections.ReadOnlyMedium };
        bool nothingToKeep = values.Count == 0;
        if (!nothingToKeep && !SettingsFileWriter.TryWrite(recovered, everything, values, out problem))
        {
            DeleteQuietly(RecoveredPath);
            problem = $"the repaired copy could not be written ({problem})";
            return false;
        }

        try
        {
            // Only now, with the whole copy on disk, is the damaged file given up.
            if (File.Exists(FilePath) || Directory.Exists(FilePath)) movedAside = moveAside(FilePath, stamp);
        }
        catch (Exception e) when (SqliteFaults.IsFileSystemFault(e))
        {
            damagedFileStuck = true;
            DeleteQuietly(RecoveredPath);
            problem = $"the damaged file {FilePath} could not be moved aside ({e.Message})";
            return false;
        }

        try
        {
            if (!nothingToKeep) File.Move(RecoveredPath, FilePath);
        }
        catch (Exception e) when (SqliteFaults.IsFileSystemFault(e))
        {
            problem = $"the repaired copy could not take the damaged file's place ({e.Message})";
            return false;
        }
        damagedCopy = movedAside ?? FilePath;
        Pending = false;
        return true;
    }

    /// <summary>
    /// At start: a finished new file whose swap was cut short takes the missing file's place. True when it
    /// did: the repair is done now, and the player is to be told of it.
    /// </summary>
    public bool AdoptFinishedCopy()
    {
        if (!File.Exists(RecoveredPath)) return false;
        try
        {
            // A journal beside it means its write never committed; the damaged file is still in place then.
            if (File.Exists(FilePath) || Directory.Exists(FilePath) || File.Exists(RecoveredPath + "-journal")) return false;
            File.Move(RecoveredPath, FilePath);
            return true;
        }
        catch (Exception e) when (SqliteFaults.IsFileSystemFault(e))
        {
            return false;
        }
    }

    /// <summary>The newest damaged copy beside <paramref name="filePath"/> written after it (or any, when it is missing).</summary>
    public static string? NewestDamagedCopyNewerThan(string filePath) =>
        NewestDamagedCopy(filePath, File.Exists(filePath) ? File.GetLastWriteTimeUtc(filePath) : DateTime.MinValue);

    /// <summary>The newest damaged copy beside <paramref name="filePath"/> written after <paramref name="storeWritten"/>.</summary>
    public static string? NewestDamagedCopy(string filePath, DateTime storeWritten)
    {
        try
        {
            string folder = Path.GetDirectoryName(filePath)!;
            string stem = Path.GetFileName(filePath) + DamagedInfix;
            string? newest = null;
            DateTime newestWritten = DateTime.MinValue;
            foreach (var path in Directory.EnumerateFiles(folder, stem + "*"))
            {
                if (Array.Exists(Companions, c => path.EndsWith(c, StringComparison.Ordinal))) continue;
                var written = File.GetLastWriteTimeUtc(path);
                if (written <= storeWritten || (newest is not null && written <= newestWritten)) continue;
                newest = path;
                newestWritten = written;
            }
            return newest;
        }
        catch (Exception e) when (SqliteFaults.IsFileSystemFault(e))
        {
            return null;
        }
    }

    private static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
            foreach (var c in Companions) File.Delete(path + c);
        }
        catch (Exception e) when (SqliteFaults.IsFileSystemFault(e))
        {
        }
    }
}
