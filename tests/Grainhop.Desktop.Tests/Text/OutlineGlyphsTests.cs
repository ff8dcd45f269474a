namespace Grainhop.Desktop.Tests.Text;

public class OutlineGlyphsTests
{
    private const int Pad = 4;

    /// <summary>An atlas of two solid squares side by side, padded apart as the font atlas pads its glyphs.</summary>
    private static (byte[] Pixels, int W, int H, (int, int, int, int)[] Glyphs) TwoSquares()
    {
        const int w = 64, h = 32, side = 16;
        var pixels = new byte[w * h * 4];
        var glyphs = new[] { (Pad, Pad, side, side), (Pad * 3 + side, Pad, side, side) };
        foreach (var (gx, gy, gw, gh) in glyphs)
        {
            for (int y = gy; y < gy + gh; y++)
            {
                for (int x = gx; x < gx + gw; x++) pixels[(y * w + x) * 4 + 3] = 255;
            }
        }
        return (pixels, w, h, glyphs);
    }

    /// <summary>The distance from the glyph's edge a cell texel stores, in atlas pixels.</summary>
    private static float DistanceAt(OutlineGlyphs set, OutlineGlyphs.Cell cell, float atlasX, float atlasY)
    {
        // atlas pixels from the cell's corner to outline texels
        var p = set.Picture;
        int tx = (int)(cell.Uv0.X * p.Width + (atlasX - cell.Offset.X) / OutlineGlyphs.Step);
        int ty = (int)(cell.Uv0.Y * p.Height + (atlasY - cell.Offset.Y) / OutlineGlyphs.Step);
        byte a = p.Pixels[(ty * p.Width + tx) * 4 + 3];
        return (1f - a / 255f) * OutlineGlyphs.Reach;
    }

    [Theory]
    // inside and on the glyph: fully kept; then the distance out from its right edge, then the reach
    [InlineData(8f, 8f, 0f, 0.1f)]
    [InlineData(17f, 8f, 1f, 0.6f)]
    [InlineData(21f, 8f, 5f, 0.6f)]
    [InlineData(-5f, 8f, 5f, 0.6f)]
    [InlineData(8f, -7f, 7f, 0.6f)]
    [InlineData(21f, 21f, 7.07f, 0.8f)] // past a corner the distance is round, not square
    [InlineData(-12f, -12f, OutlineGlyphs.Reach, 0.05f)]
    public void ACellHoldsEachPointsDistanceFromItsGlyphsEdge(float x, float y, float expected, float tolerance)
    {
        var (pixels, w, h, glyphs) = TwoSquares();
        var set = OutlineGlyphs.Build(pixels, w, h, glyphs, Pad, "test");
        Assert.True(set.TryCell(0, out var cell));
        // x, y from the glyph's top left, in atlas pixels; a texel samples the middle of its two pixels
        Assert.InRange(DistanceAt(set, cell, x, y), expected - tolerance, expected + tolerance);
    }

    [Fact]
    public void AGlyphsCellNeverSeesItsNeighbourInTheAtlas()
    {
        var (pixels, w, h, glyphs) = TwoSquares();
        var set = OutlineGlyphs.Build(pixels, w, h, glyphs, Pad, "test");
        Assert.True(set.TryCell(0, out var cell));
        // the second square starts 8 atlas pixels right of the first's edge; the cell reaches 14 past it
        float d = DistanceAt(set, cell, 16f + 12f, 8f);
        Assert.Equal(OutlineGlyphs.Reach, d, 0.05f);
    }

    [Fact]
    public void CellsCoverTheGlyphAndTheReachAndDoNotOverlap()
    {
        var (pixels, w, h, glyphs) = TwoSquares();
        var set = OutlineGlyphs.Build(pixels, w, h, glyphs, Pad, "test");
        Assert.True(set.TryCell(0, out var a));
        Assert.True(set.TryCell(1, out var b));
        foreach (var c in new[] { a, b })
        {
            Assert.True(c.Offset.X <= -(Pad + OutlineGlyphs.Reach) && c.Offset.Y <= -(Pad + OutlineGlyphs.Reach));
            Assert.True(c.Offset.X + c.Size.X >= 16 + Pad + OutlineGlyphs.Reach);
            Assert.Equal(c.Size.X / OutlineGlyphs.Step, (c.Uv1.X - c.Uv0.X) * set.Picture.Width, 0.01f);
        }
        bool apart = a.Uv1.X <= b.Uv0.X || b.Uv1.X <= a.Uv0.X || a.Uv1.Y <= b.Uv0.Y || b.Uv1.Y <= a.Uv0.Y;
        Assert.True(apart);
    }

    [Fact]
    public void APaintedPictureLaysItsCellsOutAsTheBuildDidAndOnlyAtItsOwnSize()
    {
        var (pixels, w, h, glyphs) = TwoSquares();
        var built = OutlineGlyphs.Build(pixels, w, h, glyphs, Pad, "test");
        Assert.Equal((built.Picture.Width, built.Picture.Height), OutlineGlyphs.PictureSize(glyphs, Pad));
        var kept = new Grainhop.Engine.Rendering.Texture2D(built.Picture.Width, built.Picture.Height, "kept");
        var again = OutlineGlyphs.Painted(kept, glyphs, Pad);
        Assert.NotNull(again);
        Assert.Same(kept, again.Picture);
        for (int i = 0; i < glyphs.Length; i++)
        {
            Assert.True(built.TryCell(i, out var a) & again.TryCell(i, out var b));
            Assert.Equal(a, b);
        }
        Assert.Null(OutlineGlyphs.Painted(new Grainhop.Engine.Rendering.Texture2D(built.Picture.Width, built.Picture.Height + 1, "other"), glyphs, Pad));
        Assert.Null(OutlineGlyphs.Painted(kept, [glyphs[0], (glyphs[1].Item1, glyphs[1].Item2, 200, 200)], Pad));
    }
}
