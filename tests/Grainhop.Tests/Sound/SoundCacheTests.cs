/*
 * Exercises SoundCache against real files in a temporary folder. The usual path is to Load a clip
 * once to fill the folder, tamper with the entry, then Load again and see whether the render
 * callback ran, using a counter inside it. The field cache and any further cache or kit a test
 * opens on the same folder share only what is on disk. Dispose removes that folder after each test
 * case.
 */
namespace Grainhop.Tests.Sound;

/// <summary>A warm start reads its clips back exactly as rendered; anything short, damaged or stale is rendered again.</summary>
public sealed class SoundCacheTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case gets its own folder and starts
    /// with an empty cache.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "grainhop-sound-" + Guid.NewGuid().ToString("N"));

    private readonly SoundCache cache;

    public SoundCacheTests() => cache = new SoundCache(folder);

    // values that a lossy store (16-bit, say) would not give back bit for bit
    private static AudioClip Rendered() => new("cache-test", [0.1f, -0.33333334f, 1e-7f, 0.99999994f, -1f, 0.5f], 22050, 2);

    /// <summary>
    /// Single throws unless exactly one file matches, so this can be read only after a Load has
    /// written the entry.
    /// </summary>
    private string Entry => Directory.GetFiles(folder, "cache-test-*.sound").Single();

    [Theory]
    [InlineData("untouched")]
    [InlineData("flipped")]
    [InlineData("cut short")]
    [InlineData("grown")]
    [InlineData("empty")]
    public void AnEntryIsReadBackOnlyWhenWhole(string damage)
    {
        int renders = 0;
        AudioClip Make()
        {
            renders++;
            return Rendered();
        }
        cache.Load("cache-test", Make);
        var bytes = File.ReadAllBytes(Entry);
        switch (damage)
        {
            // One bit changes and the length stays the same, so a check of size alone would miss
            // it. The next two cases shift the length by four bytes, the size of one float.
            case "flipped": bytes[^3] ^= 0x40; break;
            case "cut short": bytes = bytes[..^4]; break;
            case "grown": bytes = [.. bytes, 0, 0, 0, 0]; break;
            case "empty": bytes = []; break;
        }
        File.WriteAllBytes(Entry, bytes);

        var second = cache.Load("cache-test", Make);
        Assert.Equal(Rendered().Samples, second.Samples);
        Assert.Equal((22050, 2, "cache-test"), (second.SampleRate, second.Channels, second.Name));
        Assert.Equal(damage == "untouched" ? 1 : 2, renders);
        // a damaged entry is replaced by a whole one, read back without rendering
        cache.Load("cache-test", Make);
        Assert.Equal(damage == "untouched" ? 1 : 2, renders);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("damaged")]
    public void AClipTheUsersFolderLacksIsReadFromTheBuildsPremadeEntriesAndNotRendered(string user)
    {
        // A sibling of the test's folder, not a child, so Dispose does not reach it and the
        // finally block must delete it.
        string premade = folder + "-premade";
        try
        {
            new SoundCache(premade).Load("cache-test", Rendered);
            if (user == "damaged")
            {
                Directory.CreateDirectory(folder);
                // Borrows the file name from the premade entry, so the three bad bytes lie exactly
                // where the cache will look first.
                File.WriteAllBytes(Path.Combine(folder, Path.GetFileName(Directory.GetFiles(premade, "cache-test-*.sound").Single())), [1, 2, 3]);
            }
            int renders = 0;
            var clip = new SoundCache(folder, premade).Load("cache-test", () =>
            {
                renders++;
                return Rendered();
            });
            Assert.Equal(Rendered().Samples, clip.Samples);
            Assert.Equal(0, renders);
        }
        finally
        {
            try { Directory.Delete(premade, recursive: true); } catch (IOException) { }
        }
    }

    [Fact]
    public void AKeptClipIsReadOnlyWhenWantedAndMadeAfterAllIfItsFileFailsThen()
    {
        int renders = 0;
        AudioClip Make()
        {
            renders++;
            return Rendered();
        }
        cache.Load("cache-test", Make);
        var kept = cache.Load("cache-test", Make);
        // The second Load returns a clip whose count, rate and channels are known while its
        // samples are still unread.
        Assert.True(kept.SamplesWaiting);
        Assert.Equal((6, 22050, 2), (kept.SampleCount, kept.SampleRate, kept.Channels));
        Assert.Equal(Rendered().Length, kept.Length);
        Assert.Equal(Rendered().Samples, kept.FetchSamples());
        Assert.True(kept.SamplesWaiting, "a one-off fetch keeps nothing");

        var failing = cache.Load("cache-test", Make);
        // Cuts the file after Load has accepted it, so the failure can only appear when the
        // samples are wanted. Reading Samples then falls back to Make, the second render.
        using (var file = new FileStream(Entry, FileMode.Open, FileAccess.Write, FileShare.ReadWrite)) file.SetLength(10);
        Assert.Equal(Rendered().Samples, failing.Samples);
        Assert.False(failing.SamplesWaiting);
        Assert.Equal(2, renders);
        // The entry that failed is gone, and this late render has not written a new one.
        Assert.Empty(Directory.GetFiles(folder, "cache-test-*.sound"));
    }

    [Theory]
    [InlineData("swapped")]
    [InlineData("linked")]
    public void AnEntryInTheFileOfAnotherIsRenderedAgainAndReplacedNotPlayed(string how)
    {
        int renders = 0;
        AudioClip Make(string name, float value)
        {
            renders++;
            return new AudioClip(name, [value, -value], 22050, 1);
        }
        cache.Load("cache-one", () => Make("cache-one", 0.25f));
        cache.Load("cache-two", () => Make("cache-two", 0.75f));
        string one = Directory.GetFiles(folder, "cache-one-*.sound").Single(), two = Directory.GetFiles(folder, "cache-two-*.sound").Single();
        if (how == "swapped")
        {
            // Goes through a third name because File.Move throws when the target exists. Both
            // files stay whole, so only a check of which clip an entry belongs to can tell them
            // apart.
            File.Move(one, one + ".swap");
            File.Move(two, one);
            File.Move(one + ".swap", two);
        }
        else
        {
            File.Delete(one);
            File.CreateSymbolicLink(one, two);
        }
        Assert.Equal([0.25f, -0.25f], cache.Load("cache-one", () => Make("cache-one", 0.25f)).Samples);
        Assert.Equal(3, renders);
        // A null target means the link itself was replaced by a regular file. Writing through it
        // would have overwritten the entry of cache-two.
        Assert.Null(new FileInfo(one).LinkTarget);
        Assert.Equal([0.25f, -0.25f], cache.Load("cache-one", () => Make("cache-one", 0.25f)).Samples);
        Assert.Equal(3, renders); // the replaced entry is read back
    }

    [Fact]
    public void TheKeyFollowsTheClipsName()
    {
        Assert.NotEqual(SoundCache.Key("music"), SoundCache.Key("music_fog"));
        Assert.Equal(SoundCache.Key("music"), SoundCache.Key("music"));
    }

    [Fact]
    public async Task TheGamesKitReadsAKeptLoopBackAsItWasRendered()
    {
        var rendered = await new SoundKit(folder).Music(SoundNames.Music);
        Assert.True(cache.Has(SoundNames.Music));
        // A second kit shares no memory with the first, so its loop has to come through the
        // folder.
        var read = await new SoundKit(folder).Music(SoundNames.Music);
        Assert.NotSame(rendered, read);
        Assert.Equal(rendered.Samples, read.Samples);
        Assert.Equal(rendered.Channels, read.Channels);
    }

    public void Dispose()
    {
        // DirectoryNotFoundException is an IOException, so a test that never created the folder
        // also ends quietly.
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }
}
