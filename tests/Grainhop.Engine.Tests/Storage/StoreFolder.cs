using Microsoft.Data.Sqlite;

namespace Grainhop.Engine.Tests.Storage;

/// <summary>A temporary folder for one store, the warnings it logged, and a fixed clock for damaged-file names.</summary>
internal sealed class StoreFolder : IDisposable
{
    public static readonly DateTimeOffset Now = new(2025, 3, 4, 5, 6, 7, TimeSpan.Zero);

    public StoreFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "grainhop-store-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string FilePath => System.IO.Path.Combine(Path, "settings.db");

    public List<string> Warnings { get; } = new();

    public SqliteSettingsStore Open(TimeSpan? busyTimeout = null) => OpenAt(Path, busyTimeout);

    public SqliteSettingsStore OpenAt(string folder, TimeSpan? busyTimeout = null) =>
        new(folder, message => { lock (Warnings) Warnings.Add(message); }, () => Now, busyTimeout);

    /// <summary>The store as it behaves on a read-only mount: SQLite opens the file read-only throughout.</summary>
    public SqliteSettingsStore OpenOnReadOnlyMedium() =>
        new(Path, message => { lock (Warnings) Warnings.Add(message); }, () => Now, null, null, readOnlyMedium: true);

    /// <summary>The store where a damaged file cannot be moved aside (its folder refuses the rename).</summary>
    public SqliteSettingsStore OpenWhereNothingMoves() =>
        new(Path, message => { lock (Warnings) Warnings.Add(message); }, () => Now, null, null, readOnlyMedium: false,
            moveAside: (_, _) => throw new UnauthorizedAccessException("the folder refuses the rename"));

    /// <summary>Writes a store of many keys (many pages) and cuts its file inside the last page.</summary>
    public IReadOnlyDictionary<string, SettingValue> WriteStoreAndCutItShort()
    {
        IReadOnlyDictionary<string, SettingValue> written;
        using (var store = Open())
        {
            for (int i = 0; i < 300; i++) store.SetString($"text{i:D3}", new string((char)('a' + i % 26), 60));
            store.SetInt("coins", 250);
            store.Save();
            written = store.Snapshot();
        }
        using (var file = new FileStream(FilePath, FileMode.Open)) file.SetLength(file.Length - 100);
        return written;
    }

    /// <summary>The files beside the store that hold a damaged copy.</summary>
    public string[] DamagedCopies() =>
        Directory.GetFileSystemEntries(Path, "settings.db.damaged-*").Where(p => !p.EndsWith("-journal", StringComparison.Ordinal)).Order().ToArray();

    /// <summary>Runs SQL straight against the file, as something other than the store would.</summary>
    public void Sql(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={FilePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
