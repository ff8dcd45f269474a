using Microsoft.Data.Sqlite;

namespace Grainhop.Engine;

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
    public static SettingsFileReadResult Read(SettingsConnections connections)
    {
        string path = connections.FilePath;
        if (Directory.Exists(path)) return Result(SettingsFileState.Damaged, "a folder stands in its place");
        if (!File.Exists(path)) return Result(SettingsFileState.Absent, "");

        try
        {
            return ReadWhole(connections, SqliteOpenMode.ReadWrite);
        }
        catch (SqliteException e) when (SqliteFaults.MayOpenReadOnly(e))
        {
            try
            {
                return ReadWhole(connections, SqliteOpenMode.ReadOnly);
            }
            catch (SqliteException again)
            {
                return Failed(connections, again);
            }
        }
        catch (SqliteException e)
        {
            return Failed(connections, e);
        }
    }

    private static SettingsFileReadResult ReadWhole(SettingsConnections connections, SqliteOpenMode mode)
    {
        using var connection = connections.Open(mode);
        var tables = Strings(connection, "SELECT name FROM sqlite_master WHERE type = 'table'");
        if (!tables.Contains(SettingsTable.Name))
        {
            // An empty database (a zero-length file) is a store that was never written to.
            return tables.Count == 0
                ? Result(SettingsFileState.Loaded, "")
                : Result(SettingsFileState.Damaged, "it holds other tables and no settings");
        }

        var columns = Strings(connection, "SELECT name FROM pragma_table_info('settings')");
        foreach (var column in SettingsTable.Columns)
        {
            if (!columns.Contains(column)) return Result(SettingsFileState.Damaged, $"its settings table has no {column} column");
        }

        var check = Strings(connection, "PRAGMA quick_check");
        bool intact = check.Count == 1 && check.Contains("ok");

        var values = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        int skipped = 0;
        using (var command = connection.CreateCommand())
        {
            command.CommandText = SettingsTable.SelectColumns;
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                if (SettingsTable.TryDecode(reader, out var key, out var value)) values[key] = value;
                else skipped++;
            }
        }
        return intact
            ? new SettingsFileReadResult(SettingsFileState.Loaded, values, skipped, "")
            : new SettingsFileReadResult(SettingsFileState.Damaged, values, skipped, "it failed its integrity check");
    }

    private static SettingsFileReadResult Failed(SettingsConnections connections, SqliteException e)
    {
        if (SqliteFaults.IsAccessFault(e)) return Result(SettingsFileState.OutOfReach, e.Message);
        var values = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        int skipped = SettingsSalvage.Recover(connections, values);
        return new SettingsFileReadResult(SettingsFileState.Damaged, values, skipped, e.Message);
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
