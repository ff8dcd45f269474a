namespace Grainhop.Engine.Tests.Storage;

/// <summary>
/// What is read back from a damaged file reaches the disk whole before the damaged file is given up, and a
/// repair cut short at any step loses nothing at the next start.
/// </summary>
public class RecoveryTests
{
    [Fact]
    public void A_repair_that_cannot_write_leaves_the_damaged_file_in_place_for_the_next_start()
    {
        using var dir = new StoreFolder();
        dir.WriteStoreAndCutItShort();
        byte[] damaged = File.ReadAllBytes(dir.FilePath);

        // The disk refuses every write (full, or mounted read-only) while the game runs.
        using (var store = dir.OpenOnReadOnlyMedium())
        {
            Assert.True(store.HasPendingChanges);
            Assert.Equal(250, store.GetInt("coins"));
            Assert.Empty(dir.DamagedCopies());
            Assert.Equal(damaged, File.ReadAllBytes(dir.FilePath));
            Assert.Null(store.Health.Current);
            store.Save();
            Assert.Equal(SettingsNoticeKind.SavesFailing, store.Health.Current?.Kind);
        }

        using (var store = dir.Open())
        {
            Assert.Equal(250, store.GetInt("coins"));
            Assert.False(store.HasPendingChanges);
            Assert.Equal(Assert.Single(dir.DamagedCopies()), store.DamagedCopyPath);
            Assert.Equal(SettingsNoticeKind.DamagedRestored, store.Health.Current?.Kind);
            // the repaired copy took the damaged file's place in this run, not only at the next start
            Assert.True(File.Exists(dir.FilePath));
            Assert.False(File.Exists(dir.FilePath + ".recovered"));
        }
        using var reopened = dir.Open();
        Assert.Equal(250, reopened.GetInt("coins"));
        Assert.Null(reopened.Health.Current);
    }

