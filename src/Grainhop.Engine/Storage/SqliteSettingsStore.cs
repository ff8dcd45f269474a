namespace Grainhop.Engine;

/// <summary>
/// The settings store kept in an SQLite file (<see cref="SettingsLocation.FileName"/> in its folder). Every
/// value is held in memory, so reads never touch the disk; <see cref="Save"/> writes the changes made since
/// the last successful save in one transaction. Problems with the file never stop the game: a damaged file
/// is moved aside (what could be read is kept), and a save that fails is logged and retried at the next one.
/// </summary>
public sealed class SqliteSettingsStore : MemorySettingsStore, IDisposable
{
    /// <summary>How long a save waits for another running copy of the game to finish its own.</summary>
    public static readonly TimeSpan DefaultBusyTimeout = TimeSpan.FromSeconds(5);

    // A clock that is never fixed reads the system time.
    private static readonly ClockService SystemClock = new(() => 0);

    private readonly SettingsConnections connections;
    private readonly PendingSettingChanges pending = new();
    private readonly Action<string> warn;
    private bool disposed;

    // Set when a damaged file could not be moved aside: writing into it would only bury the damage.
    private string? unusableReason;

    /// <param name="folder">The folder that holds the file; created when missing.</param>
    /// <param name="warn">Where warnings go; standard error when not given.</param>
    /// <param name="utcNow">The time used to name a damaged file that is moved aside.</param>
    /// <param name="busyTimeout">How long to wait for a lock held by another running copy.</param>
    public SqliteSettingsStore(string folder, Action<string>? warn = null, Func<DateTimeOffset>? utcNow = null, TimeSpan? busyTimeout = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        this.warn = warn ?? (message => Console.Error.WriteLine(message));
        Folder = Path.GetFullPath(folder);
        connections = new SettingsConnections(SettingsLocation.FilePath(Folder), busyTimeout ?? DefaultBusyTimeout);
        Load(utcNow ?? (() => SystemClock.UtcNow));
    }

    /// <summary>Opens the store in the folder that <see cref="SettingsLocation.Resolve(string?)"/> picks.</summary>
    public static SqliteSettingsStore Open(string? hostFolder, Action<string>? warn = null) => new(SettingsLocation.Resolve(hostFolder), warn);

    public string Folder { get; }

    public string FilePath => connections.FilePath;

    /// <summary>Changes that have not reached the file yet (none after a save that succeeded).</summary>
    public bool HasPendingChanges => !pending.IsEmpty;

    /// <summary>Where a damaged file found at open was moved, if one was.</summary>
    public string? DamagedCopyPath { get; private set; }

    public override void DeleteKey(string key)
    {
        if (key is null) return;
        base.DeleteKey(key);
        pending.Touch(key);
    }

    public override void DeleteAll()
    {
        base.DeleteAll();
        pending.ClearEverything();
    }

    public override void Save()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (pending.IsEmpty) return;
        if (unusableReason is not null)
        {
            warn($"Settings not saved: {unusableReason}. The changes are kept for the next save.");
            return;
        }
        if (SettingsFileWriter.TryWrite(connections, pending, values, out var problem)) pending.Forget();
        else warn($"Settings not saved to {FilePath}: {problem}. The changes are kept for the next save.");
    }

    /// <summary>Closes the store. It saves nothing: the host calls <see cref="Save"/> first.</summary>
    public void Close() => disposed = true;

    public void Dispose() => Close();

    protected override void Put(string key, SettingValue value)
    {
        base.Put(key, value);
        pending.Touch(key);
    }

    private void Load(Func<DateTimeOffset> utcNow)
    {
        try
        {
            Directory.CreateDirectory(Folder);
        }
        catch (Exception e) when (SqliteFaults.IsFileSystemFault(e))
        {
            warn($"Settings folder {Folder} could not be created: {e.Message}. Starting on defaults.");
            return;
        }

        var read = SettingsFileReader.Read(connections);
        foreach (var (key, value) in read.Values) values[key] = value;
        if (read.SkippedRows > 0) warn($"Settings file {FilePath}: {read.SkippedRows} row(s) with values this game does not write were ignored.");

        switch (read.State)
        {
            case SettingsFileState.OutOfReach:
                warn($"Settings file {FilePath} could not be read: {read.Problem}. Starting on defaults; saves will be retried.");
                break;
            case SettingsFileState.Damaged:
                SetAsideDamagedFile(read, utcNow());
                break;
        }
    }

    private void SetAsideDamagedFile(SettingsFileReadResult read, DateTimeOffset now)
    {
        try
        {
            DamagedCopyPath = DamagedFileQuarantine.MoveAside(FilePath, now);
        }
        catch (Exception e) when (SqliteFaults.IsFileSystemFault(e))
        {
            unusableReason = $"the damaged file {FilePath} could not be moved aside ({e.Message})";
            warn($"Settings file {FilePath} is damaged ({read.Problem}) and could not be moved aside: {e.Message}. " +
                 $"Starting with the {values.Count} value(s) that could be read.");
            return;
        }

        warn($"Settings file {FilePath} is damaged ({read.Problem}); kept as {DamagedCopyPath}. " +
             $"Starting with the {values.Count} value(s) that could be read.");

        // The fresh file should hold the recovered values right away, not only after the game's next save.
        foreach (var key in values.Keys) pending.Touch(key);
        Save();
    }
}
