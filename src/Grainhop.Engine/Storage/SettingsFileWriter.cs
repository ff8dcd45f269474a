using Microsoft.Data.Sqlite;

namespace Grainhop.Engine;

/// <summary>Writes the pending changes in one transaction: all of them reach the file, or none do.</summary>
internal static class SettingsFileWriter
{
    /// <summary>False, with the reason, when the file could not be written; nothing was changed then.</summary>
    public static bool TryWrite(
        SettingsConnections connections,
        PendingSettingChanges pending,
        IReadOnlyDictionary<string, SettingValue> values,
        out string problem)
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

            foreach (var key in pending.Keys)
            {
                if (values.TryGetValue(key, out var value))
                {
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
}