    [Fact]
    public void A_repaired_copy_whose_swap_was_cut_short_is_taken_at_the_next_start()
    {
        using var dir = new StoreFolder();
        using (var store = dir.Open())
        {
            store.SetInt("coins", 40);
            store.Save();
        }
        // Killed after the damaged file went aside and before the repaired copy took its place.
        File.Move(dir.FilePath, dir.FilePath + ".recovered");
        // Three bytes hold nothing readable, so the 40 expected below can come only from the
        // .recovered file.
        File.WriteAllBytes(dir.FilePath + ".damaged-20250101-000000", [1, 2, 3]);

        using var reopened = dir.Open();
        Assert.Equal(40, reopened.GetInt("coins"));
        Assert.False(File.Exists(dir.FilePath + ".recovered"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_damaged_copy_newer_than_an_empty_store_is_read_back(bool emptyStoreFile)
    {
        using var dir = new StoreFolder();
        dir.WriteStoreAndCutItShort();
        // An earlier build moved the file aside and died before its next save.
        string copy = dir.FilePath + ".damaged-20250101-000000";
        File.Move(dir.FilePath, copy);
        if (emptyStoreFile)
        {
            File.WriteAllBytes(dir.FilePath, []);
            // Writing the empty file just now made it newer than the copy. Moving its time one
            // minute before the copy's sets up the case under test, an empty store older than the
            // damaged copy.
            File.SetLastWriteTimeUtc(dir.FilePath, File.GetLastWriteTimeUtc(copy).AddMinutes(-1));
        }

        using (var store = dir.Open())
        {
            Assert.Equal(250, store.GetInt("coins"));
            Assert.False(store.HasPendingChanges);
            Assert.Equal(copy, store.DamagedCopyPath);
            Assert.True(File.Exists(copy));
        }
        // The values are in the store's own file now, not only in the copy.
        File.Delete(copy);
        using var reopened = dir.Open();
        Assert.Equal(250, reopened.GetInt("coins"));
    }

    [Fact]
    public void A_store_emptied_by_the_player_after_a_repair_stays_empty()
    {
        using var dir = new StoreFolder();
        dir.WriteStoreAndCutItShort();
        using (var store = dir.Open())
        {
            // The repair leaves its damaged copy in the folder, beside a store that now has no
            // rows. Reading that copy back at the next open would undo the player's DeleteAll.
            store.DeleteAll();
            store.Save();
        }
        using var reopened = dir.Open();
        Assert.Empty(reopened.Snapshot());
    }
}

/// <summary>The rules of the settings file that no other test would miss if they broke.</summary>
public class StoreRuleTests
{
    [Fact]
    public void A_damaged_file_that_cannot_be_moved_aside_is_never_written_to()
    {
        using var dir = new StoreFolder();
        dir.WriteStoreAndCutItShort();
        byte[] damaged = File.ReadAllBytes(dir.FilePath);
        using (var store = dir.OpenWhereNothingMoves())
        {
            Assert.Equal(250, store.GetInt("coins"));
            store.SetInt("coins", 260);
            // Saved twice so that a failed first attempt cannot open the way for a second to
            // overwrite the damaged file. The change to 260 stays pending, and no .recovered file
            // may remain.
            store.Save();
            store.Save();
            Assert.True(store.HasPendingChanges);
            Assert.Equal(SettingsNoticeKind.SavesFailing, store.Health.Current?.Kind);
        }
        Assert.Equal(damaged, File.ReadAllBytes(dir.FilePath));
        Assert.False(File.Exists(dir.FilePath + ".recovered"));
        Assert.Empty(dir.DamagedCopies());
    }

    [Theory]
    [InlineData(1, 2)]  // the second and the second-to-last leaf: a scan from either end stops there
    [InlineData(0, 2)]  // the first leaf: nothing is read forwards, the rows are probed from the first on
    [InlineData(2, 2)]  // one page only: the scans from both ends meet at it
    public void Rows_between_damaged_pages_are_read_one_by_one_and_only_the_damaged_pages_rows_are_lost(int first, int fromEnd)
    {
        using var dir = new StoreFolder();
        using (var store = dir.Open())
        {
            for (int i = 0; i < 300; i++) store.SetString($"text{i:D3}", new string((char)('a' + i % 26), 60));
            store.Save();
        }
        byte[] bytes = File.ReadAllBytes(dir.FilePath);
        int pageSize = bytes[16] << 8 | bytes[17];
        var leaves = Enumerable.Range(1, bytes.Length / pageSize - 1).Where(p => bytes[p * pageSize] == 0x0D).ToList();
        Assert.True(leaves.Count >= 6, $"{leaves.Count} leaf pages");
        var broken = new[] { leaves[first], leaves[^fromEnd] }.Distinct().ToList();
        int lost = broken.Sum(page => bytes[page * pageSize + 3] << 8 | bytes[page * pageSize + 4]); // the cells on each page
        foreach (int page in broken) bytes[page * pageSize] = 0xFF;
        File.WriteAllBytes(dir.FilePath, bytes);

        using var reopened = dir.Open();
        var read = reopened.Snapshot();
        Assert.Equal(300 - lost, read.Count);
        foreach (var (key, value) in read) Assert.Equal(new string((char)('a' + int.Parse(key[4..]) % 26), 60), value.Text);
    }

    [Fact]
    public void A_save_leaves_a_rollback_journal_file_even_over_one_left_in_write_ahead_mode()
    {
        using var dir = new StoreFolder();
        // The table has the store's column names, so the file is accepted as a settings store and
        // only its journal mode differs.
        dir.Sql("PRAGMA journal_mode = WAL; CREATE TABLE settings (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, int_value INTEGER, real_value REAL, text_value TEXT);");
        using (var store = dir.Open())
        {
            store.SetInt("coins", 5);
            store.Save();
        }
        Assert.Equal([1, 1], File.ReadAllBytes(dir.FilePath)[18..20]); // the header's rollback-journal version bytes
        Assert.False(File.Exists(dir.FilePath + "-wal"));
    }

    [Fact]
    public void A_connection_for_saving_syncs_fully_and_waits_for_another_copys_lock()
    {
        var connections = new SettingsConnections(Path.Combine(Path.GetTempPath(), $"grainhop-pragma-{Guid.NewGuid():N}.db"), TimeSpan.FromSeconds(3));
        try
        {
            // Declared inside the try so that the connection is disposed before the finally block
            // deletes the file.
            using var connection = connections.OpenForWriting();
            Assert.Equal(2L, Scalar(connection, "PRAGMA synchronous")); // FULL
            Assert.Equal("delete", Scalar(connection, "PRAGMA journal_mode"));
            Assert.Equal(3000L, Scalar(connection, "PRAGMA busy_timeout"));
        }
        finally
        {
            File.Delete(connections.FilePath);
        }
    }

    /// <summary>
    /// SQLite integers come back as long, which is why the expected values are written 2L and
    /// 3000L.
    /// </summary>
    private static object? Scalar(Microsoft.Data.Sqlite.SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
