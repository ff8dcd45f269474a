using Microsoft.Data.Sqlite;

namespace Grainhop.Engine.Storage;

/// <summary>Writes the pending changes in one transaction: all of them reach the file, or none do.</summary>
internal static class SettingsFileWriter
{
    /// <summary>False, with the reason, when the file could not be written; nothing was changed then.</summary>
    /// <param name="merge">Combines a value with the file's for the keys it names; not used after a delete-all.</param>
    /// <param name="merged">Receives the values the merge changed, to be taken into memory once the save returned.</param>
    /// <param name="known">Each key's value when this copy last read or wrote the file, for the merge.</param>
    public static bool TryWrite(
        SettingsConnections connections,
        PendingSettingChanges pending,
        IReadOnlyDictionary<string, SettingValue> values,
        out string problem,
        ISettingsMerge? merge = null,
        Dictionary<string, SettingValue>? merged = null,
        IReadOnlyDictionary<string, SettingValue>? known = null)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(connections.FilePath)!);
            using var connection = connections.OpenForWriting();

            // Taking the write lock up front lets a second running copy wait for us instead of failing.
            using var transaction = connection.BeginTransaction(deferred: false);
            SettingsConnections.Execute(connection, SettingsTable.Create, transaction);
            if (pending.ClearsAll) SettingsConnections.Execute(connection, SettingsTable.DeleteEvery, transaction);

            using var upsert = SettingsTable.PrepareUpsert(connection, transaction);
            using var delete = connection.CreateCommand();
            delete.Transaction = transaction;
            delete.CommandText = SettingsTable.DeleteOne;
            var deletedKey = delete.Parameters.Add(new SqliteParameter("$key", ""));
            using var select = connection.CreateCommand();
            select.Transaction = transaction;
            select.CommandText = $"{SettingsTable.SelectColumns} WHERE key = $key";
            var selectedKey = select.Parameters.Add(new SqliteParameter("$key", ""));

            // After a delete-all the file's values are what the player chose to wipe: nothing to merge with.
            if (pending.ClearsAll) merge = null;
            foreach (var key in pending.Keys)
            {
                if (values.TryGetValue(key, out var value))
                {
                    if (merge is not null && merge.Merges(key) && Stored(select, selectedKey, key) is { } stored)
                    {
                        SettingValue? before = known is not null && known.TryGetValue(key, out var k) ? k : null;
                        var combined = merge.Merge(key, stored, value, before);
                        if (merged is not null && combined != value) merged[key] = combined;
                        value = combined;
                    }
                    SettingsTable.Bind(upsert, key, value);
                    upsert.ExecuteNonQuery();
                }
                else
                {
                    deletedKey.Value = key;
                    delete.ExecuteNonQuery();
                }
            }
            transaction.Commit();
            problem = "";
            return true;
        }
        catch (SqliteException e)
        {
            problem = e.Message;
            return false;
        }
        catch (Exception e) when (SqliteFaults.IsFileSystemFault(e))
        {
            problem = e.Message;
            return false;
        }
    }

    private static SettingValue? Stored(SqliteCommand select, SqliteParameter selectedKey, string key)
    {
        selectedKey.Value = key;
        using var reader = select.ExecuteReader();
        return reader.Read() && SettingsTable.TryDecode(reader, out _, out var value) ? value : null;
    }
}
