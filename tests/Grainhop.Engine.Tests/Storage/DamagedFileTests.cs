/*
 * Each test puts a broken, foreign or odd file where the store expects settings.db, opens the
 * store through StoreFolder, and checks what loads, what is set aside and what is warned about.
 * WriteLargeStore supplies a sound file to truncate or overwrite, along with the values to compare
 * against, and AssertOpensOnASubsetAndKeepsTheCopy holds the checks that both damage tests share.
 * Several tests then open the folder again, because a repair counts only if the next start reads
 * the result without a warning.
 */
using System.Text;

namespace Grainhop.Engine.Tests.Storage;

/// <summary>A file that is not a whole settings database never stops the store: what can be read is kept, and so is the file.</summary>
public class DamagedFileTests
{
    /// <summary>
    /// Matches StoreFolder.Now, 2025-03-04 05:06:07, which the store receives as its clock; change
    /// one and the other must follow.
    /// </summary>
    private const string Stamp = "20250304-050607";

    /// <summary>Writes a store with enough keys to span many pages and returns its values and file bytes.</summary>
    private static (IReadOnlyDictionary<string, SettingValue> Values, byte[] Bytes) WriteLargeStore(StoreFolder dir)
    {
        // Holds 801 keys: 400 integers, 400 texts of 40 to 99 characters and one float. The bytes
        // are read after Save, so they contain every value in the snapshot.
        using var store = dir.Open();
        for (int i = 0; i < 400; i++)
        {
            store.SetInt($"int{i:D3}", i * 7);
            store.SetString($"text{i:D3}", new string((char)('a' + i % 26), 40 + i % 60));
        }
        store.SetFloat("float", 0.1f);
        store.Save();
        return (store.Snapshot(), File.ReadAllBytes(dir.FilePath));
    }

    private static void AssertOpensOnASubsetAndKeepsTheCopy(StoreFolder dir, IReadOnlyDictionary<string, SettingValue> original, byte[] damaged, SqliteSettingsStore store)
    {
        // The indexer throws for a key that was never written, so an invented key fails here just
        // as a changed value does.
        foreach (var (key, value) in store.Snapshot()) Assert.Equal(original[key], value);
        // The pattern matches exactly one copy. None or several both go to the else branch, where
        // several fail the emptiness check and none demands that every original key was loaded.
        if (dir.DamagedCopies() is [var copy])
        {
            Assert.Equal(copy, store.DamagedCopyPath);
            Assert.Equal(damaged, File.ReadAllBytes(copy));
            Assert.Contains(dir.Warnings, w => w.Contains("damaged", StringComparison.Ordinal) && w.Contains(copy, StringComparison.Ordinal));
        }
        else
        {
            // Left in place only when nothing was lost.
            Assert.Empty(dir.DamagedCopies());
            Assert.Equal(original.Count, store.Snapshot().Count);
        }
    }

    public static TheoryData<string, byte[]> NotADatabase => new()
    {
        { "random bytes", RandomBytes(9000, seed: 1) },
        { "random bytes behind a valid header", [.. "SQLite format 3\0"u8, .. RandomBytes(5000, seed: 2)] },
        { "a text file", Encoding.UTF8.GetBytes("coins=100\nstars=333\n") },
        { "a few bytes", [1, 2, 3] },
    };

    [Theory]
    [MemberData(nameof(NotADatabase))]
    public void A_file_that_is_not_a_database_is_moved_aside_and_the_game_starts_on_defaults(string what, byte[] bytes)
    {
        using var dir = new StoreFolder();
        File.WriteAllBytes(dir.FilePath, bytes);
        using (var store = dir.Open())
        {
            // The order matters: defaults and the copy are checked before anything is saved, then
            // a value is saved to show that the store still works after the move. The reopen must
            // find that value and raise no new warning, although the damaged copy still lies in
            // the folder.
            Assert.Empty(store.Snapshot());
            Assert.Equal(Path.Combine(dir.Path, $"settings.db.damaged-{Stamp}"), store.DamagedCopyPath);
            Assert.Equal(bytes, File.ReadAllBytes(store.DamagedCopyPath!));
            Assert.Single(dir.Warnings);
            store.SetInt("coins", 5);
            store.Save();
        }
        dir.Warnings.Clear();
        using var reopened = dir.Open();
        // Passing the case name as the message shows which input failed.
        Assert.True(reopened.GetInt("coins") == 5, what);
        Assert.Empty(dir.Warnings);
    }

