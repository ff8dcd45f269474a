using Microsoft.Data.Sqlite;

namespace Grainhop.Engine.Storage;

/// <summary>
/// Recovers the rows of a damaged settings file that can still be read: a scan from each end of the
/// table, then the rows between the two bad spots looked up one by one.
/// </summary>
internal static class SettingsSalvage
{
    // The game keeps a few dozen keys; this bounds the time spent probing a badly broken file.
    private const long MaxProbes = 4096;

    /// <summary>Adds what can be read to <paramref name="into"/>; returns how many readable rows were not settings.</summary>
    public static int Recover(string damagedFile, Dictionary<string, SettingValue> into)
    {
        string copy = Path.Combine(Path.GetTempPath(), $"grainhop-salvage-{Guid.NewGuid():N}.db");
        try
        {
            if (!TryCopyWholePages(damagedFile, copy)) return 0;
            return RecoverFromCopy(copy, into);
        }
        finally
        {
            TryDelete(copy);
        }
    }

    /// <summary>
    /// Works on a private copy so the damaged file stays exactly as found. The copy is cut to whole pages:
    /// a page that lost its tail would read as rows with wrong values, so it is dropped instead.
    /// </summary>
    private static bool TryCopyWholePages(string source, string copy)
    {
        try
        {
            File.Copy(source, copy);
            using var file = new FileStream(copy, FileMode.Open, FileAccess.ReadWrite);
            Span<byte> header = stackalloc byte[18];
            if (file.Length < header.Length) return true;
            file.ReadExactly(header);
            int pageSize = header[16] << 8 | header[17];
            if (pageSize == 1) pageSize = 65536;
            if (pageSize >= 512 && (pageSize & (pageSize - 1)) == 0) file.SetLength(file.Length - file.Length % pageSize);
            return true;
        }
        catch (Exception e) when (SqliteFaults.IsFileSystemFault(e))
        {
            return false;
        }
    }

    private static int RecoverFromCopy(string copy, Dictionary<string, SettingValue> into)
    {
        SqliteConnection connection;
        try
        {
            connection = new SettingsConnections(copy, TimeSpan.FromSeconds(1)).Open(SqliteOpenMode.ReadWrite);

            // Lets SQLite read a file shorter than its header claims, instead of refusing it outright.
            SettingsConnections.Execute(connection, "PRAGMA writable_schema = ON");
        }
        catch (SqliteException)
        {
            return 0;
        }

        using (connection)
        {
            int skipped = 0;
            long readForward = Scan(connection, "ORDER BY rowid", into, ref skipped, out long lastForward, out bool complete);
            if (complete) return skipped;
            long readBackward = Scan(connection, "ORDER BY rowid DESC", into, ref skipped, out long lastBackward, out _);

            long from = readForward == 0 ? 1 : lastForward + 1;
            long to = readBackward == 0 ? from + MaxProbes - 1 : lastBackward - 1;
            to = Math.Min(to, from + MaxProbes - 1);
            Probe(connection, from, to, into, ref skipped);
            return skipped;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            File.Delete(path + "-journal");
        }
        catch (Exception e) when (SqliteFaults.IsFileSystemFault(e))
        {
        }
    }

    /// <summary>Reads rows in the given order until the first error; returns how many were read.</summary>
    private static long Scan(SqliteConnection connection, string order, Dictionary<string, SettingValue> into, ref int skipped, out long lastRowId, out bool complete)
    {
        lastRowId = 0;
        complete = false;
        long read = 0;
        try
        {
            using var command = connection.CreateCommand();
            command.CommandText = $"SELECT key, type, int_value, real_value, text_value, rowid FROM settings {order}";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                Take(reader, into, ref skipped);
                if (reader.GetValue(5) is long rowId) lastRowId = rowId;
                read++;
            }
            complete = true;
        }
        catch (SqliteException)
        {
        }
        return read;
    }

    private static void Probe(SqliteConnection connection, long from, long to, Dictionary<string, SettingValue> into, ref int skipped)
    {
        using var command = connection.CreateCommand();
        command.CommandText = $"{SettingsTable.SelectColumns} WHERE rowid = $id";
        var id = command.Parameters.Add(new SqliteParameter("$id", 0L));
        for (long rowId = from; rowId <= to; rowId++)
        {
            id.Value = rowId;
            try
            {
                using var reader = command.ExecuteReader();
                if (reader.Read()) Take(reader, into, ref skipped);
            }
            catch (SqliteException)
            {
                // This row sits on a broken page; the next one may not.
            }
        }
    }

    private static void Take(SqliteDataReader reader, Dictionary<string, SettingValue> into, ref int skipped)
    {
        if (SettingsTable.TryDecode(reader, out var key, out var value)) into.TryAdd(key, value);
        else skipped++;
    }
}
