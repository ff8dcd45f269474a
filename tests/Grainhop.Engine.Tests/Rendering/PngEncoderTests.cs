using System.Diagnostics;
using CsCheck;
namespace Grainhop.Engine.Tests.Rendering;

public class PngEncoderTests
{
    private static Texture2D Pattern(int w, int h)
    {
        var t = new Texture2D(w, h);
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                int i = (y * w + x) * 4;
                t.Pixels[i] = (byte)(x * 255 / Math.Max(1, w - 1));
                t.Pixels[i + 1] = (byte)(y * 255 / Math.Max(1, h - 1));
                t.Pixels[i + 2] = (byte)((x * 31 + y * 17) & 0xFF);
                t.Pixels[i + 3] = (byte)((x + y) % 3 == 0 ? 255 : (x * 7) & 0xFF);
            }
        }
        return t;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ImageMagickReadsTheSamePixelsBack(bool withAlpha)
    {
        var texture = Pattern(37, 23);
        var path = Path.Combine(Path.GetTempPath(), $"png-{Guid.NewGuid():N}.png");
        try
        {
            File.WriteAllBytes(path, PngEncoder.Encode(texture, withAlpha));
            var identify = Run("identify", $"-format \"%w %h %[channels]\" \"{path}\"");
            Assert.StartsWith("37 23 " + (withAlpha ? "srgba" : "srgb"), Encoding(identify));

            var raw = RunBytes("convert", $"\"{path}\" -depth 8 {(withAlpha ? "rgba" : "rgb")}:-");
            int channels = withAlpha ? 4 : 3;
            Assert.Equal(37 * 23 * channels, raw.Length);
            for (int p = 0; p < 37 * 23; p++)
            {
                for (int c = 0; c < channels; c++) Assert.Equal(texture.Pixels[p * 4 + c], raw[p * channels + c]);
            }
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void AnyPictureRoundTripsThroughTheDecoder()
    {
        Gen.Select(Gen.Int[1, 40], Gen.Int[1, 40], Gen.Bool, Gen.Int)
            .Sample((w, h, alpha, seed) =>
            {
                var t = new Texture2D(w, h);
                var rng = new RandomService(seed);
                for (int i = 0; i < t.Pixels.Length; i++) t.Pixels[i] = (byte)rng.Range(0, 256);
                var back = PngDecoder.Decode(PngEncoder.Encode(t, alpha));
                Assert.Equal((w, h), (back.Width, back.Height));
                for (int i = 0; i < t.Pixels.Length; i++)
                {
                    byte expected = !alpha && i % 4 == 3 ? (byte)255 : t.Pixels[i];
                    if (back.Pixels[i] != expected) return false;
                }
                return true;
            }, iter: 200);
    }

    [Fact]
    public void ChecksumMatchesTheStandardCheckValue()
    {
        Assert.Equal(0xCBF43926u, Crc32.Compute("123456789"u8));
    }

    [Fact]
    public void DamagedFilesAreRefused()
    {
        var png = PngEncoder.Encode(Pattern(8, 8), true);
        var flipped = (byte[])png.Clone();
        flipped[40] ^= 0x55; // inside the image data
        Assert.Throws<InvalidDataException>(() => PngDecoder.Decode(flipped));
        Assert.Throws<InvalidDataException>(() => PngDecoder.Decode(png.AsSpan(0, png.Length / 2)));
        Assert.Throws<InvalidDataException>(() => PngDecoder.Decode("GIF89a-not-a-png"u8));
    }

    private static string Encoding(string s) => s.Trim().Trim('"');

    private static string Run(string tool, string args) => System.Text.Encoding.UTF8.GetString(RunBytes(tool, args));

    private static byte[] RunBytes(string tool, string args)
    {
        var psi = new ProcessStartInfo(tool, args) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var p = Process.Start(psi) ?? throw new InvalidOperationException($"{tool} did not start (is imagemagick installed?)");
        using var ms = new MemoryStream();
        var errors = p.StandardError.ReadToEndAsync();
        p.StandardOutput.BaseStream.CopyTo(ms);
        p.WaitForExit();
        Assert.True(p.ExitCode == 0, $"{tool} failed: {errors.Result}");
        return ms.ToArray();
    }
}

public class TextureFilesTests
{
    [Fact]
    public void MissingAndDamagedPicturesBecomeAPlaceholderWithALogLine()
    {
        var log = new LogService();
        string damaged = Path.Combine(Path.GetTempPath(), $"damaged-{Guid.NewGuid():N}.png");
        File.WriteAllBytes(damaged, [0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3]);
        try
        {
            foreach (var path in new[] { "/nonexistent/picture.png", damaged, Path.GetTempPath() })
            {
                var t = TextureFiles.Load(path, log);
                Assert.Equal("missing", t.Name);
                Assert.True(log.Contains(path), path);
            }
        }
        finally
        {
            File.Delete(damaged);
        }
    }

    [Fact]
    public void AGoodPictureLoads()
    {
        var original = new Texture2D(3, 2);
        original.SetPixel(2, 1, new Color(0.2f, 0.4f, 0.6f, 0.8f));
        string path = Path.Combine(Path.GetTempPath(), $"good-{Guid.NewGuid():N}.png");
        File.WriteAllBytes(path, PngEncoder.Encode(original, true));
        try
        {
            var t = TextureFiles.Load(path, new LogService());
            Assert.Equal(original.Pixels, t.Pixels);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