    [Fact]
    public void A_database_truncated_anywhere_opens_on_what_it_still_holds()
    {
        using var dir = new StoreFolder();
        var (original, bytes) = WriteLargeStore(dir);
        Assert.True(bytes.Length > 16 * 4096, "the fixture should span many pages");

        int recoveredFromHalf = -1;
        // The lengths sit on and around SQLite's boundaries: 10 and 99 cut into the 100-byte file
        // header, 100 leaves only the header, 4096 leaves one whole page and 4113 a page plus a
        // fragment. The last two lose one page and one byte.
        foreach (int length in new[] { 10, 99, 100, 4096, 4096 + 17, 3 * 4096, bytes.Length / 2, bytes.Length - 4096, bytes.Length - 1 })
        {
            // The clock is fixed, so a copy left from the previous length would take the expected
            // name and make DamagedCopies return two entries. The previous store is already
            // disposed here, since its using ends with each iteration.
            foreach (var leftover in Directory.GetFiles(dir.Path)) File.Delete(leftover);
            dir.Warnings.Clear();
            byte[] truncated = bytes[..length];
            File.WriteAllBytes(dir.FilePath, truncated);
            using var store = dir.Open();
            AssertOpensOnASubsetAndKeepsTheCopy(dir, original, truncated, store);
            if (length == bytes.Length / 2) recoveredFromHalf = store.Snapshot().Count;
        }
        // At least one and at most 800 of the 801 keys: half a file must yield something, yet
        // cannot yield everything. The starting value of -1 fails the range if the half length is
        // ever dropped from the list.
        Assert.InRange(recoveredFromHalf, 1, original.Count - 1);
    }

    [Fact]
    public void A_broken_page_in_the_middle_loses_only_the_rows_on_it_and_the_fresh_file_holds_the_rest()
    {
        using var dir = new StoreFolder();
        var (original, bytes) = WriteLargeStore(dir);
        byte[] damaged = (byte[])bytes.Clone();
        // Integer division gives a zero-based page number, so the overwrite starts on a page
        // boundary. A file of 20 pages gives page 10 and offset 40960.
        int page = damaged.Length / 4096 / 2;
        RandomBytes(4096, seed: 3).CopyTo(damaged, page * 4096);
        File.WriteAllBytes(dir.FilePath, damaged);

        int recovered;
        using (var store = dir.Open())
        {
            AssertOpensOnASubsetAndKeepsTheCopy(dir, original, damaged, store);
            recovered = store.Snapshot().Count;
            // Nothing is pending although the test never calls Save, so opening must itself have
            // written the recovered rows to the fresh file. The reopen below confirms it by
            // finding the same count.
            Assert.False(store.HasPendingChanges);
        }
        // With 801 keys the lower bound is 600. The upper bound includes the full count because
        // the overwritten page may hold no table rows, for example when it belongs to the key's
        // index.
        Assert.InRange(recovered, original.Count * 3 / 4, original.Count);

        dir.Warnings.Clear();
        using var reopened = dir.Open();
        Assert.Equal(recovered, reopened.Snapshot().Count);
        Assert.Empty(dir.Warnings);
    }

    public static TheoryData<string, string> ForeignSchemas => new()
    {
        { "an unrelated table", "CREATE TABLE scores (player TEXT, points INTEGER); INSERT INTO scores VALUES ('p', 1);" },
        { "a settings table of another shape", "CREATE TABLE settings (name TEXT, value TEXT); INSERT INTO settings VALUES ('coins', '9');" },
    };

