using System.IO.Hashing;

namespace Grainhop.Engine.Tests.Storage;

/// <summary>A picture kept deflated in chunks of rows reads back byte for byte, whatever run of it is asked for.</summary>
public sealed class PixelChunksTests : IDisposable
{
    private readonly string path = Path.Combine(Path.GetTempPath(), "grainhop-chunks-" + Guid.NewGuid().ToString("N"));

    [Theory]
    [InlineData(0, -1)] // the whole picture: several whole chunks side by side, the short last one too
    [InlineData(4096, 1000)] // inside one chunk
    [InlineData(100_000, 700_000)] // a part, whole chunks, a part
    [InlineData(261_600, 523_200)] // exactly two whole chunks
    [InlineData(839_999, 1)] // the last byte
    public void Any_run_of_the_pixels_reads_back_as_it_was_written(int offset, int length)
    {
        const int w = 300, h = 700; // 1200-byte rows: 218 rows a chunk, the fourth chunk short
        var pixels = new byte[w * h * 4];
        for (int i = 0; i < pixels.Length; i++) pixels[i] = (byte)(i % 7 == 0 ? 0 : (i * 31) >> 3);
        File.WriteAllBytes(path, PixelChunks.Encode(pixels, w * 4));
        using var file = File.OpenHandle(path);
        long at = 0;
        var stored = PixelChunks.Open(file, ref at, new FileInfo(path).Length, w * 4, h, new XxHash128(), new byte[4096]);
        Assert.NotNull(stored);
        Assert.Equal(new FileInfo(path).Length, at);
        if (length < 0) length = pixels.Length - offset;
        var read = new byte[length];
        Assert.True(stored.TryRead(offset, read));
        Assert.Equal(pixels.AsSpan(offset, length).ToArray(), read);
        Assert.False(stored.TryRead(pixels.Length - 10, new byte[11])); // past the end
    }

    public void Dispose() => File.Delete(path);
}
