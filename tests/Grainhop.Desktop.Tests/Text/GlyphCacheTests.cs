/*
 * Tests GlyphCache by writing a small font with its atlas and outline picture to a temporary
 * folder and opening the entry again. The main test damages the file's bytes in between and
 * expects null for each kind of damage, and equal data when nothing was changed. Others cover the
 * second, premade folder and what the key depends on. The fonts are built by hand in native
 * memory, so each one made or read back has to be passed to Free.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

using Font = Raylib_cs.Font;

namespace Grainhop.Desktop.Tests.Text;

/// <summary>A warm start reads the font's glyphs, atlas and outline picture back as made; anything short, damaged or stale is rasterized again.</summary>
public sealed unsafe class GlyphCacheTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets a folder of its own. The folder
    /// is only named here, not created.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "grainhop-glyphs-" + Guid.NewGuid().ToString("N"));

    [Theory]
    [InlineData("untouched")]
    [InlineData("a glyph moved")]
    [InlineData("a pixel flipped")]
    [InlineData("an outline texel flipped")]
    [InlineData("cut short")]
    [InlineData("grown")]
    [InlineData("empty")]
    public void AnEntryIsReadBackOnlyWhenWhole(string damage)
    {
        var cache = new GlyphCache(folder);
        var font = Font(('A', 3, -2, 40, new Rectangle(4, 4, 30, 50)), ('好', 0, 1, 72, new Rectangle(40, 4, 70, 70)));
        try
        {
            var atlas = new Grainhop.Engine.Rendering.Texture2D(4, 2, "font:test");
            // The 32 atlas bytes run 0, 7, 14 up to 217 without wrapping, so no two are equal and
            // a read from the wrong offset shows.
            for (int i = 0; i < atlas.Pixels.Length; i++) atlas.Pixels[i] = (byte)(i * 7);
            var outline = new Grainhop.Engine.Rendering.Texture2D(3, 1, "font-outline:test");
            for (int i = 0; i < outline.Pixels.Length; i++) outline.Pixels[i] = (byte)(200 - i);
            cache.Write("font-test", "k", font, atlas, outline);
            // Single also checks that the write left exactly one entry, named after the name and
            // the key.
            string entry = Directory.GetFiles(folder, "font-test-k.glyphs").Single();
            var bytes = File.ReadAllBytes(entry);
            switch (damage)
            {
                case "a glyph moved": bytes[40] ^= 1; break;
                // The 12 is the outline picture's size in bytes, 3 × 1 × 4, so the index counts
                // back past that many. An XOR with a non-zero value is sure to change the byte
                // while the length stays the same.
                case "a pixel flipped": bytes[^(12 + 5)] ^= 0x10; break;
                case "an outline texel flipped": bytes[^2] ^= 0x01; break;
                case "cut short": bytes = bytes[..^1]; break;
                case "grown": bytes = [.. bytes, 0]; break;
                case "empty": bytes = []; break;
            }
            File.WriteAllBytes(entry, bytes);

            var read = cache.TryOpen("font-test", "k");
            if (damage != "untouched")
            {
                // A damaged entry gives no font, so only the handmade one is left to free, in the
                // finally block.
                Assert.Null(read);
                return;
            }
            Assert.NotNull(read);
            var back = read.Font;
            Assert.Equal((72, 2, 4), (back.BaseSize, back.GlyphCount, back.GlyphPadding));
            Assert.Equal((4, 2, 3, 1), (read.AtlasWidth, read.AtlasHeight, read.OutlineWidth, read.OutlineHeight));
            for (int i = 0; i < 2; i++)
            {
                Assert.Equal((font.Glyphs[i].Value, font.Glyphs[i].OffsetX, font.Glyphs[i].OffsetY, font.Glyphs[i].AdvanceX),
                    (back.Glyphs[i].Value, back.Glyphs[i].OffsetX, back.Glyphs[i].OffsetY, back.Glyphs[i].AdvanceX));
                Assert.Equal(font.Recs[i], back.Recs[i]);
                Assert.True(back.Glyphs[i].Image.Data == null, "a read glyph holds no image of its own");
            }
            // The first argument is a byte offset and the span's length says how much to read:
            // here bytes 8 to 19 of the atlas.
            var strip = new byte[12];
            Assert.True(read.TryRead(8, strip));
            Assert.Equal(atlas.Pixels.AsSpan(8, 12).ToArray(), strip);
            var texels = new byte[8];
            Assert.True(read.TryReadOutline(4, texels));
            Assert.Equal(outline.Pixels.AsSpan(4, 8).ToArray(), texels);
            // Bytes 8 to 15 are asked for, but the outline has only 12; a partly available range
            // is refused as a whole.
            Assert.False(read.TryReadOutline(8, texels), "a read past the outline picture's end gives no pixels");
            Free(back);
        }
        finally
        {
            Free(font);
        }
    }

    [Fact]
    public void AnEntryTheUsersFolderLacksIsReadFromTheBuildsPremadeEntries()
    {
        // Lies beside the user's folder, not in it, so Dispose does not remove it and this test
        // deletes it itself.
        string premade = folder + "-premade";
        var font = Font(('A', 3, -2, 40, new Rectangle(4, 4, 30, 50)));
        try
        {
            new GlyphCache(premade).Write("font-test", "k", font, new Grainhop.Engine.Rendering.Texture2D(4, 2, "font:test"), new Grainhop.Engine.Rendering.Texture2D(3, 1, "font-outline:test"));
            var read = new GlyphCache(folder, premade).TryOpen("font-test", "k");
            Assert.NotNull(read);
            Assert.Equal((4, 2), (read.AtlasWidth, read.AtlasHeight));
            Assert.False(Directory.Exists(folder), "nothing is written to the user's folder");
            Free(read.Font);
        }
        finally
        {
            Free(font);
            try { Directory.Delete(premade, recursive: true); } catch (IOException) { }
        }
    }

    [Fact]
    public void TheKeyFollowsTheFontFileAndTheSize()
    {
        // One changed font byte or another size must give another key, or a stale entry would be
        // taken for the current one. Equal input must give an equal key, or no entry would ever be
        // found again.
        Assert.NotEqual(GlyphCache.Key([1, 2, 3], 72), GlyphCache.Key([1, 2, 4], 72));
        Assert.NotEqual(GlyphCache.Key([1, 2, 3], 72), GlyphCache.Key([1, 2, 3], 64));
        Assert.Equal(GlyphCache.Key([1, 2, 3], 72), GlyphCache.Key([1, 2, 3], 72));
    }

    /// <summary>
    /// Builds a font with metrics and rectangles but no glyph images or texture. The garbage
    /// collector does not track the two arrays, so the caller must pass the font to Free.
    /// </summary>
    private static Font Font(params (int Value, int X, int Y, int Advance, Rectangle Rec)[] glyphs)
    {
        var infos = (GlyphInfo*)NativeMemory.AllocZeroed((nuint)glyphs.Length, (nuint)sizeof(GlyphInfo));
        var recs = (Rectangle*)NativeMemory.Alloc((nuint)glyphs.Length, (nuint)sizeof(Rectangle));
        for (int i = 0; i < glyphs.Length; i++)
        {
            infos[i] = new GlyphInfo { Value = glyphs[i].Value, OffsetX = glyphs[i].X, OffsetY = glyphs[i].Y, AdvanceX = glyphs[i].Advance };
            recs[i] = glyphs[i].Rec;
        }
        return new Font { BaseSize = 72, GlyphCount = glyphs.Length, GlyphPadding = 4, Glyphs = infos, Recs = recs };
    }

    /// <summary>
    /// Releases the two arrays only; neither the handmade fonts nor those read back hold glyph
    /// images.
    /// </summary>
    private static void Free(Font font)
    {
        NativeMemory.Free(font.Glyphs);
        NativeMemory.Free(font.Recs);
    }

    public void Dispose()
    {
        // Tests that write nothing here leave no folder; the DirectoryNotFoundException that
        // follows is an IOException and is swallowed too.
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }
}
