using Microsoft.Data.Sqlite;

namespace Grainhop.Engine.Storage;

/// <summary>
/// The settings store kept in an SQLite file (<see cref="SettingsLocation.FileName"/> in its folder). Every
/// value is held in memory, so reads never touch the disk; <see cref="Save"/> writes the changes made since
/// the last successful save in one transaction. Problems with the file never stop the game: a damaged file
/// is replaced by a whole copy of what could be read (and kept beside it), and a save that fails is logged
/// and retried at the next one. What the player should know is reported to <see cref="Health"/>.
/// </summary>
public sealed class SqliteSettingsStore : MemorySettingsStore, IDisposable
{
    /// <summary>How long a save waits for another running copy of the game to finish its own.</summary>
    public static readonly TimeSpan DefaultBusyTimeout = TimeSpan.FromSeconds(5);

    /// <summary>Saves that fail in a row before the player is told; one may only be another copy's lock.</summary>
    public const int FailuresBeforeNotice = 2;

    // A clock that is never fixed reads the system time.
    private static readonly ClockService SystemClock = new(() => 0);

    private readonly SettingsConnections connections;
    private readonly PendingSettingChanges pending = new();
    private readonly Dictionary<string, SettingValue> merged = new(StringComparer.Ordinal);
    // Each key's value as this copy last read or wrote it in the file: what another copy changed since shows against it.
    private readonly Dictionary<string, SettingValue> known = new(StringComparer.Ordinal);
    private readonly Action<string> warn;
    private readonly SettingsRecovery recovery;
    private bool disposed;
    private int failuresInARow;
    private string damageFound = "";
    private int recoveredCount;

    // Set when a damaged file could not be moved aside: writing into it would only bury the damage.
    private string? unusableReason;

    /// <param name="folder">The folder that holds the file; created when missing.</param>
    /// <param name="warn">Where warnings go; standard error when not given.</param>
    /// <param name="utcNow">The time used to name a damaged file that is moved aside.</param>
    /// <param name="busyTimeout">How long to wait for a lock held by another running copy.</param>
    /// <param name="health">Where notices for the player go; a new one when not given.</param>
    public SqliteSettingsStore(
        string folder,
        Action<string>? warn = null,
        Func<DateTimeOffset>? utcNow = null,
        TimeSpan? busyTimeout = null,
        SettingsHealth? health = null)
        : this(folder, warn, utcNow, busyTimeout, health, readOnlyMedium: false)
    {
    }

    /// <param name="readOnlyMedium">Opens the file read-only throughout, as on a read-only mount (for tests).</param>
    /// <param name="moveAside">Moves a damaged file aside (for tests: one that cannot be moved).</param>
    internal SqliteSettingsStore(
        string folder,
        Action<string>? warn,
        Func<DateTimeOffset>? utcNow,
        TimeSpan? busyTimeout,
        SettingsHealth? health,
        bool readOnlyMedium,
        Func<string, DateTimeOffset, string>? moveAside = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        this.warn = warn ?? (message => Console.Error.WriteLine(message));
        Health = health ?? new SettingsHealth();
        Folder = Path.GetFullPath(folder);
        connections = new SettingsConnections(SettingsLocation.FollowLinks(SettingsLocation.FilePath(Folder)), busyTimeout ?? DefaultBusyTimeout) { ReadOnlyMedium = readOnlyMedium };
        recovery = new SettingsRecovery(connections, moveAside);
        Load(utcNow ?? (() => SystemClock.UtcNow));
    }