    [Theory]
    [MemberData(nameof(ForeignSchemas))]
    public void A_database_of_another_shape_is_kept_aside_untouched(string what, string sql)
    {
        using var dir = new StoreFolder();
        // No store has run yet, so this SQL creates the file, and the bytes read next are the
        // reference for the copy.
        dir.Sql(sql);
        byte[] bytes = File.ReadAllBytes(dir.FilePath);
        using var store = dir.Open();
        Assert.True(store.Snapshot().Count == 0, what);
        Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(dir.DamagedCopies())));
        // With nothing recovered and nothing saved, no new file appears; the path stays free until
        // a save.
        Assert.False(File.Exists(dir.FilePath));
    }

    [Fact]
    public void An_empty_file_is_a_store_never_written_to()
    {
        using var dir = new StoreFolder();
        File.WriteAllBytes(dir.FilePath, []);
        using (var store = dir.Open())
        {
            // Zero bytes is a valid empty database to SQLite, so this file must be neither copied
            // aside nor warned about.
            Assert.Empty(dir.DamagedCopies());
            store.SetString("stars", "3");
            store.Save();
        }
        using var reopened = dir.Open();
        Assert.Equal("3", reopened.GetString("stars"));
        Assert.Empty(dir.Warnings);
    }

    [Fact]
    public void A_folder_in_place_of_the_file_is_moved_aside_with_the_journal_beside_it()
    {
        using var dir = new StoreFolder();
        // Creating the inner folder also creates settings.db as its parent directory, which is
        // what blocks the store's path.
        Directory.CreateDirectory(Path.Combine(dir.FilePath, "inside"));
        File.WriteAllBytes(dir.FilePath + "-journal", [9, 9, 9]);
        using (var store = dir.Open())
        {
            Assert.True(Directory.Exists(Path.Combine(store.DamagedCopyPath!, "inside")));
            // The journal takes the copy's name plus its usual suffix. Left behind, it would sit
            // beside the new settings.db, where SQLite looks for a journal to roll back.
            Assert.Equal([9, 9, 9], File.ReadAllBytes(store.DamagedCopyPath + "-journal"));
            Assert.False(File.Exists(dir.FilePath + "-journal"));
            store.SetInt("coins", 1);
            store.Save();
            Assert.False(store.HasPendingChanges);
        }
        using var reopened = dir.Open();
        Assert.Equal(1, reopened.GetInt("coins"));
    }

    [Fact]
    public void Copies_made_in_the_same_second_get_a_counter()
    {
        using var dir = new StoreFolder();
        File.WriteAllBytes(dir.FilePath, RandomBytes(500, seed: 4));
        // Opening and disposing without a save leaves the path free for the second broken file.
        // Both opens see the same clock, so the second copy needs the "-2" suffix to avoid the
        // first.
        dir.Open().Dispose();
        File.WriteAllBytes(dir.FilePath, RandomBytes(500, seed: 5));
        dir.Open().Dispose();

        string first = Path.Combine(dir.Path, $"settings.db.damaged-{Stamp}");
        Assert.Equal([first, first + "-2"], dir.DamagedCopies());
    }

    [Fact]
    public void Rows_this_game_never_writes_are_skipped_and_the_rest_load()
    {
        using var dir = new StoreFolder();
        // The columns have no declared type or constraint, so SQLite keeps 'abc', the integer key
        // 5 and the NULLs as inserted. 1099511627776 is 2 to the 40th, beyond a 32-bit int. The
        // nullFloat row has a usable real_value but no int_value and is still skipped, so
        // real_value does not stand in for a missing int_value.
        dir.Sql("""
            CREATE TABLE settings (key, type, int_value, real_value, text_value);
            INSERT INTO settings VALUES ('good', 0, 12, NULL, NULL);
            INSERT INTO settings VALUES ('unknownType', 9, 1, NULL, NULL);
            INSERT INTO settings VALUES ('nullType', NULL, 1, NULL, NULL);
            INSERT INTO settings VALUES ('nullInt', 0, NULL, NULL, NULL);
            INSERT INTO settings VALUES ('textInt', 0, 'abc', NULL, NULL);
            INSERT INTO settings VALUES ('hugeInt', 0, 1099511627776, NULL, NULL);
            INSERT INTO settings VALUES ('nullFloat', 1, NULL, 1.5, NULL);
            INSERT INTO settings VALUES ('nullText', 2, NULL, NULL, NULL);
            INSERT INTO settings VALUES ('blobText', 2, NULL, NULL, x'00ff');
            INSERT INTO settings VALUES (NULL, 0, 1, NULL, NULL);
            INSERT INTO settings VALUES (5, 0, 1, NULL, NULL);
            INSERT INTO settings VALUES ('good2', 2, NULL, NULL, 'ok');
            """);
        using var store = dir.Open();
        Assert.Equal(["good", "good2"], store.Snapshot().Keys.Order());
        Assert.Equal(12, store.GetInt("good"));
        // Asking for a key with the wrong type gives the caller's fallback: good2 holds text and
        // good holds an integer.
        Assert.Equal(7, store.GetInt("good2", 7));
        Assert.Equal(-1f, store.GetFloat("good", -1f));
        Assert.Empty(dir.DamagedCopies());
        // Twelve rows less the two good ones leaves ten, reported together in a single warning.
        Assert.Contains("10 row(s)", Assert.Single(dir.Warnings), StringComparison.Ordinal);
    }

    /// <summary>
    /// The fixed seed gives the same bytes on each run, so a failure can be repeated.
    /// </summary>
    private static byte[] RandomBytes(int count, int seed)
    {
        var bytes = new byte[count];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }
}
