using Microsoft.Data.Sqlite;

namespace Grainhop.Engine.Storage;

internal enum SettingsFileState
{
    /// <summary>No file yet: a first start.</summary>
    Absent,

    /// <summary>Read whole.</summary>
    Loaded,

    /// <summary>The content is bad; <see cref="SettingsFileReadResult.Values"/> holds what could be recovered.</summary>
    Damaged,

    /// <summary>The file could not be reached (permissions, a lock held too long, an I/O error); it is left alone.</summary>
    OutOfReach,
}

internal sealed record SettingsFileReadResult(
    SettingsFileState State,
    Dictionary<string, SettingValue> Values,
    int SkippedRows,
    string Problem);

/// <summary>Reads every row of the settings file, and says whether the file is damaged or only out of reach.</summary>
internal static class SettingsFileReader
{
    private const string NotSettings = "it is a database of something else";
    private const string MissingColumns = "its table lacks columns this game writes";

    public static SettingsFileReadResult Read(SettingsConnections connections)
    {
        string path = connections.FilePath;
        if (Directory.Exists(path)) return Result(SettingsFileState.Damaged, "a folder stands in its place");
        if (!File.Exists(path)) return Result(SettingsFileState.Absent, "");

        SettingsFileReadResult read;
        try
        {
            read = ReadWhole(connections, SqliteOpenMode.ReadWrite);
        }
        catch (SqliteException e) when (SqliteFaults.MayOpenReadOnly(e))
        {
            try
            {
                read = ReadWhole(connections, SqliteOpenMode.ReadOnly);
            }
            catch (SqliteException again)
            {
                read = Failed(again);
            }
        }
        catch (SqliteException e)
        {
            read = Failed(e);
        }

        // Nothing of ours to recover, or every row read already.
        if (read.State != SettingsFileState.Damaged || read.Problem is NotSettings or MissingColumns) return read;

        // Rows read from a damaged file cannot be trusted as a whole; take only what the salvage vouches for.
        var values = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        int skipped = SettingsSalvage.Recover(path, values);
        return new SettingsFileReadResult(SettingsFileState.Damaged, values, skipped, read.Problem);
    }

    /// <summary>
    /// Every row that reads as a setting, without the checks of a start (another copy's saves, read while the
    /// game runs); false when the file cannot be read now.
    /// </summary>
    public static bool TryReadRows(SettingsConnections connections, out Dictionary<string, SettingValue> rows)
    {
        rows = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        if (!File.Exists(connections.FilePath)) return false;
        try
        {
            using var connection = connections.Open(SqliteOpenMode.ReadOnly);
            using var command = connection.CreateCommand();
            command.CommandText = SettingsTable.SelectColumns;
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                if (SettingsTable.TryDecode(reader, out var key, out var value)) rows[key] = value;
            }
            return true;
        }
        catch (SqliteException)
        {
            return false;
        }
    }

    private static SettingsFileReadResult ReadWhole(SettingsConnections connections, SqliteOpenMode mode)
    {
        using var connection = connections.Open(mode);
        var tables = Strings(connection, "SELECT name FROM sqlite_master WHERE type = 'table'");
        if (!tables.Contains(SettingsTable.Name))
        {
            // An empty database (a zero-length file) is a store that was never written to.
            return Result(tables.Count == 0 ? SettingsFileState.Loaded : SettingsFileState.Damaged, tables.Count == 0 ? "" : NotSettings);
        }

        var columns = Strings(connection, "SELECT name FROM pragma_table_info('settings')");
        foreach (var column in SettingsTable.KeyColumns)
        {
            if (!columns.Contains(column)) return Result(SettingsFileState.Damaged, NotSettings);
        }
        // A table that lacks a value column cannot take the game's saves, but its other columns still hold
        // values (the coins in int_value): they are read, and the repair writes them into a whole table.
        bool whole = Array.TrueForAll(SettingsTable.Columns, columns.Contains);

        var check = Strings(connection, "PRAGMA quick_check");
        if (check.Count != 1 || !check.Contains("ok")) return Result(SettingsFileState.Damaged, "it failed its integrity check");
        if (!WholePages(connection, connections.FilePath)) return Result(SettingsFileState.Damaged, "it was cut short");

        var values = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        int skipped = 0;
        using (var command = connection.CreateCommand())
        {
            command.CommandText = whole ? SettingsTable.SelectColumns : SettingsTable.SelectPresent(columns);
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                if (SettingsTable.TryDecode(reader, out var key, out var value)) values[key] = value;
                else skipped++;
            }
        }
        return whole
            ? new SettingsFileReadResult(SettingsFileState.Loaded, values, skipped, "")
            : new SettingsFileReadResult(SettingsFileState.Damaged, values, skipped, MissingColumns);
    }

    private static SettingsFileReadResult Failed(SqliteException e) =>
        Result(SqliteFaults.IsAccessFault(e) ? SettingsFileState.OutOfReach : SettingsFileState.Damaged, e.Message);

    /// <summary>
    /// SQLite keeps its file a whole number of pages long. A file cut inside its last page still opens and
    /// passes the integrity check, but the cut rows read back with wrong values, so it counts as damaged.
    /// </summary>
    private static bool WholePages(SqliteConnection connection, string path)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA page_size";
        long pageSize = command.ExecuteScalar() is long size ? size : 0;
        return pageSize <= 0 || new FileInfo(path).Length % pageSize == 0;
    }

    private static HashSet<string> Strings(SqliteConnection connection, string sql)
    {
        var found = new HashSet<string>(StringComparer.Ordinal);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (reader.GetValue(0) is string s) found.Add(s);
        }
        return found;
    }

    private static SettingsFileReadResult Result(SettingsFileState state, string problem) =>
        new(state, new Dictionary<string, SettingValue>(StringComparer.Ordinal), 0, problem);
}