    /// <summary>
    /// Loads SQLite and writes and reads a value as a save and a load do, on a database in memory: the first
    /// real open then costs only its file (a first start's first save comes as the start screen opens). Safe
    /// beside a store opening on another thread, which waits for the library's loading at most.
    /// </summary>
    public static void WarmUp()
    {
        try
        {
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = ":memory:", Pooling = false }.ToString());
            connection.Open();
            using var transaction = connection.BeginTransaction(deferred: false);
            SettingsConnections.Execute(connection, SettingsTable.Create, transaction);
            using (var upsert = SettingsTable.PrepareUpsert(connection, transaction))
            {
                SettingsTable.Bind(upsert, "warm-up", SettingValue.OfInt(1));
                upsert.ExecuteNonQuery();
            }
            using var select = connection.CreateCommand();
            select.Transaction = transaction;
            select.CommandText = SettingsTable.SelectColumns;
            using (var reader = select.ExecuteReader())
            {
                while (reader.Read()) SettingsTable.TryDecode(reader, out _, out _);
            }
            transaction.Commit();
        }
        catch (SqliteException)
        {
            // nothing is lost: the real open meets and reports whatever is wrong
        }
    }

    /// <summary>Opens the store in the folder that <see cref="SettingsLocation.Resolve(string?)"/> picks.</summary>
    /// <exception cref="InvalidOperationException">The user has no data folder to save in.</exception>
    public static SqliteSettingsStore Open(string? hostFolder, Action<string>? warn = null) =>
        new(SettingsLocation.Resolve(hostFolder) ?? throw new InvalidOperationException("There is no data folder to save in."), warn);

    public string Folder { get; }

    /// <summary>The file the store reads and writes: the target of a settings file that is a symbolic link.</summary>
    public string FilePath => connections.FilePath;

    public SettingsHealth Health { get; }

    /// <summary>How saved values combine with the file's when another running copy saved them too.</summary>
    public ISettingsMerge? Merge { get; set; }

    /// <summary>Whether SQLite opens the file read-only throughout, as on a read-only mount (a fault seam for tests).</summary>
    internal bool ReadOnlyMedium
    {
        get => connections.ReadOnlyMedium;
        set => connections.ReadOnlyMedium = value;
    }

    /// <summary>Changes that have not reached the file yet (none after a save that succeeded).</summary>
    public bool HasPendingChanges => !pending.IsEmpty || recovery.Pending;

    /// <summary>Where a damaged file found at open was moved, or the damaged copy that was read back, if any.</summary>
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
        if (!HasPendingChanges) return;
        if (unusableReason is not null)
        {
            warn($"Settings not saved: {unusableReason}. The changes are kept for the next save.");
            SaveFailed();
            return;
        }

        string problem;
        bool saved;
        if (recovery.Pending)
        {
            saved = recovery.TryFinish(values, out problem, out var damagedCopy, out bool damagedFileStuck);
            if (damagedFileStuck) unusableReason = problem;
            if (saved)
            {
                RecoveryFinished(damagedCopy!);
                known.Clear();
                foreach (var (key, value) in values) known[key] = value;
            }
        }
        else
        {
            merged.Clear();
            saved = SettingsFileWriter.TryWrite(connections, pending, values, out problem, Merge, merged, known);
            if (saved)
            {
                foreach (var (key, value) in merged) values[key] = value;
                NoteWritten();
            }
        }

        if (saved)
        {
            pending.Forget();
            failuresInARow = 0;
            Health.Clear(SettingsNoticeKind.SavesFailing);
            Health.Clear(SettingsNoticeKind.NotSaving);
        }
        else
        {
            warn($"Settings not saved to {FilePath}: {problem}. The changes are kept for the next save.");
            SaveFailed();
        }
    }

    public override bool TakeInOtherSaves()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (Merge is null || unusableReason is not null || recovery.Pending || pending.ClearsAll) return false;
        if (!SettingsFileReader.TryReadRows(connections, out var file)) return false;
        bool changed = false;
        foreach (var (key, value) in file)
        {
            // A change of this copy's own waits for its save, where the merge combines the two.
            if (!Merge.Merges(key) || pending.Touches(key)) continue;
            known[key] = value;
            if (values.TryGetValue(key, out var mine) && mine == value) continue;
            values[key] = value;
            changed = true;
        }
        return changed;
    }

    /// <summary>Closes the store. It saves nothing: the host calls <see cref="Save"/> first.</summary>
    public void Close() => disposed = true;

    public void Dispose() => Close();

    protected override void Put(string key, SettingValue value)
    {
        base.Put(key, value);
        pending.Touch(key);
    }

    /// <summary>After a save: the file holds what memory holds for every key the save wrote.</summary>
    private void NoteWritten()
    {
        if (pending.ClearsAll) known.Clear();
        foreach (var key in pending.Keys)
        {
            if (values.TryGetValue(key, out var value)) known[key] = value;
            else known.Remove(key);
        }
    }

    private void SaveFailed()
    {
        if (++failuresInARow >= FailuresBeforeNotice) Health.Report(SettingsNoticeKind.SavesFailing, Folder);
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
            Health.Report(SettingsNoticeKind.NotSaving, Folder);
            return;
        }

        // A repair cut short after the damaged file was moved aside left its whole copy ready: take it.
        bool adopted = recovery.AdoptFinishedCopy();

        var read = SettingsFileReader.Read(connections);
        foreach (var (key, value) in read.Values) values[key] = value;
        if (read.State == SettingsFileState.Loaded)
        {
            foreach (var (key, value) in read.Values) known[key] = value;
        }
        if (read.SkippedRows > 0) warn($"Settings file {FilePath}: {read.SkippedRows} row(s) with values this game does not write were ignored.");

        switch (read.State)
        {
            case SettingsFileState.OutOfReach:
                warn($"Settings file {FilePath} could not be read: {read.Problem}. Starting on defaults; saves will be retried.");
                break;
            case SettingsFileState.Damaged:
                RepairDamagedFile(read, utcNow());
                break;
            default:
                if (adopted) AdoptedRepair();
                else if (values.Count == 0) ReadBackNewerDamagedCopy();
                break;
        }
    }

    private void RepairDamagedFile(SettingsFileReadResult read, DateTimeOffset now)
    {
        damageFound = read.Problem;
        recoveredCount = read.Values.Count;
        recovery.Begin(now);
        Save();
    }

    private void RecoveryFinished(string damagedCopy)
    {
        DamagedCopyPath = damagedCopy;
        warn($"Settings file {FilePath} is damaged ({damageFound}); kept as {damagedCopy}. " +
             (recoveredCount == 0
                 ? "Nothing in it could be read: starting afresh."
                 : $"Starting with the {recoveredCount} value(s) that could be read, saved whole in a new file."));
        var kind = recoveredCount == 0 ? SettingsNoticeKind.DamagedUnreadable : SettingsNoticeKind.DamagedRestored;
        Health.Report(kind, Path.GetDirectoryName(damagedCopy)!);
    }

    /// <summary>A repair cut short by a kill was finished by this start: it is news to the player as much as one made now.</summary>
    private void AdoptedRepair()
    {
        DamagedCopyPath = SettingsRecovery.NewestDamagedCopy(FilePath, DateTime.MinValue);
        warn($"Settings file {FilePath}: a repair cut short was finished with the {values.Count} value(s) it had read" +
             (DamagedCopyPath is null ? "." : $"; the damaged file is kept as {DamagedCopyPath}."));
        Health.Report(SettingsNoticeKind.DamagedRestored, Path.GetDirectoryName(FilePath)!);
    }

    /// <summary>
    /// An empty store beside a damaged copy that is newer than it: an earlier repair lost its values before
    /// they reached the new file. The copy is read again, so what it held is not given up.
    /// </summary>
    private void ReadBackNewerDamagedCopy()
    {
        var copy = SettingsRecovery.NewestDamagedCopyNewerThan(FilePath);
        if (copy is null) return;
        SettingsSalvage.Recover(copy, values);
        if (values.Count == 0) return;
        foreach (var key in values.Keys) pending.Touch(key);
        warn($"Settings file {FilePath} was empty; {values.Count} value(s) were read back from the damaged copy {copy}.");
        Save();
        if (HasPendingChanges) return;
        DamagedCopyPath = copy;
        Health.Report(SettingsNoticeKind.DamagedRestored, Folder);
    }
}
