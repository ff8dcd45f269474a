/*
 * Turns a list of part recipes into sprites, either packed together on shared atlas pages or alone
 * on one texture. Page sizes and places are worked out first and are the same for a given list, so
 * the cache key, the stored page sizes and the measured twin all agree. Pixels then come from a
 * cache entry or are painted through Skia and handed to a background write. Either way the texture
 * ends up reading through a fetch that falls back to painting, and the sprite rectangles are
 * derived from the packed places.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Grainhop.Art.Painting;

/// <summary>Paints a set of parts onto a few atlas pages and cuts them into sprites.</summary>
internal static class AtlasPainter
{
    /// <summary>
    /// Clear pixels allowed on each side of a part when the page width is estimated, and handed to
    /// the packer with the same value.
    /// </summary>
    private const int Padding = 2;
    /// <summary>
    /// Upper limit for the page width, which doubles from 256 and so is 256, 512, 1024 or 2048.
    /// </summary>
    private const int MaxPage = 2048;

    public static Dictionary<string, Sprite> Paint(PaintedCache cache, string atlasName, IReadOnlyList<PartRecipe> parts)
    {
        var partSizes = parts.Select(p => (p.PixelWidth, p.PixelHeight)).ToArray();
        // The width is chosen before packing because the packer needs it; the heights are known
        // only afterwards, from the packer's used heights.
        int width = PageWidthFor(partSizes);
        var packer = new ShelfPacker(width, MaxPage, Padding);
        var places = packer.Pack(partSizes);
        var sprites = new Dictionary<string, Sprite>(parts.Count, StringComparer.Ordinal);
        var sizes = new (int Width, int Height)[packer.UsedHeights.Count];
        // Heights round up to a multiple of 4 with a floor of 4, so 101 used rows give 104.
        // Measure repeats this formula, and the two must change together or its pages would differ
        // in shape from the painted ones.
        for (int page = 0; page < sizes.Length; page++) sizes[page] = (width, Math.Max(4, (packer.UsedHeights[page] + 3) / 4 * 4));
        string key = PaintedCache.Key(atlasName, parts);
        var pages = new List<Texture2D>(sizes.Length);
        // The sizes are part of the check: an entry whose page count or dimensions differ is
        // refused, and the pages are painted instead.
        if (cache.TryOpen(atlasName, key, sizes) is { } cached)
        {
            // a warm start: each page's pixels stay in the file until the host uploads it
            for (int page = 0; page < sizes.Length; page++) pages.Add(new Texture2D(width, sizes[page].Height, $"{atlasName}#{page}", Fetch(page, cached)) { EdgesKnownClear = cached.EdgesClear(page) });
        }
        else
        {
            for (int page = 0; page < sizes.Length; page++)
            {
                pages.Add(new Texture2D(width, sizes[page].Height, $"{atlasName}#{page}") { KeepPixels = false });
                // Painting must come before the write is queued, since WriteLater checks the
                // length of each pixel array and its worker encodes what is in it.
                PaintPage(pages[page], page, parts, places);
            }
            // once the entry is written, a page not yet uploaded waits in it as a warm start's would, and its
            // painted copy goes
            var painted = pages.ToArray();
            // The callback runs on the worker, and only when the new entry could be written,
            // reopened and checked. Otherwise the pages simply go on with their painted pixels.
            cache.WriteLater(atlasName, key, painted, sizes, written =>
            {
                for (int page = 0; page < painted.Length; page++) painted[page].LetPixelsWait(Fetch(page, written), written.EdgesClear(page));
            });
        }
        // All pages of an entry share one open CachedAtlas, but each gets its own fallback, so a
        // failed read repaints that page and not the whole atlas.
        PixelFetch Fetch(int page, CachedAtlas from) =>
            CachedPage(cache, atlasName, key, from, page, width, sizes[page].Height, into => PaintPage(into, page, parts, places));
        for (int page = 0; page < pages.Count; page++)
        {
            var texture = pages[page];
            texture.Apply();
            // Places are parallel to parts by index. Sprites are keyed by recipe name, so a
            // repeated name keeps only the sprite assigned last.
            for (int i = 0; i < parts.Count; i++)
            {
                if (places[i].Page != page) continue;
                var recipe = parts[i];
                var rect = new RectangleF(places[i].X, places[i].Y, recipe.PixelWidth, recipe.PixelHeight);
                sprites[recipe.Name] = new Sprite(texture, rect, recipe.Pivot, recipe.PixelsPerUnit, recipe.Border, recipe.Name);
            }
        }
        return sprites;
    }

    /// <summary>
    /// The same sprites as <see cref="Paint"/> (names, rectangles, pivots, sizes) on pages whose pixels are
    /// never painted, for runs that no one sees.
    /// </summary>
    public static Dictionary<string, Sprite> Measure(string atlasName, IReadOnlyList<PartRecipe> parts)
    {
        var sizes = parts.Select(p => (p.PixelWidth, p.PixelHeight)).ToArray();
        int width = PageWidthFor(sizes);
        var packer = new ShelfPacker(width, MaxPage, Padding);
        var places = packer.Pack(sizes);
        var sprites = new Dictionary<string, Sprite>(parts.Count, StringComparer.Ordinal);
        var pages = new Texture2D[packer.UsedHeights.Count];
        for (int page = 0; page < pages.Length; page++)
        {
            pages[page] = Texture2D.Unpainted(width, Math.Max(4, (packer.UsedHeights[page] + 3) / 4 * 4), $"{atlasName}#{page}");
        }
        for (int i = 0; i < parts.Count; i++)
        {
            var recipe = parts[i];
            var rect = new RectangleF(places[i].X, places[i].Y, recipe.PixelWidth, recipe.PixelHeight);
            sprites[recipe.Name] = new Sprite(pages[places[i].Page], rect, recipe.Pivot, recipe.PixelsPerUnit, recipe.Border, recipe.Name);
        }
        return sprites;
    }

    /// <summary>The sprite <see cref="PaintAlone"/> makes, on a texture whose pixels are never painted.</summary>
    public static Sprite MeasureAlone(PartRecipe recipe) =>
        new(Texture2D.Unpainted(recipe.PixelWidth, recipe.PixelHeight, recipe.Name), new RectangleF(0, 0, recipe.PixelWidth, recipe.PixelHeight), recipe.Pivot, recipe.PixelsPerUnit, recipe.Border, recipe.Name);

    /// <summary>A single picture on its own texture (backgrounds are painted one at a time, when wanted).</summary>
    public static Sprite PaintAlone(PaintedCache cache, PartRecipe recipe)
    {
        // A lone picture is cached as an atlas of one part and one page, with the recipe's name
        // standing as the atlas name too.
        string key = PaintedCache.Key(recipe.Name, [recipe]);
        (int, int)[] size = [(recipe.PixelWidth, recipe.PixelHeight)];
        Texture2D texture;
        PixelFetch Fetch(CachedAtlas from) => CachedPage(cache, recipe.Name, key, from, 0, recipe.PixelWidth, recipe.PixelHeight, into => PaintAloneInto(into, recipe));
        if (cache.TryOpen(recipe.Name, key, size) is { } cached)
        {
            texture = new Texture2D(recipe.PixelWidth, recipe.PixelHeight, recipe.Name, Fetch(cached)) { EdgesKnownClear = cached.EdgesClear(0) };
        }
        else
        {
            texture = new Texture2D(recipe.PixelWidth, recipe.PixelHeight, recipe.Name) { KeepPixels = false };
            PaintAloneInto(texture, recipe);
            var painted = texture;
            cache.WriteLater(recipe.Name, key, [painted], size, written => painted.LetPixelsWait(Fetch(written), written.EdgesClear(0)));
        }
        texture.Apply();
        return new Sprite(texture, new RectangleF(0, 0, recipe.PixelWidth, recipe.PixelHeight), recipe.Pivot, recipe.PixelsPerUnit, recipe.Border, recipe.Name);
    }

    /// <summary>
    /// Reads a page's pixels from its checked entry; should the file fail after all, the page is painted
    /// (once) and served from that, and the entry is removed so the next start paints it whole.
    /// </summary>
    private static PixelFetch CachedPage(PaintedCache cache, string name, string key, CachedAtlas cached, int page, int width, int height, Action<Texture2D> paint)
    {
        // Captured by the returned delegate, so it lives from call to call. While it is null the
        // file is read; once set, every later read is served from it and the file is not tried
        // again.
        Texture2D? painted = null;
        return (offset, destination) =>
        {
            if (painted is null && cached.TryRead(page, offset, destination)) return;
            if (painted is null)
            {
                // Only an entry in the user's folder is deleted, and a failed delete is swallowed,
                // so the repaint below goes ahead regardless.
                cache.Forget(name, key);
                painted = new Texture2D(width, height);
                paint(painted);
            }
            // The offset counts bytes, four to a pixel, and the destination's length decides how
            // much is copied; a range past the end of the array throws.
            painted.Pixels.AsSpan(offset, destination.Length).CopyTo(destination);
        };
    }

    private static void PaintAloneInto(Texture2D texture, PartRecipe recipe)
    {
        // Skia blends in premultiplied alpha, so drawing happens in that form and CopyPixels
        // converts the result.
        using var surface = SKSurface.Create(new SKImageInfo(recipe.PixelWidth, recipe.PixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        PaintPart(surface.Canvas, recipe, new PackedPlace(0, 0, 0));
        surface.Canvas.Flush();
        CopyPixels(surface, texture);
    }

    private static void PaintPage(Texture2D texture, int page, IReadOnlyList<PartRecipe> parts, PackedPlace[] places)
    {
        using var surface = SKSurface.Create(new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        for (int i = 0; i < parts.Count; i++)
        {
            if (places[i].Page != page) continue;
            PaintPart(canvas, parts[i], places[i]);
        }
        canvas.Flush();
        CopyPixels(surface, texture);
    }

    /// <summary>
    /// Finds the smallest doubling of 256 whose square holds the padded area plus 30 % for packing
    /// waste and which fits the widest padded part. Ten parts of 100x100 count as 104x104 each,
    /// 108160 in all and 140608 with the slack; 256 squared is 65536, too small, so the width is
    /// 512.
    /// </summary>
    private static int PageWidthFor(IReadOnlyList<(int Width, int Height)> sizes)
    {
        long area = 0;
        int widest = 0;
        foreach (var (w, h) in sizes)
        {
            // The cast makes the product 64-bit, so large parts can't overflow it.
            area += (long)(w + Padding * 2) * (h + Padding * 2);
            widest = Math.Max(widest, w + Padding * 2);
        }
        // An empty list stays at 256, and the loop stops at MaxPage even if the area or the widest
        // part asks for more.
        int width = 256;
        while (width < MaxPage && ((long)width * width < area * 13 / 10 || width < widest)) width *= 2;
        return width;
    }

    private static void PaintPart(SKCanvas canvas, PartRecipe recipe, PackedPlace place)
    {
        canvas.Save();
        // The clip is set while coordinates are still page pixels, and keeps strokes or glows from
        // spilling onto neighbouring parts.
        canvas.ClipRect(new SKRect(place.X, place.Y, place.X + recipe.PixelWidth, place.Y + recipe.PixelHeight));
        // World units, y up, origin at the pivot.
        canvas.Translate(place.X + recipe.Pivot.X * recipe.PixelWidth, place.Y + (1f - recipe.Pivot.Y) * recipe.PixelHeight);
        // The negative Y scale turns the axis upward. With that origin and 100 pixels per unit,
        // world point (0.2, 0.5) lands on pixel (80, 120).
        canvas.Scale(recipe.PixelsPerUnit, -recipe.PixelsPerUnit);
        recipe.Paint(new PartCanvas(canvas, recipe));
        canvas.Restore();
    }

    private static void CopyPixels(SKSurface surface, Texture2D texture)
    {
        // Asking for unpremultiplied pixels makes ReadPixels convert: half-clear red stored as
        // (128, 0, 0, 128) arrives as (255, 0, 0, 128).
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // Skia writes through a raw address, so the array is pinned to stop the garbage collector
        // moving it, and freed in the finally block because a leaked handle would pin it for good.
        // The array must hold width x height x 4 bytes.
        var handle = GCHandle.Alloc(texture.Pixels, GCHandleType.Pinned);
        try
        {
            surface.ReadPixels(info, handle.AddrOfPinnedObject(), info.RowBytes, 0, 0);
        }
        finally
        {
            handle.Free();
        }
    }
}
