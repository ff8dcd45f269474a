using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using EngineTexture = Grainhop.Engine.Rendering.Texture2D;

namespace Grainhop.Desktop.Rendering;

/// <summary>
/// Large GPU textures that many engine textures share, so that sprites from different atlases, plain
/// white shapes and lines draw in one batch. Each picture is placed on the lowest free spot of a page with its edge pixels
/// repeated into a margin around it, so bilinear sampling at its border reads its own colours, as a
/// clamped texture of its own would. A freed place is taken again by a picture that fits in it; a page
/// whose pictures are all gone is freed. The first page is square (what the start screen needs); what
/// does not fit on the pages there are goes on a new page half as tall. A page never grows: a taller copy
/// would hold the old and the new texture at once, and the software GL keeps both in the process.
/// </summary>
internal sealed class TexturePages : IDisposable
{
    public const int PageWidth = 4096;

    /// <summary>The first page is square; every later one is <see cref="LaterPageHeight"/> rows tall.</summary>
    public const int FirstPageHeight = 4096;

    public const int LaterPageHeight = 2048;

    /// <summary>Pictures wider or taller than this keep a texture of their own.</summary>
    public const int LargestShared = 2048;

    internal const int Margin = 2;

    /// <summary>The size of one strip of a picture uploaded in strips.</summary>
    private const int StripBytes = 1 << 20;
    private const int WhiteSize = 4;

    private const int TextureMinFilter = 0x2801, TextureMagFilter = 0x2800, TextureWrapS = 0x2802, TextureWrapT = 0x2803;
    private const int Linear = 0x2601, ClampToEdge = 0x812F;

    private readonly List<Page> pages = new();
    private readonly Action<string> log, note;
    private Page? whitePage;

    /// <param name="log">Told what went wrong.</param>
    /// <param name="note">Told when a page is added (for a look at the log, not a fault).</param>
    public TexturePages(Action<string> log, Action<string>? note = null)
    {
        this.log = log;
        this.note = note ?? (_ => { });
    }

    /// <summary>A white block on the first page: untextured shapes draw with it and batch with the pictures.</summary>
    public TextureRegion White => whitePage is { } page
        ? new TextureRegion(page.Id, new Vector2((PageWidth - WhiteCorner / 2f) / PageWidth, WhiteCorner / 2f / page.Height), Vector2.Zero)
        : default;

    private const int WhiteCorner = WhiteSize + Margin * 2;

    public int PageCount => pages.Count;

    /// <summary>Needs the GL context; makes the first page and its white block.</summary>
    public unsafe bool Initialize()
    {
        var page = NewPage(FirstPageHeight);
        if (page is null) return false;
        var white = new byte[WhiteSize * WhiteSize * 4];
        Array.Fill(white, (byte)255);
        // The white block sits in the top right corner, so pictures start at the left edge and two
        // 2048-wide atlases still fit side by side below it.
        page.Reserve(PageWidth - WhiteCorner, WhiteCorner, WhiteCorner);
        fixed (byte* p = white) Rlgl.UpdateTexture(page.Id, PageWidth - WhiteCorner + Margin, Margin, WhiteSize, WhiteSize, PixelFormat.UncompressedR8G8B8A8, p);
        whitePage = page;
        return true;
    }

    public static bool Fits(EngineTexture texture) =>
        texture.Smooth && texture.Width <= LargestShared && texture.Height <= LargestShared && texture.Width > 0 && texture.Height > 0;

    /// <summary>Places and uploads <paramref name="texture"/>; false when no page has room or can be made.</summary>
    public bool TryAdd(EngineTexture texture, ReadOnlySpan<byte> pixels, out Placement placement)
    {
        // A picture whose outermost pixels are all clear (an atlas page) samples clear past its edge
        // anyway, so it needs no margin; that lets two 2048-wide atlases share a page's width.
        int margin = ClearEdges(pixels, texture.Width, texture.Height) ? 0 : Margin;
        if (!TryPlace(texture.Width + margin * 2, texture.Height + margin * 2, margin, out placement)) return false;
        Upload(placement, texture, pixels);
        return true;
    }

    /// <summary>
    /// Places and uploads a picture whose pixels wait on disk a strip of rows at a time, so no whole copy of
    /// it is ever held; false (nothing placed) when its edges are not clear, which needs the whole picture
    /// to pad, or when no page has room.
    /// </summary>
    public unsafe bool TryAddInStrips(EngineTexture texture, out Placement placement)
    {
        placement = default;
        int w = texture.Width, h = texture.Height, rowBytes = w * 4;
        int rows = Math.Max(1, StripBytes / rowBytes);
        byte* strip = (byte*)NativeMemory.Alloc((nuint)(rows * rowBytes));
        try
        {
            // the edges are known only once every row has been seen: a first pass looks (unless the
            // picture's maker has looked already), a second uploads
            for (int y = 0; y < h && !texture.EdgesKnownClear; y += rows)
            {
                var span = new Span<byte>(strip, Math.Min(rows, h - y) * rowBytes);
                texture.CopyPixelsTo(span, y * rowBytes);
                if (!StripEdgesClear(span, w, y, h)) return false;
            }
            if (!TryPlace(w, h, 0, out placement)) return false;
            for (int y = 0; y < h; y += rows)
            {
                int n = Math.Min(rows, h - y);
                texture.CopyPixelsTo(new Span<byte>(strip, n * rowBytes), y * rowBytes);
                Rlgl.UpdateTexture(placement.Page.Id, placement.Rect.X, placement.Rect.Y + y, w, n, PixelFormat.UncompressedR8G8B8A8, strip);
            }
            return true;
        }
        finally
        {
            NativeMemory.Free(strip);
        }
    }

