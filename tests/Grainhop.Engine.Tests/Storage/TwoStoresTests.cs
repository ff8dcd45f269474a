/*
 * Checks how two stores, or two holders of the folder lock, behave when they share one save
 * folder. The store tests open both copies before either has saved, so each works from its own
 * memory and meets the other's values only when it saves or asks for them. Without a merge rule
 * the last write of a key wins; a rule set through Merge combines the file's value with the copy's
 * own. The lock tests check who holds the folder and whether others are running.
 */
namespace Grainhop.Engine.Tests.Storage;

/// <summary>Two running copies of the game on one file: both save, the last save wins per key, nothing breaks.</summary>
public class TwoStoresTests
{
    [Fact]
    public void Alternate_saves_keep_each_copys_own_keys_and_the_last_write_of_a_shared_key()
    {
        using var dir = new StoreFolder();
        using var a = dir.Open();
        using var b = dir.Open();
        for (int i = 0; i < 40; i++)
        {
            a.SetInt("a", i);
            a.SetInt("shared", 2 * i);
            a.Save();
            b.SetString("b", $"b{i}");
            b.SetInt("shared", 2 * i + 1);
            // The deletion lasts only until a saves again in round 21, so a still ends at 39. The
            // shared key ends at 2 * 39 + 1 = 79, since b saves last in each round.
            if (i == 20) b.DeleteKey("a");
            b.Save();
        }

        using var reopened = dir.Open();
        Assert.Equal(39, reopened.GetInt("a"));
        Assert.Equal("b39", reopened.GetString("b"));
        Assert.Equal(79, reopened.GetInt("shared"));
        Assert.Empty(dir.Warnings);
    }

    [Fact]
    public void Saves_racing_from_two_threads_all_land_and_leave_a_sound_file()
    {
        using var dir = new StoreFolder();
        const int Saves = 150;
        void Run(string own)
        {
            // Each thread opens its own store, so the two meet only in the file, as two processes
            // would. Only the folder's warning list is shared.
            using var store = dir.Open();
            for (int i = 1; i <= Saves; i++)
            {
                store.SetInt(own, i);
                store.SetString(own + "Text", new string('x', i % 300));
                store.SetInt("shared", i);
                store.Save();
                Assert.False(store.HasPendingChanges);
            }
        }
        Parallel.Invoke(() => Run("left"), () => Run("right"));

        using var reopened = dir.Open();
        Assert.Equal(Saves, reopened.GetInt("left"));
        Assert.Equal(Saves, reopened.GetInt("right"));
        // Whichever thread saves last, its final value is 150, so the result does not depend on
        // the order.
        Assert.Equal(Saves, reopened.GetInt("shared"));
        Assert.Empty(dir.Warnings);
        Assert.Empty(dir.DamagedCopies());
    }

    /// <summary>A rule that keeps the larger of two values of "best".</summary>
    private sealed class KeepLarger : ISettingsMerge
    {
        public bool Merges(string key) => key == "best";

        /// <summary>
        /// Mine wins a tie, and also wins when the stored value is not an integer.
        /// </summary>
        public SettingValue Merge(string key, SettingValue stored, SettingValue mine, SettingValue? known) =>
            stored.Type == SettingType.Int && stored.Int > mine.Int ? stored : mine;
    }

    [Fact]
    public void A_merged_key_never_goes_down_and_the_merged_value_is_taken_into_memory()
    {
        using var dir = new StoreFolder();
        using var a = dir.Open();
        using var b = dir.Open();
        a.Merge = b.Merge = new KeepLarger();
        a.SetInt("best", 30);
        a.SetInt("plain", 1);
        a.Save();
        b.SetInt("best", 10);
        b.SetInt("plain", 2);
        // For best the rule weighs 30 in the file against 10 and keeps 30, which b then reads from
        // memory. The rule does not claim plain, so b's 2 simply replaces 1.
        b.Save();
        Assert.Equal(30, b.GetInt("best"));

        using (var reopened = dir.Open())
        {
            Assert.Equal(30, reopened.GetInt("best"));
            Assert.Equal(2, reopened.GetInt("plain"));
        }

        // Wiping the progress is the player's choice: it is not merged away.
        b.DeleteAll();
        b.SetInt("best", 5);
        // Compared with the stored 30, a 5 would lose. It survives because DeleteAll came before
        // it in the same save.
        b.Save();
        using var wiped = dir.Open();
        Assert.Equal(5, wiped.GetInt("best"));
        Assert.Empty(dir.Warnings);
    }

