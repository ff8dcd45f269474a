/*
 * Makes the settings file unwritable or unreadable in several ways: a blocked folder, a lock held
 * by another connection, and a read-only medium. In each case the store must not throw, must keep
 * its changes pending and must report through warnings, and in some cases through Health.Current.
 * Once the obstacle is gone, the next save writes everything pending, and a fresh store reads it
 * back. One more test shows that a closed store throws on Save but still answers reads.
 */
using Microsoft.Data.Sqlite;

namespace Grainhop.Engine.Tests.Storage;

/// <summary>A store that cannot be written keeps the game running: saves fail quietly, keep the changes and retry.</summary>
public class WriteFaultTests
{
    [Fact]
    public void A_folder_that_cannot_be_created_keeps_changes_pending_until_it_can()
    {
        using var dir = new StoreFolder();

        // A file where a parent folder should be blocks the store even for root.
        string blocker = Path.Combine(dir.Path, "blocker");
        File.WriteAllText(blocker, "");
        // The path leads through a plain file, so this folder cannot be created while the blocker
        // exists.
        string folder = Path.Combine(blocker, "grainhop");

        using (var store = dir.OpenAt(folder))
        {
            Assert.Single(dir.Warnings);
            Assert.Equal(new SettingsNotice(SettingsNoticeKind.NotSaving, folder), store.Health.Current);
            store.SetInt("coins", 7);
            store.Save();
            store.Save();
            Assert.True(store.HasPendingChanges);
            // One warning came from opening the store and one from each of the two failed saves.
            Assert.Equal(3, dir.Warnings.Count);
            Assert.Equal(7, store.GetInt("coins"));

            // The same store recovers without being reopened: its next save creates the folder,
            // writes the coins and clears the notice.
            File.Delete(blocker);
            store.Save();
            Assert.False(store.HasPendingChanges);
            Assert.Null(store.Health.Current);
        }
        using var reopened = dir.OpenAt(folder);
        Assert.Equal(7, reopened.GetInt("coins"));
    }

    [Fact]
    public void A_lock_held_too_long_fails_the_save_and_the_next_save_writes_everything_pending()
    {
        using var dir = new StoreFolder();
        // The short timeout makes a blocked save give up after 100 ms, which keeps the test quick.
        using var store = dir.Open(busyTimeout: TimeSpan.FromMilliseconds(100));
        store.SetInt("coins", 1);
        store.Save();

        using (var other = LockExclusively(dir))
        {
            store.SetInt("coins", 2);
            store.SetString("stars", "31");
            // The wipe stands between the sets on purpose. When the pending changes are written at
            // last, it must remove the coins saved earlier and the two values set before it, but
            // not the one set after it.
            store.DeleteAll();
            store.SetInt("seriesLengthDB", 4);
            store.Save();
            Assert.True(store.HasPendingChanges);
            Assert.Single(dir.Warnings);
        }
        // The other connection is closed by now and its lock is gone, so this save goes through
        // with no new change to trigger it.
        store.Save();
        Assert.False(store.HasPendingChanges);

        using var reopened = dir.Open();
        Assert.Equal(["seriesLengthDB"], reopened.Snapshot().Keys);
        Assert.Single(dir.Warnings);
    }

    [Fact]
    public void A_file_locked_at_start_is_left_alone_not_taken_for_damaged()
    {
        using var dir = new StoreFolder();
        using (var first = dir.Open())
        {
            first.SetInt("coins", 50);
            first.Save();
        }
        using (var other = LockExclusively(dir))
        {
            using var store = dir.Open(busyTimeout: TimeSpan.FromMilliseconds(100));
            // The store starts empty because it could not read the file. The asserts after the
            // block show that the file was neither set aside as damaged nor overwritten: the 50
            // coins are still there.
            Assert.Empty(store.Snapshot());
            Assert.Contains("could not be read", Assert.Single(dir.Warnings), StringComparison.Ordinal);
        }
        Assert.Empty(dir.DamagedCopies());
        using var reopened = dir.Open();
        Assert.Equal(50, reopened.GetInt("coins"));
    }

    [Fact]
    public void A_read_only_folder_reads_but_does_not_write_until_it_is_writable_again()
    {
        // File modes refuse nothing to root, which runs the tests; the store opens the file as SQLite does on
        // a read-only mount instead.
        using var dir = new StoreFolder();
        using (var first = dir.Open())
        {
            first.SetInt("coins", 3);
            first.Save();
        }
        // These bytes are compared later to show that the failed saves left the file untouched.
        byte[] before = File.ReadAllBytes(dir.FilePath);

        using (var store = dir.OpenOnReadOnlyMedium())
        {
            Assert.Equal(3, store.GetInt("coins"));
            store.SetInt("coins", 4);
            store.Save();
            Assert.True(store.HasPendingChanges);
            // A single failed save raises no notice yet; the second one in a row does.
            Assert.Null(store.Health.Current);
            store.Save();
            Assert.Equal(new SettingsNotice(SettingsNoticeKind.SavesFailing, dir.Path), store.Health.Current);
            Assert.Equal(2, dir.Warnings.Count);
            Assert.Equal(before, File.ReadAllBytes(dir.FilePath));
            Assert.Empty(dir.DamagedCopies());

            store.ReadOnlyMedium = false;
            store.Save();
            Assert.False(store.HasPendingChanges);
            Assert.Null(store.Health.Current);
        }
        using var reopened = dir.Open();
        Assert.Equal(4, reopened.GetInt("coins"));
    }

    [Fact]
    public void Saving_after_close_is_a_mistake_of_the_caller_and_reading_still_works()
    {
        using var dir = new StoreFolder();
        var store = dir.Open();
        store.SetInt("coins", 9);
        store.Dispose();
        Assert.Throws<ObjectDisposedException>(store.Save);
        Assert.Equal(9, store.GetInt("coins"));
        using var reopened = dir.Open();
        // Dispose does not save, so the coins were held in memory only and never reached the file.
        Assert.False(reopened.HasKey("coins"));
    }

    /// <summary>Another connection that holds the file's exclusive lock until disposed.</summary>
    private static SqliteConnection LockExclusively(StoreFolder dir)
    {
        // The transaction is left open on purpose, since it is what holds the lock. The caller
        // must dispose the connection: without pooling that closes it for real, which rolls the
        // transaction back, so the `held` table never stays in the file.
        var connection = new SqliteConnection($"Data Source={dir.FilePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "BEGIN EXCLUSIVE; CREATE TABLE IF NOT EXISTS held (x); INSERT INTO held VALUES (1);";
        command.ExecuteNonQuery();
        return connection;
    }
}
