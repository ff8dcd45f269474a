/*
 * Exercises the paint cache against real files in a temporary folder. Most tests paint once to
 * write an entry, change the file or the parts, then paint again and compare the pixels with the
 * first result. PixelsWaiting tells the two sources apart: it is true while a texture's pixels
 * still lie in an entry, so it has to be checked before Pixels is read. The helpers wait for the
 * cache's writer, because the tests look into the folder straight afterwards.
 */
namespace Grainhop.Tests.Art;

/// <summary>A warm start reads painted atlases back; anything short, damaged or stale is painted again.</summary>
public sealed class PaintedCacheTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the fresh GUID gives each case an empty
    /// cache that parallel runs cannot touch.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "grainhop-paint-" + Guid.NewGuid().ToString("N"));

    private readonly PaintedCache cache;

    public PaintedCacheTests() => cache = new PaintedCache(folder);

    // Clear parts: a damaged entry that were trusted would show as pixels that are not clear.
    private static readonly PartRecipe[] Parts =
    [
        new("dot", 0.3f, 0.3f, 100f, new Vector2(0.5f), _ => { }),
        new("bar", 0.5f, 0.1f, 100f, new Vector2(0.5f), _ => { }),
    ];

    // a cold paint writes its entry on a worker: these wait for it, as a later start would find it
    private Dictionary<string, Sprite> Paint(string atlasName, IReadOnlyList<PartRecipe> parts)
    {
        var sprites = AtlasPainter.Paint(cache, atlasName, parts);
        cache.Written().Wait();
        return sprites;
    }

    private Sprite PaintAlone(PartRecipe recipe)
    {
        var sprite = AtlasPainter.PaintAlone(cache, recipe);
        cache.Written().Wait();
        return sprite;
    }

    /// <summary>
    /// Paints on the first call in a folder and may read the entry on later ones; the copy keeps
    /// the result independent of the texture.
    /// </summary>
    private byte[] PaintOnce() => Paint("cache-test", Parts)["dot"].Texture.Pixels.ToArray();

    /// <summary>
    /// Looked up anew at each use, and Single throws unless exactly one file matches, so using it
    /// also checks that no second entry is left.
    /// </summary>
    private string Entry => Directory.GetFiles(folder, "cache-test-*.paint").Single();

    [Theory]
    [InlineData("untouched")]
    [InlineData("flipped")]
    [InlineData("cut short")]
    [InlineData("empty")]
    public void AnEntryIsReadBackOnlyWhenWhole(string damage)
    {
        var first = PaintOnce();
        var bytes = File.ReadAllBytes(Entry);
        switch (damage)
        {
            // The length stays the same here, so only a check of the content can notice the
            // change.
            case "flipped": bytes[^10] ^= 0xFF; break;
            case "cut short": bytes = bytes[..^100]; break;
            case "empty": bytes = []; break;
        }
        File.WriteAllBytes(Entry, bytes);
        var second = PaintOnce();
        Assert.Equal(first, second);
        // An emptied entry has length 0, so passing 100 bytes shows that it was written anew.
        if (damage != "untouched") Assert.True(new FileInfo(Entry).Length > 100, "a damaged entry is replaced by a whole one");
    }

    [Theory]
    [InlineData("swapped")]
    [InlineData("linked")]
    public void AnEntryInTheFileOfAnotherIsPaintedAgainAndReplacedNotShown(string how)
    {
        var (one, other) = (Backgrounds.All().First(), Backgrounds.All().Skip(1).First());
        var painted = PaintAlone(one).Texture.Pixels.ToArray();
        var otherPainted = PaintAlone(other).Texture.Pixels.ToArray();
        // Were the two pictures equal, showing the wrong one would go unnoticed below.
        Assert.NotEqual(painted, otherPainted);
        string path = EntryOf(one.Name), otherPath = EntryOf(other.Name);
        if (how == "swapped")
        {
            // File.Move throws when the target exists, so the swap goes through a third name,
            // which no longer ends in .paint.
            File.Move(path, path + ".swap");
            File.Move(otherPath, path);
            File.Move(path + ".swap", otherPath);
        }
        else
        {
            File.Delete(path);
            File.CreateSymbolicLink(path, otherPath);
        }
        Assert.Equal(painted, PaintAlone(one).Texture.Pixels);
        Assert.Null(new FileInfo(path).LinkTarget); // the entry is a file of its own again
        // The call above had to paint and write the entry again; this one must find it in the
        // file.
        var again = PaintAlone(one).Texture;
        Assert.True(again.PixelsWaiting, "the replaced entry is read back");
        Assert.Equal(painted, again.Pixels);
        if (how == "linked") Assert.Equal(otherPainted, PaintAlone(other).Texture.Pixels);
    }

    [Fact]
    public void AnotherBuildsEntryGoesOnceTheNewOneIsWholeAndIsMuchSmallerThanItsPixels()
    {
        // Only the pivot moves, from (0.5, 0.5) to (0.4, 0.5), which is enough to give the atlas
        // another key.
        var moved = Parts.Select(p => p.Name == "dot" ? p with { Pivot = new Vector2(0.4f, 0.5f) } : p).ToArray();
        Paint("cache-test", Parts);
        Paint("cache-test", moved);
        // The file name is the atlas name, a dash and the key; cutting off the prefix leaves the
        // key, which must be that of the moved parts.
        Assert.Equal(PaintedCache.Key("cache-test", moved), Path.GetFileNameWithoutExtension(Entry)["cache-test-".Length..]);
        // Several sprites can share one texture, so Distinct keeps its pixels from being counted
        // more than once.
        var effects = Paint("cache-effects", EffectParts.All().ToList()).Values.Select(s => s.Texture).Distinct();
        long pixels = effects.Sum(t => (long)t.Width * t.Height * 4);
        // Four bytes a pixel is the unpacked size; the entry may take a quarter of that at most.
        Assert.InRange(new FileInfo(EntryOf("cache-effects")).Length, 1, pixels / 4);
    }

    /// <summary>
    /// The star stands in for the key, which turns the path into a search pattern; only its file
    /// name is passed on, since GetFiles takes the folder separately.
    /// </summary>
    private string EntryOf(string name) =>
        Directory.GetFiles(folder, Path.GetFileName(CacheFiles.PathOf(folder, name, "*", "paint"))).Single();

    [Theory]
    [InlineData("missing")]
    [InlineData("damaged")]
    public async Task AnAtlasTheUsersFolderLacksIsReadFromTheBuildsPremadeEntriesAndNotPaintedAgain(string user)
    {
        // A sibling of the user's folder, not a child, so it needs its own clean-up and does not
        // disturb the file count below.
        string premade = folder + "-premade";
        try
        {
            var build = new PaintedCache(premade);
            var painted = AtlasPainter.Paint(build, "cache-test", Parts);
            await build.Written();
            if (user == "damaged")
            {
                Directory.CreateDirectory(folder);
                // Three bytes under the very name of the premade entry, so the user's folder has a
                // match that cannot be used.
                File.WriteAllBytes(Path.Combine(folder, Path.GetFileName(Directory.GetFiles(premade, "cache-test-*.paint").Single())), [1, 2, 3]);
            }
            var both = new PaintedCache(folder, premade);
            // Calls the painter directly because the Paint helper uses the cache that knows no
            // premade folder.
            var read = AtlasPainter.Paint(both, "cache-test", Parts);
            await both.Written();
            Assert.True(read["dot"].Texture.PixelsWaiting, "the atlas waits in the premade entry, unpainted");
            Assert.Equal(painted["dot"].Texture.Pixels, read["dot"].Texture.Pixels);
            // Reading a premade entry copies nothing into the user's folder, which may not even
            // exist; in the damaged case one file is there.
            Assert.Equal(user == "damaged" ? 1 : 0, Directory.Exists(folder) ? Directory.GetFiles(folder).Length : 0);
        }
        finally
        {
            try { Directory.Delete(premade, recursive: true); } catch (IOException) { }
        }
    }

    [Fact]
    public void TheKeyFollowsTheParts()
    {
        var moved = Parts.Select(p => p.Name == "dot" ? p with { Pivot = new Vector2(0.4f, 0.5f) } : p).ToArray();
        Assert.NotEqual(PaintedCache.Key("a", Parts), PaintedCache.Key("a", moved));
        Assert.NotEqual(PaintedCache.Key("a", Parts), PaintedCache.Key("b", Parts));
        // Another array with the same recipes gives the same key, so the key rests on the content
        // and not on the list object.
        Assert.Equal(PaintedCache.Key("a", Parts), PaintedCache.Key("a", Parts.ToArray()));
    }

    [Fact]
    public void AWarmStartLeavesThePixelsInTheFileUntilTheHostCopiesThem()
    {
        var parts = EffectParts.All().ToList();
        // Distinct keeps the order of first appearance, so painted[i] and read[i] are the same
        // atlas page as long as both paints return their sprites in the same order.
        var painted = Paint("cache-test", parts).Values.Select(s => s.Texture).Distinct().Select(t => t.Pixels.ToArray()).ToList();
        var read = Paint("cache-test", parts).Values.Select(s => s.Texture).Distinct().ToList();
        Assert.All(read, t => Assert.True(t.PixelsWaiting));
        for (int i = 0; i < read.Count; i++)
        {
            var copy = new byte[painted[i].Length];
            read[i].CopyPixelsTo(copy);
            Assert.Equal(painted[i], copy);
            Assert.True(read[i].PixelsWaiting, "a copy for the host keeps nothing in memory");
            var strip = new byte[1000];
            // Copies bytes 4096 to 5095 only, so a copy can start partway into the picture.
            read[i].CopyPixelsTo(strip, 4096);
            Assert.Equal(painted[i].AsSpan(4096, 1000).ToArray(), strip);
            Assert.Equal(EdgesClear(painted[i], read[i].Width, read[i].Height), read[i].EdgesKnownClear);
            // Has to come after the copies and the edge check: reading Pixels brings the picture
            // into memory and ends the waiting state.
            Assert.Equal(painted[i], read[i].Pixels);
            Assert.False(read[i].PixelsWaiting, "a picture read by anyone else is kept");
        }
        // Wholly clear pages would match each other even if nothing had been drawn, so at least
        // one byte must be set.
        Assert.Contains(painted, p => p.Any(b => b != 0));
    }

    [Fact]
    public void APictureThatFillsItsEdgesIsNotKnownClear()
    {
        var recipe = Backgrounds.All().First();
        var painted = PaintAlone(recipe).Texture.Pixels.ToArray();
        var read = PaintAlone(recipe).Texture;
        // Makes sure the chosen background really reaches its edges, or the next check would prove
        // nothing.
        Assert.False(EdgesClear(painted, read.Width, read.Height));
        Assert.False(read.EdgesKnownClear);
        Assert.Equal(painted, read.Pixels);
    }

    private static bool EdgesClear(byte[] pixels, int w, int h)
    {
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                bool edge = x == 0 || y == 0 || x == w - 1 || y == h - 1;
                // The fourth byte of a pixel is its alpha; colour under zero alpha does not count
                // as drawn.
                if (edge && pixels[(y * w + x) * 4 + 3] != 0) return false;
            }
        }
        return true;
    }

    [Fact]
    public void APageThatCannotBeReadAfterTheEntryWasCheckedIsPaintedAndTheEntryGoes()
    {
        var parts = EffectParts.All().ToList();
        var painted = Paint("cache-test", parts).Values.First().Texture.Pixels.ToArray();
        var read = Paint("cache-test", parts).Values.First().Texture;
        // Cuts the file to 40 bytes after the texture was handed out but before its pixels were
        // read; sharing is left open in case the cache still holds the file.
        using (var file = new FileStream(Entry, FileMode.Open, FileAccess.Write, FileShare.ReadWrite)) file.SetLength(40);
        Assert.Equal(painted, read.Pixels);
        Assert.Empty(Directory.GetFiles(folder, "cache-test-*.paint"));
    }

    [Theory]
    [InlineData(-1, -1, true)] // nothing drawn
    [InlineData(1, 2, true)] // inside
    [InlineData(0, 2, false)] // left column
    [InlineData(3, 3, false)] // right column
    [InlineData(2, 0, false)] // top row
    [InlineData(1, 4, false)] // bottom row
    public void CheckingAnEntryNotesWhetherAnyOutermostPixelShows(int x, int y, bool clear)
    {
        // a 4 x 5 picture read in chunks that do not keep to its rows, as an entry is checked
        const int w = 4, h = 5;
        var pixels = new byte[w * h * 4];
        // The guard keeps the case of -1 from indexing before the array. For (0, 2) the byte set
        // is (2 * 4 + 0) * 4 + 3 = 35.
        if (x >= 0) pixels[(y * w + x) * 4 + 3] = 1;
        pixels[(2 * w + 1) * 4] = 255; // colour alone never counts
        var watch = new EdgeWatch(w, h);
        // The 80 bytes come as eleven chunks of 7 and a last one of 3, while a row has 16, so
        // chunks split both rows and pixels and the watch must keep its place between calls.
        for (int at = 0; at < pixels.Length; at += 7) watch.Look(pixels.AsSpan(at, Math.Min(7, pixels.Length - at)));
        Assert.Equal(clear, watch.Clear);
    }

    public void Dispose()
    {
        // A case that wrote no entry may have no folder; the DirectoryNotFoundException this
        // raises is an IOException and is swallowed here.
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }
}
