/*
 * Puts random content in the settings file and checks what the store makes of it. One test fills a
 * hand-made table with cells of any kind, then traces each value the store yields back to a row
 * that declares its type and holds its payload. The other saves a good file, overwrites up to 12
 * bytes, cuts up to 4096 bytes off its end, and expects the store to open, save and reopen. Each
 * sample works in a StoreFolder of its own.
 */
using CsCheck;
using Microsoft.Data.Sqlite;

namespace Grainhop.Engine.Tests.Storage;

/// <summary>Whatever lies in the settings file, opening it never throws and yields only values of the types the store writes.</summary>
public class StoreReaderProperties
{
    /// <summary>
    /// Longs from -3 to 3 are mixed in because full-range ones almost never give a small number,
    /// and the type column is matched against small enum values.
    /// </summary>
    private static readonly Gen<object?> Cells = Gen.OneOf<object?>(
        Gen.Const(0).Select(_ => (object?)null),
        Gen.Long.Select(v => (object?)v),
        Gen.Long[-3, 3].Select(v => (object?)v),
        Gen.Double.Select(v => (object?)v),
        Gen.String[0, 12].Select(v => (object?)v),
        Gen.Byte.Array[0, 8].Select(v => (object?)v));

    private static readonly Gen<object?[][]> Rows = Cells.Array[5].Array[0, 30];

    [Fact]
    public void Rows_of_any_kind_open_without_throwing_and_read_back_as_their_declared_type_or_not_at_all()
    {
        Rows.Sample(rows =>
        {
            using var dir = new StoreFolder();
            // Without pooling, disposing the connection really closes the file before the store
            // opens it.
            using (var connection = new SqliteConnection($"Data Source={dir.FilePath};Pooling=False"))
            {
                connection.Open();
                using var create = connection.CreateCommand();
                // Columns declared without a type make SQLite keep each cell as it was given, with
                // no conversion.
                create.CommandText = "CREATE TABLE settings (key, type, int_value, real_value, text_value)";
                create.ExecuteNonQuery();
                foreach (var row in rows)
                {
                    using var insert = connection.CreateCommand();
                    insert.CommandText = "INSERT INTO settings VALUES ($a, $b, $c, $d, $e)";
                    string[] names = ["$a", "$b", "$c", "$d", "$e"];
                    // The library refuses a parameter whose value is a C# null, so SQL NULL has to
                    // be passed as DBNull.
                    for (int i = 0; i < 5; i++) insert.Parameters.AddWithValue(names[i], row[i] ?? DBNull.Value);
                    insert.ExecuteNonQuery();
                }
            }

            using var store = dir.Open();
            foreach (var (key, value) in store.Snapshot())
            {
                // A key may stand in several rows (the table has no key constraint here); the value is one of them.
                object payload = value.Type switch
                {
                    SettingType.String => value.Text!,
                    SettingType.Int => value.Int,
                    _ => (long)BitConverter.SingleToInt32Bits(value.Float),
                };
                // A float is looked for in int_value, as its bits widened to long: 1.0f must stand
                // there as 1065353216. Equals on boxed values also demands the same type, so a
                // double 1.0 does not match the long 1.
                Assert.Contains(rows, r => r[0] is string k && k == key && Equals(r[1], (long)value.Type)
                    && Equals(value.Type == SettingType.String ? r[4] : r[2], payload));
            }
            Assert.Empty(dir.DamagedCopies());
        }, iter: 150);
    }

    private static readonly Gen<(int At, byte Value)[]> Damage = Gen.Select(Gen.Int[0, 1 << 20], Gen.Byte).Array[0, 12];

    [Fact]
    public void A_file_damaged_anywhere_opens_without_throwing_and_saves_again_and_a_cut_file_keeps_a_subset()
    {
        Gen.Select(Damage, Gen.Int[0, 4096]).Sample((damage, cut) =>
        {
            using var dir = new StoreFolder();
            IReadOnlyDictionary<string, SettingValue> written;
            using (var store = dir.Open())
            {
                // The texts alone come to 6240 characters, more than the largest cut of 4096
                // bytes.
                for (int i = 0; i < 120; i++) store.SetString($"text{i:D3}", new string((char)('a' + i % 26), 30 + i % 50));
                store.SetInt("coins", 77);
                store.Save();
                written = store.Snapshot();
            }
            byte[] bytes = File.ReadAllBytes(dir.FilePath);
            // The remainder brings positions of up to 1 << 20 inside the file, so each damage
            // entry lands on a real byte.
            foreach (var (at, value) in damage) bytes[at % bytes.Length] = value;
            File.WriteAllBytes(dir.FilePath, bytes[..Math.Max(0, bytes.Length - cut)]);

            using (var store = dir.Open())
            {
                // A changed byte inside a value is beyond any check SQLite has; a cut is not.
                foreach (var (key, value) in store.Snapshot())
                {
                    if (damage.Length == 0 && written.TryGetValue(key, out var original)) Assert.Equal(original, value);
                    Assert.True(value.Type is SettingType.Int or SettingType.Float or SettingType.String);
                }
                // Opening is not enough: the store must also take a new value, save it and find it
                // again after a reopen, whatever was lost.
                store.SetInt("after", 1);
                store.Save();
                Assert.False(store.HasPendingChanges);
            }
            using var reopened = dir.Open();
            Assert.Equal(1, reopened.GetInt("after"));
        }, iter: 150);
    }
}
