/*
 * Tests where cache entries are placed and what writing one does to the files around it. The
 * folder cases pass the environment's values to FolderFor as arguments, so the process's own
 * variables play no part. The file tests use a temporary folder per instance: PathOf builds an
 * entry's path from name, build and kind, and WriteWhole fills it through a callback and then
 * clears entries differing only in build.
 */
namespace Grainhop.Engine.Tests.Storage;

/// <summary>Where the warm-start files live, and that an update's new entries tidy away the old builds'.</summary>
public sealed class CacheFilesTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "grainhop-cachefiles-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
    }

    /// <summary>
    /// The home "/" is one that exists, while a home that does not exist gives null. An absolute
    /// cache home wins even with no home at all; a relative one is ignored.
    /// </summary>
    public static TheoryData<string?, string?, string?> Folders => new()
    {
        // XDG_CACHE_HOME, home, expected folder (null: no cache)
        { "/xdg/cache", "/", "/xdg/cache/grainhop" },
        { "/xdg/cache", null, "/xdg/cache/grainhop" },
        { "relative/cache", "/", "/.cache/grainhop" },
        { "", "/", "/.cache/grainhop" },
        { null, "/", "/.cache/grainhop" },
        { null, "/home/missing-" + Guid.Empty, null },
        { null, "", null },
        { null, null, null },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void The_cache_follows_an_absolute_xdg_cache_home_else_the_homes_dot_cache(string? cacheHome, string? home, string? expected) =>
        Assert.Equal(expected, CacheFiles.FolderFor(cacheHome, home));

    [Fact]
    public void A_new_entry_removes_the_other_builds_entries_of_its_name_only()
    {
        Directory.CreateDirectory(root);
        var start = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        string[] builds = ["aaaa", "bbbb", "cccc", "dddd"]; // oldest first
        // The entries are a day apart in age, yet all four must go, the newest included.
        for (int i = 0; i < builds.Length; i++) Touch(CacheFiles.PathOf(root, "seeds", builds[i], "atlas"), start.AddDays(i));
        string otherName = CacheFiles.PathOf(root, "seeds big", "aaaa", "atlas"); // "seeds-big-aaaa": another entry
        string otherKind = CacheFiles.PathOf(root, "seeds", "aaaa", "sound");
        Touch(otherName, start);
        Touch(otherKind, start);

        string fresh = CacheFiles.PathOf(root, "seeds", "eeee", "atlas");
        CacheFiles.WriteWhole(fresh, w => w.Write(42));

        // Both sides are sorted because GetFiles promises no order.
        Assert.Equal(
            new[] { "seeds-big-aaaa.atlas", "seeds-aaaa.sound", "seeds-eeee.atlas" }.Order(),
            Directory.GetFiles(root).Select(Path.GetFileName).Order());
        // The one int written takes four bytes.
        Assert.Equal(4, new FileInfo(fresh).Length);
    }

    [Fact]
    public void An_entry_that_cannot_be_written_leaves_nothing_half_made()
    {
        Directory.CreateDirectory(root);
        string entry = CacheFiles.PathOf(root, "font", "k", "glyphs");
        // The callback's exception does not reach the test: WriteWhole absorbs it and leaves no
        // partial file.
        CacheFiles.WriteWhole(entry, _ => throw new IOException("disk full"));
        Assert.Empty(Directory.GetFiles(root));
    }

    private static void Touch(string path, DateTime when)
    {
        File.WriteAllText(path, "old");
        // Set after the write, which would itself update the time.
        File.SetLastWriteTimeUtc(path, when);
    }
}
