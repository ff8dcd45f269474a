using CsCheck;
namespace Grainhop.Desktop.Tests.Rendering;

/// <summary>Texture grouping keeps the picture; the texture pages keep pictures apart and reuse freed places.</summary>
public class BatchingTests
{
    private static void Queue(QuadGrouper grouper, uint texture, float x, float y, float w, float h)
    {
        ref var q = ref grouper.Next();
        q.P0 = new Vector2(x, y);
        q.P1 = new Vector2(x, y + h);
        q.P2 = new Vector2(x + w, y + h);
        q.P3 = new Vector2(x + w, y);
        grouper.Add(texture);
    }

    private static (int Order, int Group)[] Group(QuadGrouper grouper, (uint Texture, float X, float Y, float W, float H)[] quads)
    {
        grouper.Clear();
        foreach (var (texture, x, y, w, h) in quads) Queue(grouper, texture, x, y, w, h);
        // where each submitted quad ends up in drawing order, and in which group
        var drawn = new (int Order, int Group)[quads.Length];
        int order = 0;
        var groups = grouper.Groups;
        for (int g = 0; g < groups.Length; g++)
        {
            for (int i = groups[g].First; i >= 0; i = grouper.NextInGroup(i)) drawn[i] = (order++, g);
        }
        return drawn;
    }

    [Theory]
    // textures in submission order, all quads apart: one group per texture
    [InlineData(new uint[] { 1, 2, 1, 2, 1 }, false, 2)]
    // the same, each quad on top of the last: nothing may move, one group per change
    [InlineData(new uint[] { 1, 2, 1, 2, 1 }, true, 5)]
    [InlineData(new uint[] { 7, 7, 7 }, true, 1)]
    public void QuadsJoinTheirTexturesGroupOnlyWhenNothingBetweenCoversThem(uint[] textures, bool stacked, int expectedGroups)
    {
        var grouper = new QuadGrouper();
        var quads = textures.Select((t, i) => (t, stacked ? 0f : i * 20f, 0f, 10f, 10f)).ToArray();
        Group(grouper, quads);
        Assert.Equal(expectedGroups, grouper.Groups.Length);
    }

    [Fact]
    public void QuadsThatOnlyTouchAtAnEdgeStillKeepTheirOrder()
    {
        // blended edges reach past the corners: a shared edge counts as an overlap
        var grouper = new QuadGrouper();
        Group(grouper, [(1, 0f, 0f, 10f, 10f), (2, 10f, 0f, 10f, 10f), (1, 20f, 0f, 10f, 10f)]);
        Assert.Equal(3, grouper.Groups.Length);
    }

    [Fact]
    public void AQuadWithACornerThatIsNotANumberIsDroppedAndCannotLetALaterQuadSlipUnderAnother()
    {
        var grouper = new QuadGrouper();
        Queue(grouper, 1, 0f, 0f, 100f, 100f);      // a background
        Queue(grouper, 2, 10f, 10f, 10f, 10f);      // a picture from another texture on it
        Queue(grouper, 2, float.NaN, 50f, 1f, 1f);  // a part scaled by NaN, from that texture
        Queue(grouper, 1, 0f, 0f, 100f, 100f);      // an overlay over everything
        // the overlay starts a group of its own after the picture's; the NaN quad is nowhere
        var groups = grouper.Groups;
        Assert.Equal([1u, 2u, 1u], groups.ToArray().Select(g => g.Texture));
        Assert.All(groups.ToArray(), g => Assert.Equal(g.First, g.Last));
        Assert.Equal(2, groups[2].First);
    }

    [Fact]
    public void OverlappingQuadsAreAlwaysDrawnInTheOrderTheyCame()
    {
        var quad = Gen.Select(Gen.UInt[1, 4], Gen.Float[0f, 100f], Gen.Float[0f, 100f], Gen.Float[1f, 40f], Gen.Float[1f, 40f]);
        quad.Array[1, 80].Sample(quads =>
        {
            var drawn = Group(new QuadGrouper(), quads);
            for (int a = 0; a < quads.Length; a++)
            {
                for (int b = a + 1; b < quads.Length; b++)
                {
                    if (!Touch(quads[a], quads[b])) continue;
                    if (drawn[a].Order > drawn[b].Order) return false;
                }
            }
            return true;
        });
    }

    private static bool Touch((uint T, float X, float Y, float W, float H) a, (uint T, float X, float Y, float W, float H) b) =>
        a.X <= b.X + b.W && b.X <= a.X + a.W && a.Y <= b.Y + b.H && b.Y <= a.Y + a.H;

    [Fact]
    public void PlacesOnAPageNeverOverlapAndStayInside()
    {
        var size = Gen.Select(Gen.Int[1, 1500], Gen.Int[1, 1500]);
        size.Array[1, 40].Sample(sizes =>
        {
            var page = new TexturePages.Page(1);
            var placed = new List<TexturePages.PlaceRect>();
            foreach (var (w, h) in sizes)
            {
                if (!page.TryPlace(w, h, 0, out var p)) continue;
                var r = p.Rect;
                if (r.X < 0 || r.Y < 0 || r.X + w > TexturePages.PageWidth || r.Y + h > TexturePages.FirstPageHeight) return false;
                if (placed.Any(o => r.X < o.X + o.Width && o.X < r.X + w && r.Y < o.Y + o.Height && o.Y < r.Y + h)) return false;
                placed.Add(r with { Width = w, Height = h });
            }
            return true;
        });
    }

