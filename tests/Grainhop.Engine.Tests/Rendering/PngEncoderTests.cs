/*
 * Checks PngEncoder against an independent reader. A generated pattern is encoded to a temporary
 * file, then ImageMagick's identify and convert run as child processes to report its size and
 * channels and to dump its pixels for comparison. Both tools must be installed for that test to
 * pass; the checksum test needs neither.
 */
using System.Diagnostics;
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
                // The gradient runs from 0 to 255 across the width; Math.Max avoids dividing by
                // zero when the picture is one pixel wide.
                t.Pixels[i] = (byte)(x * 255 / Math.Max(1, w - 1));
                t.Pixels[i + 1] = (byte)(y * 255 / Math.Max(1, h - 1));
                t.Pixels[i + 2] = (byte)((x * 31 + y * 17) & 0xFF);
                // Alpha varies and is 0 at places such as x 0, y 1, so colour beneath fully
                // transparent pixels has to survive too.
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
            // The dump has no header, so its length is exact: 851 pixels give 3404 bytes with
            // alpha and 2553 without.
            Assert.Equal(37 * 23 * channels, raw.Length);
            for (int p = 0; p < 37 * 23; p++)
            {
                // The texture holds four bytes per pixel in both cases, while the dump's stride is
                // the channel count.
                for (int c = 0; c < channels; c++) Assert.Equal(texture.Pixels[p * 4 + c], raw[p * channels + c]);
            }
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void ChecksumMatchesTheStandardCheckValue()
    {
        Assert.Equal(0xCBF43926u, Crc32.Compute("123456789"u8));
    }

    private static string Encoding(string s) => s.Trim().Trim('"');

    private static string Run(string tool, string args) => System.Text.Encoding.UTF8.GetString(RunBytes(tool, args));

    private static byte[] RunBytes(string tool, string args)
    {
        var psi = new ProcessStartInfo(tool, args) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var p = Process.Start(psi) ?? throw new InvalidOperationException($"{tool} did not start (is imagemagick installed?)");
        using var ms = new MemoryStream();
        // Standard error is drained while standard output is copied; otherwise a child that filled
        // the error pipe would block and neither side could finish.
        var errors = p.StandardError.ReadToEndAsync();
        p.StandardOutput.BaseStream.CopyTo(ms);
        // ExitCode can be read only after the process has exited.
        p.WaitForExit();
        Assert.True(p.ExitCode == 0, $"{tool} failed: {errors.Result}");
        return ms.ToArray();
    }
}