    /// <summary>Whether the rows from <paramref name="top"/> on keep the picture's outermost pixels clear.</summary>
    internal static bool StripEdgesClear(ReadOnlySpan<byte> strip, int w, int top, int h)
    {
        int rows = strip.Length / (w * 4);
        for (int r = 0; r < rows; r++)
        {
            var row = strip.Slice(r * w * 4, w * 4);
            if (row[3] != 0 || row[^1] != 0) return false;
            if (top + r != 0 && top + r != h - 1) continue;
            for (int x = 0; x < w; x++)
            {
                if (row[x * 4 + 3] != 0) return false;
            }
        }
        return true;
    }

    /// <summary>A place for a <paramref name="w"/> × <paramref name="h"/> block on a page; when none has room, a page is made.</summary>
    private bool TryPlace(int w, int h, int margin, out Placement placement)
    {
        foreach (var page in pages)
        {
            if (page.TryPlace(w, h, margin, out placement)) return true;
        }
        var fresh = NewPage(pages.Count == 0 ? FirstPageHeight : LaterPageHeight);
        if (fresh is not null && fresh.TryPlace(w, h, margin, out placement)) return true;
        placement = default;
        return false;
    }

    private static bool ClearEdges(ReadOnlySpan<byte> px, int w, int h)
    {
        for (int x = 0; x < w; x++)
        {
            if (px[x * 4 + 3] != 0 || px[((h - 1) * w + x) * 4 + 3] != 0) return false;
        }
        for (int y = 0; y < h; y++)
        {
            if (px[y * w * 4 + 3] != 0 || px[(y * w + w - 1) * 4 + 3] != 0) return false;
        }
        return true;
    }

    /// <summary>Sends the picture's pixels (after a change) to its place again.</summary>
    public void Update(in Placement placement, EngineTexture texture, ReadOnlySpan<byte> pixels) => Upload(placement, texture, pixels);

    public void Remove(in Placement placement)
    {
        var page = placement.Page;
        page.Free.Add(placement.Rect);
        if (--page.Used > 0 || page == pages[0]) return;
        Rlgl.UnloadTexture(page.Id);
        pages.Remove(page);
    }

    private Page? NewPage(int height)
    {
        uint id = NewTexture(height);
        if (id == 0)
        {
            log($"A {PageWidth}x{height} texture page could not be made; pictures keep textures of their own.");
            return null;
        }
        var page = new Page(id, height);
        pages.Add(page);
        if (pages.Count > 1) note($"Texture page {pages.Count} ({PageWidth}x{height}) was made.");
        return page;
    }

    private static unsafe uint NewTexture(int height)
    {
        uint id = Rlgl.LoadTexture(null, PageWidth, height, PixelFormat.UncompressedR8G8B8A8, 1);
        if (id == 0) return 0;
        Rlgl.TextureParameters(id, TextureMinFilter, Linear);
        Rlgl.TextureParameters(id, TextureMagFilter, Linear);
        Rlgl.TextureParameters(id, TextureWrapS, ClampToEdge);
        Rlgl.TextureParameters(id, TextureWrapT, ClampToEdge);
        return id;
    }

    private static unsafe void Upload(in Placement placement, EngineTexture texture, ReadOnlySpan<byte> pixels)
    {
        int w = texture.Width, h = texture.Height, margin = placement.Margin;
        if (margin == 0)
        {
            fixed (byte* p = pixels) Rlgl.UpdateTexture(placement.Page.Id, placement.Rect.X, placement.Rect.Y, w, h, PixelFormat.UncompressedR8G8B8A8, p);
            return;
        }
        // padded a strip of rows at a time in native memory: a picture shown later (a background) is
        // uploaded while the game runs, and a whole padded copy on the heap would be a megabyte of garbage
        int pw = w + Margin * 2, ph = h + Margin * 2, rowBytes = pw * 4;
        int rows = Math.Max(1, StripBytes / rowBytes);
        byte* strip = (byte*)NativeMemory.Alloc((nuint)(Math.Min(rows, ph) * rowBytes));
        try
        {
            for (int y = 0; y < ph; y += rows)
            {
                int n = Math.Min(rows, ph - y);
                PadRows(pixels, w, h, y, new Span<byte>(strip, n * rowBytes));
                Rlgl.UpdateTexture(placement.Page.Id, placement.Rect.X, placement.Rect.Y + y, pw, n, PixelFormat.UncompressedR8G8B8A8, strip);
            }
        }
        finally
        {
            NativeMemory.Free(strip);
        }
    }

