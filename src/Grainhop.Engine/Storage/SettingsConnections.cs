using Microsoft.Data.Sqlite;

namespace Grainhop.Engine.Storage;

/// <summary>Opens connections to the settings file with the settings every use needs.</summary>
internal sealed class SettingsConnections
{
    private readonly string filePath;
    private readonly TimeSpan busyTimeout;

    public SettingsConnections(string filePath, TimeSpan busyTimeout)
    {
        this.filePath = filePath;
        this.busyTimeout = busyTimeout;
    }

    public string FilePath => filePath;

    /// <summary>
    /// Opens every connection read-only, as SQLite does by itself on a read-only mount. A fault seam for
    /// tests, which run as root, where file modes refuse nothing.
    /// </summary>
    public bool ReadOnlyMedium { get; set; }

    /// <summary>
    /// Pooling is off so that no handle outlives its use: a damaged file can then be moved aside, and
    /// nothing keeps a lock between saves that another running copy would have to wait for.
    /// </summary>
    public SqliteConnection Open(SqliteOpenMode mode)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = filePath,
            Mode = ReadOnlyMedium ? SqliteOpenMode.ReadOnly : mode,
            Pooling = false,
            DefaultTimeout = Math.Max(1, (int)Math.Ceiling(busyTimeout.TotalSeconds)),
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            Execute(connection, $"PRAGMA busy_timeout = {(long)busyTimeout.TotalMilliseconds}");
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>A connection for a save: a rollback journal and a full sync, so a save that returned is on disk.</summary>
    public SqliteConnection OpenForWriting()
    {
        var connection = Open(SqliteOpenMode.ReadWriteCreate);
        try
        {
            // A rollback journal (not WAL) keeps the file readable from a folder the game may not write to.
            Execute(connection, "PRAGMA journal_mode = DELETE");
            Execute(connection, "PRAGMA synchronous = FULL");
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public static void Execute(SqliteConnection connection, string sql, SqliteTransaction? transaction = null)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