    [Fact]
    public void The_second_copy_on_a_folder_sees_the_first_ones_lock_until_it_ends()
    {
        using var dir = new StoreFolder();
        using (var first = SaveFolderLock.Take(dir.Path))
        {
            Assert.True(first.Held);
            // Disposed at the end of the block before first is, so the folder is free again when
            // after takes it.
            using var second = SaveFolderLock.Take(dir.Path);
            Assert.False(second.Held);
            Assert.True(second.HeldElsewhere);
        }
        using var after = SaveFolderLock.Take(dir.Path);
        Assert.True(after.Held);
        Assert.False(after.HeldElsewhere);
    }

    [Fact]
    public void A_value_merged_in_by_one_save_does_not_come_back_over_a_later_one()
    {
        using var dir = new StoreFolder();
        using var a = dir.Open();
        using var b = dir.Open();
        a.Merge = b.Merge = new KeepLarger();
        b.SetInt("best", 30);
        b.Save();
        a.SetInt("best", 10);
        // This save leaves 30 in a's memory in place of its own 10. The next save must write the
        // 50 set since then and not bring back the merged 30.
        a.Save();
        Assert.Equal(30, a.GetInt("best"));
        a.SetInt("best", 50);
        a.SetInt("other", 1);
        a.Save();
        Assert.Equal(50, a.GetInt("best"));
    }

    /// <summary>A total both copies add to: the file's value with this copy's change since it last read the file.</summary>
    private sealed class Tally : ISettingsMerge
    {
        public bool Merges(string key) => key == "coins";

        /// <summary>
        /// Mine minus known is this copy's unsaved change, which is added to the file's total. With
        /// no known value, the whole of mine counts as change.
        /// </summary>
        public SettingValue Merge(string key, SettingValue stored, SettingValue mine, SettingValue? known) =>
            SettingValue.OfInt((int)(stored.Int + mine.Int - (known?.Int ?? 0)));
    }

    [Fact]
    public void A_total_keeps_every_change_of_both_copies_and_each_copy_takes_in_the_others()
    {
        using var dir = new StoreFolder();
        using var a = dir.Open();
        using var b = dir.Open();
        a.Merge = b.Merge = new Tally();
        void Add(SqliteSettingsStore store, int change)
        {
            store.SetInt("coins", store.GetInt("coins") + change);
            store.Save();
        }
        Add(a, 100);
        // b opened before a saved, so it sets 5 from zero, and the merge gives 100 + 5 = 105.
        Add(b, 5);
        Assert.Equal(105, b.GetInt("coins"));
        // a still remembers 100 and sets 60, so the merge gives 105 + 60 - 100 = 65; the next call
        // makes it 68.
        Add(a, -40);
        Add(a, 3);
        Assert.Equal(68, a.GetInt("coins"));

        // b has not saved since: it takes in what a saved, and its own next change goes on top.
        Assert.True(b.TakeInOtherSaves());
        Assert.Equal(68, b.GetInt("coins"));
        // Nothing new has been saved since the last call, so there is nothing to take in.
        Assert.False(b.TakeInOtherSaves());
        Add(b, 2);
        // A change not saved yet is this copy's own: it waits for its save, where the two are combined.
        a.SetInt("coins", a.GetInt("coins") + 10);
        Assert.False(a.TakeInOtherSaves());
        // The file holds 70 after b's change, and a last knew 68 and now has 78: 70 + 78 - 68 =
        // 80.
        a.Save();
        using var reopened = dir.Open();
        Assert.Equal(80, reopened.GetInt("coins"));
    }

    [Fact]
    public void The_first_copy_hears_of_a_second_while_it_runs_and_a_copy_that_ended_leaves_nothing_in_the_way()
    {
        using var dir = new StoreFolder();
        using var first = SaveFolderLock.Take(dir.Path);
        Assert.False(first.HeldElsewhere);
        Assert.False(first.OthersRunning());
        using (var second = SaveFolderLock.Take(dir.Path))
        {
            Assert.True(second.HeldElsewhere);
            Assert.True(first.OthersRunning());
            Assert.True(second.OthersRunning());
        }
        Assert.False(first.OthersRunning());

        // A copy killed leaves its file, but no lock on it: it counts for nothing and is cleared away.
        string leftOver = Path.Combine(dir.Path, "running-123-dead.lock");
        File.WriteAllText(leftOver, "");
        // The same call that ignores the leftover also deletes it, which the next line checks.
        Assert.False(first.OthersRunning());
        Assert.False(File.Exists(leftOver));
    }

    [Fact]
    public void The_lock_is_taken_on_a_folder_that_does_not_exist_yet()
    {
        using var dir = new StoreFolder();
        // Two levels of the path are missing, so taking the lock has to create the parents as
        // well.
        using var first = SaveFolderLock.Take(Path.Combine(dir.Path, "new", "grainhop"));
        Assert.True(first.Held);
    }
}
