/*
 * Tests a Texture2D whose bytes come from a callback when they are needed. Fetched builds one of 2
 * by 1 pixels, 8 bytes, and counts the callback's runs. The tests use that count to tell copying,
 * which fetches again while the pixels wait, from reading, which fetches once and stores the
 * result.
 */
namespace Grainhop.Engine.Tests.Rendering;

/// <summary>A picture whose pixels wait elsewhere: copied for an upload without being kept, kept once anyone reads them.</summary>
public class FetchedTextureTests
{
    private static (Texture2D Texture, Func<int> Fetches) Fetched()
    {
        int fetches = 0;
        var texture = new Texture2D(2, 1, "fetched", (offset, destination) =>
        {
            fetches++;
            // Each byte is its offset plus one, so a copy shows where it started and a zero never
            // comes from the picture.
            for (int i = 0; i < destination.Length; i++) destination[i] = (byte)(offset + i + 1);
        });
        // The count is handed out as a function because a plain int in the tuple would stay at 0.
        return (texture, () => fetches);
    }

    [Fact]
    public void A_copy_for_the_host_fetches_each_time_and_keeps_nothing_until_released()
    {
        var (texture, fetches) = Fetched();
        Assert.True(texture.PixelsWaiting);
        Assert.False(texture.KeepPixels);
        var copy = new byte[8];
        texture.CopyPixelsTo(copy);
        texture.CopyPixelsTo(copy);
        Assert.Equal(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 }, copy);
        Assert.Equal(2, fetches());
        Assert.True(texture.PixelsWaiting);

        texture.ReleasePixels();
        Assert.True(texture.PixelsReleased);
        Assert.False(texture.PixelsWaiting);
        // Once released, Pixels is empty and reading it does not fetch; the count below stays at
        // 2.
        Assert.Empty(texture.Pixels);
        Assert.Equal(2, fetches());
    }

    [Theory]
    [InlineData(0, 8, new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 })]
    [InlineData(4, 8, new byte[] { 5, 6, 7, 8, 0, 0, 0, 0 })]
    [InlineData(6, 1, new byte[] { 7 })]
    [InlineData(8, 2, new byte[] { 0, 0 })]
    public void A_strip_from_an_offset_stops_at_the_pictures_end_whether_the_pixels_wait_or_are_kept(int offset, int room, byte[] expected)
    {
        var (waiting, _) = Fetched();
        var (kept, _) = Fetched();
        // Reading the property is what moves this texture from waiting to kept.
        _ = kept.Pixels;
        foreach (var texture in new[] { waiting, kept })
        {
            var strip = new byte[room];
            texture.CopyPixelsTo(strip, offset);
            Assert.Equal(expected, strip);
        }
        // Offset 8, the length, is accepted and copies nothing; 9 lies beyond it and throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => waiting.CopyPixelsTo(new byte[1], 9));
    }

    [Fact]
    public void Reading_the_pixels_fetches_them_once_and_keeps_them()
    {
        var (texture, fetches) = Fetched();
        // Pixel (1, 0) starts at byte 4, so its channels are 5 to 8 over 255.
        Assert.Equal(new Color(5 / 255f, 6 / 255f, 7 / 255f, 8 / 255f), texture.GetPixel(1, 0));
        Assert.Equal(8, texture.Pixels.Length);
        var copy = new byte[8];
        texture.CopyPixelsTo(copy);
        Assert.Equal(texture.Pixels, copy);
        Assert.Equal(1, fetches());
        Assert.False(texture.PixelsWaiting);
    }
}
