using Microsoft.Data.Sqlite;

namespace Grainhop.Engine.Storage;

/// <summary>The one table of the settings file and how a value maps onto its row.</summary>
internal static class SettingsTable
{
    public const string Name = "settings";

    public const string Create =
        "CREATE TABLE IF NOT EXISTS settings (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, " +
        "int_value INTEGER, real_value REAL, text_value TEXT)";

    public const string SelectColumns = "SELECT key, type, int_value, real_value, text_value FROM settings";

    public const string Upsert =
        "INSERT INTO settings (key, type, int_value, real_value, text_value) VALUES ($key, $type, $int, $real, $text) " +
        "ON CONFLICT(key) DO UPDATE SET type = excluded.type, int_value = excluded.int_value, " +
        "real_value = excluded.real_value, text_value = excluded.text_value";

    public const string DeleteOne = "DELETE FROM settings WHERE key = $key";

    public const string DeleteEvery = "DELETE FROM settings";

    public static readonly string[] Columns = ["key", "type", "int_value", "real_value", "text_value"];

    /// <summary>The columns a table must have for its rows to be read as settings at all.</summary>
    public static readonly string[] KeyColumns = ["key", "type"];

    /// <summary><see cref="SelectColumns"/> for a table that lacks some value columns: each missing one reads as NULL.</summary>
    public static string SelectPresent(IReadOnlySet<string> present) =>
        "SELECT " + string.Join(", ", Columns.Select(c => present.Contains(c) ? c : "NULL")) + " FROM settings";

    private static readonly string[] UpsertParameters = ["$key", "$type", "$int", "$real", "$text"];

    /// <summary>
    /// Fills the upsert's parameters. A float is kept as its exact bits in int_value; real_value is only a
    /// readable copy for someone looking at the file (SQLite would turn NaN into NULL there anyway).
    /// </summary>
    public static void Bind(SqliteCommand upsert, string key, SettingValue value)
    {
        upsert.Parameters["$key"].Value = key;
        upsert.Parameters["$type"].Value = (long)value.Type;
        object intValue = DBNull.Value, realValue = DBNull.Value, textValue = DBNull.Value;
        switch (value.Type)
        {
            case SettingType.Int:
                intValue = value.Int;
                break;
            case SettingType.Float:
                intValue = (long)BitConverter.SingleToInt32Bits(value.Float);
                if (!float.IsNaN(value.Float)) realValue = (double)value.Float;
                break;
            case SettingType.String:
                textValue = value.Text ?? "";
                break;
        }
        upsert.Parameters["$int"].Value = intValue;
        upsert.Parameters["$real"].Value = realValue;
        upsert.Parameters["$text"].Value = textValue;
    }

    public static SqliteCommand PrepareUpsert(SqliteConnection connection, SqliteTransaction transaction)
    {
        var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = Upsert;
        foreach (var name in UpsertParameters) command.Parameters.Add(new SqliteParameter(name, DBNull.Value));
        return command;
    }

    /// <summary>
    /// Reads the current row of a <see cref="SelectColumns"/> query. Rows that this game did not write
    /// (unknown type, NULLs, wrong storage class, an int out of range) give false and are skipped.
    /// </summary>
    public static bool TryDecode(SqliteDataReader reader, out string key, out SettingValue value)
    {
        key = "";
        value = default;
        if (reader.GetValue(0) is not string k || reader.GetValue(1) is not long type) return false;
        key = k;
        object intValue = reader.GetValue(2);
        switch (type)
        {
            case (long)SettingType.Int when intValue is long i && i is >= int.MinValue and <= int.MaxValue:
                value = SettingValue.OfInt((int)i);
                return true;
            case (long)SettingType.Float when intValue is long bits && bits is >= int.MinValue and <= int.MaxValue:
                value = SettingValue.OfFloat(BitConverter.Int32BitsToSingle((int)bits));
                return true;
            case (long)SettingType.String when reader.GetValue(4) is string text:
                value = SettingValue.OfString(text);
                return true;
            default:
                return false;
        }
    }
}