    /// <summary>The picture with its edge rows and columns repeated <see cref="Margin"/> times outwards.</summary>
    internal static byte[] Pad(ReadOnlySpan<byte> pixels, int w, int h)
    {
        var padded = new byte[(w + Margin * 2) * (h + Margin * 2) * 4];
        PadRows(pixels, w, h, 0, padded);
        return padded;
    }

    /// <summary>Rows of the padded picture from <paramref name="top"/> on, as many as <paramref name="rows"/> holds.</summary>
    internal static void PadRows(ReadOnlySpan<byte> pixels, int w, int h, int top, Span<byte> rows)
    {
        int pw = w + Margin * 2;
        int count = rows.Length / (pw * 4);
        for (int r = 0; r < count; r++)
        {
            int sy = Math.Clamp(top + r - Margin, 0, h - 1);
            var source = pixels.Slice(sy * w * 4, w * 4);
            var row = rows.Slice(r * pw * 4, pw * 4);
            source.CopyTo(row.Slice(Margin * 4));
            for (int m = 0; m < Margin; m++)
            {
                source.Slice(0, 4).CopyTo(row.Slice(m * 4));
                source.Slice((w - 1) * 4, 4).CopyTo(row.Slice((Margin + w + m) * 4));
            }
        }
    }

    public void Dispose()
    {
        foreach (var page in pages) Rlgl.UnloadTexture(page.Id);
        pages.Clear();
    }

    /// <summary>Where one picture sits: its page and its rectangle there, margin included.</summary>
    internal readonly record struct Placement(Page Page, PlaceRect Rect, int Margin)
    {
        public TextureRegion Region(int width, int height) => new(
            Page.Id,
            new Vector2((float)(Rect.X + Margin) / PageWidth, (float)(Rect.Y + Margin) / Page.Height),
            new Vector2((float)width / PageWidth, (float)height / Page.Height));
    }

    internal readonly record struct PlaceRect(int X, int Y, int Width, int Height);

    internal sealed class Page(uint id, int height = FirstPageHeight)
    {
        // The skyline: the top edge of what is placed, as runs from left to right (x, width, height used).
        private readonly List<(int X, int Width, int Top)> skyline = [(0, PageWidth, 0)];

        public uint Id { get; } = id;

        public int Height { get; } = height;

        public List<PlaceRect> Free { get; } = new();
        public int Used { get; set; }

        /// <summary>Takes the top of the columns from <paramref name="x"/> on, <paramref name="width"/> wide, to <paramref name="height"/>.</summary>
        public void Reserve(int x, int width, int height)
        {
            Raise(x, width, height);
            Used++;
        }

        public bool TryPlace(int w, int h, int margin, out Placement placement)
        {
            // a freed place that the picture fits in
            for (int i = 0; i < Free.Count; i++)
            {
                var f = Free[i];
                if (f.Width < w || f.Height < h) continue;
                Free.RemoveAt(i);
                Used++;
                placement = new Placement(this, f, margin);
                return true;
            }
            // else the lowest spot on the skyline (leftmost of equals)
            var (bestX, bestTop) = LowestSpot(w);
            if (bestTop > Height - h)
            {
                placement = default;
                return false;
            }
            Raise(bestX, w, bestTop + h);
            Used++;
            placement = new Placement(this, new PlaceRect(bestX, bestTop, w, h), margin);
            return true;
        }

        private (int X, int Top) LowestSpot(int w)
        {
            int bestX = 0, bestTop = int.MaxValue;
            for (int i = 0; i < skyline.Count; i++)
            {
                int x = skyline[i].X;
                if (x + w > PageWidth) break;
                int top = 0, covered = 0;
                for (int j = i; j < skyline.Count && covered < w; j++)
                {
                    top = Math.Max(top, skyline[j].Top);
                    covered = skyline[j].X + skyline[j].Width - x;
                }
                if (top < bestTop)
                {
                    bestX = x;
                    bestTop = top;
                }
            }
            return (bestX, bestTop);
        }

        private void Raise(int x, int w, int top)
        {
            var next = new List<(int X, int Width, int Top)>(skyline.Count + 2);
            foreach (var run in skyline)
            {
                int end = run.X + run.Width;
                if (end <= x || run.X >= x + w)
                {
                    next.Add(run);
                    continue;
                }
                if (run.X < x) next.Add((run.X, x - run.X, run.Top));
                if (end > x + w) next.Add((x + w, end - x - w, run.Top));
            }
            next.Add((x, w, top));
            next.Sort((a, b) => a.X.CompareTo(b.X));
            skyline.Clear();
            // neighbouring runs of one height become one
            foreach (var run in next)
            {
                if (skyline.Count > 0 && skyline[^1].Top == run.Top && skyline[^1].X + skyline[^1].Width == run.X)
                    skyline[^1] = (skyline[^1].X, skyline[^1].Width + run.Width, run.Top);
                else
                    skyline.Add(run);
            }
        }
    }
}
