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
        }

        using (var store = dir.Open())
        {
            Assert.Equal(250, store.GetInt("coins"));
            Assert.False(store.HasPendingChanges);
            Assert.Equal(Assert.Single(dir.DamagedCopies()), store.DamagedCopyPath);
            Assert.Equal(SettingsNoticeKind.DamagedRestored, store.Health.Current?.Kind);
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
            File.SetLastWriteTimeUtc(dir.FilePath, File.GetLastWriteTimeUtc(copy).AddMinutes(-1));
        }

        using (var store = dir.Open())
        {
            Assert.Equal(250, store.GetInt("coins"));
            Assert.False(store.HasPendingChanges);
            Assert.Equal(copy, store.DamagedCopyPath);
        }
        using var reopened = dir.Open();
        Assert.Equal(250, reopened.GetInt("coins"));
        Assert.True(File.Exists(copy));
    }

    [Fact]
    public void A_store_emptied_by_the_player_after_a_repair_stays_empty()
    {
        using var dir = new StoreFolder();
        dir.WriteStoreAndCutItShort();
        using (var store = dir.Open())
        {
            store.DeleteAll();
            store.Save();
        }
        using var reopened = dir.Open();
        Assert.Empty(reopened.Snapshot());
    }
}
