using Grainhop.Content.Art.Painting;
using Grainhop.Engine;

namespace Grainhop.Tests.Art;

/// <summary>A warm start reads painted atlases back; anything short, damaged or stale is painted again.</summary>
public sealed class PaintedCacheTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "grainhop-paint-" + Guid.NewGuid().ToString("N"));

    // Clear parts: a damaged entry that were trusted would show as pixels that are not clear.
    private static readonly PartRecipe[] Parts =
    [
        new("dot", 0.3f, 0.3f, 100f, new Vector2(0.5f), _ => { }),
        new("bar", 0.5f, 0.1f, 100f, new Vector2(0.5f), _ => { }),
    ];

    private byte[] PaintOnce() => AtlasPainter.Paint("cache-test", Parts)["dot"].Texture.Pixels.ToArray();

    private string Entry => Directory.GetFiles(folder, "cache-test-*.paint").Single();

    [Theory]
    [InlineData("untouched")]
    [InlineData("flipped")]
    [InlineData("cut short")]
    [InlineData("empty")]
    public void AnEntryIsReadBackOnlyWhenWhole(string damage)
    {
        var painted = WithCache(() =>
        {
            var first = PaintOnce();
            var bytes = File.ReadAllBytes(Entry);
            switch (damage)
            {
                case "flipped": bytes[^10] ^= 0xFF; break;
                case "cut short": bytes = bytes[..^100]; break;
                case "empty": bytes = []; break;
            }
            File.WriteAllBytes(Entry, bytes);
            var second = PaintOnce();
            return (first, second, rewritten: damage != "untouched" && new FileInfo(Entry).Length > 100);
        });
        Assert.Equal(painted.first, painted.second);
        if (damage != "untouched") Assert.True(painted.rewritten, "a damaged entry is replaced by a whole one");
    }

    [Fact]
    public void TheKeyFollowsTheParts()
    {
        var moved = Parts.Select(p => p.Name == "dot" ? p with { Pivot = new Vector2(0.4f, 0.5f) } : p).ToArray();
        Assert.NotEqual(PaintedCache.Key("a", Parts), PaintedCache.Key("a", moved));
        Assert.NotEqual(PaintedCache.Key("a", Parts), PaintedCache.Key("b", Parts));
        Assert.Equal(PaintedCache.Key("a", Parts), PaintedCache.Key("a", Parts.ToArray()));
    }

    private T WithCache<T>(Func<T> run)
    {
        var before = PaintedCache.Folder;
        PaintedCache.Folder = folder;
        try
        {
            return run();
        }
        finally
        {
            PaintedCache.Folder = before;
        }
    }

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }
}