    [Fact]
    public void TwoFullWidthAtlasesShareAPageAndAFreedPlaceIsTakenAgain()
    {
        var page = new TexturePages.Page(1);
        Assert.True(page.TryPlace(2048, 1984, 0, out var birds));
        Assert.True(page.TryPlace(2048, 1308, 0, out var ui));
        Assert.Equal((2048, 0), (ui.Rect.X, ui.Rect.Y)); // beside, not below
        Assert.True(page.TryPlace(1024, 900, 0, out _));
        page.Free.Add(birds.Rect);
        Assert.True(page.TryPlace(2000, 1900, 0, out var again));
        Assert.Equal(birds.Rect, again.Rect);
    }

    [Fact]
    public void ALevelsPicturesFillTheSquarePageAndTheSeedsFindNoRoomThere()
    {
        // the pictures a level brings, in the order they come: the white block's corner, the font and its
        // outline set, the birds, the start screen's background, the interface, the level's background
        var page = new TexturePages.Page(1);
        page.Reserve(TexturePages.PageWidth - 8, 8, 8);
        (int W, int H)[] pictures = [(2048, 953), (1024, 863), (2048, 220), (2048, 1984), (364, 820), (2048, 1732), (364, 820)];
        foreach (var (w, h) in pictures) Assert.True(page.TryPlace(w, h, 0, out _), $"{w}x{h} found no place");
        // the seeds go on a later page, which holds them and the effects beside them
        Assert.False(page.TryPlace(2048, 1556, 0, out _));
        var later = new TexturePages.Page(2, TexturePages.LaterPageHeight);
        Assert.True(later.TryPlace(2048, 1556, 0, out _));
        Assert.True(later.TryPlace(512, 484, 0, out var effects));
        Assert.Equal((2048, 0), (effects.Rect.X, effects.Rect.Y));
        Assert.False(later.TryPlace(2048, TexturePages.LaterPageHeight + 1, 0, out _));
    }

    [Fact]
    public void APaddedPictureRepeatsItsEdgePixelsIntoTheMargin()
    {
        // 2 x 1 picture: red, blue; two pixels of margin all round
        byte[] pixels = [255, 0, 0, 255, 0, 0, 255, 255];
        var padded = TexturePages.Pad(pixels, 2, 1);
        int pw = 6;
        byte[] Pixel(int x, int y) => padded.AsSpan((y * pw + x) * 4, 4).ToArray();
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, Pixel(0, 0)); // corner takes the nearest pixel
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, Pixel(2, 2));
        Assert.Equal(new byte[] { 0, 0, 255, 255 }, Pixel(3, 2));
        Assert.Equal(new byte[] { 0, 0, 255, 255 }, Pixel(5, 4));
    }

    [Fact]
    public void APaddedPictureUploadedInStripsMatchesTheWholePaddedPicture()
    {
        // 3 x 4 picture, every pixel different; strips of three padded rows, the last one short
        const int w = 3, h = 4;
        var pixels = new byte[w * h * 4];
        for (int i = 0; i < pixels.Length; i++) pixels[i] = (byte)(i * 7 + 1);
        var whole = TexturePages.Pad(pixels, w, h);
        int rowBytes = (w + TexturePages.Margin * 2) * 4, rows = h + TexturePages.Margin * 2;
        var strips = new byte[whole.Length];
        for (int top = 0; top < rows; top += 3)
        {
            TexturePages.PadRows(pixels, w, h, top, strips.AsSpan(top * rowBytes, Math.Min(3, rows - top) * rowBytes));
        }
        Assert.Equal(whole, strips);
    }

    [Theory]
    [InlineData(-1, -1, true)] // nothing drawn
    [InlineData(1, 1, true)] // inside
    [InlineData(0, 2, false)] // left column, a middle strip
    [InlineData(3, 1, false)] // right column
    [InlineData(2, 0, false)] // top row, first strip
    [InlineData(1, 4, false)] // bottom row, last strip
    public void AStripByStripLookAtAPictureFindsAnyPixelOnItsEdge(int x, int y, bool clear)
    {
        // a 4 x 5 picture seen in strips of two rows, as a picture waiting on disk is uploaded
        const int w = 4, h = 5;
        var pixels = new byte[w * h * 4];
        if (x >= 0) pixels[(y * w + x) * 4 + 3] = 255;
        bool seen = true;
        for (int top = 0; top < h; top += 2)
        {
            int rows = Math.Min(2, h - top);
            seen &= TexturePages.StripEdgesClear(pixels.AsSpan(top * w * 4, rows * w * 4), w, top, h);
        }
        Assert.Equal(clear, seen);
    }
}
