using System.Numerics;
using Raylib_cs;

using Font = Raylib_cs.Font;
using Texture2D = Raylib_cs.Texture2D;

namespace Grainhop.Desktop.Text;

/// <summary>A font loaded for drawing: its atlas, its glyphs by character and its metrics.</summary>
internal sealed unsafe class LoadedFont : IGlyphAdvances
{
    private readonly Dictionary<int, int> glyphIndex;
    private readonly Action<int> reportMissing;

    public LoadedFont(Font font, float lineHeightInEms, bool owned, Action<int> reportMissing, Grainhop.Engine.Rendering.Texture2D? atlas = null, OutlineGlyphs? outline = null)
    {
        Font = font;
        Atlas = atlas;
        Outline = outline;
        LineHeightInEms = lineHeightInEms;
        Owned = owned;
        this.reportMissing = reportMissing;
        glyphIndex = new Dictionary<int, int>(font.GlyphCount);
        for (int i = 0; i < font.GlyphCount; i++) glyphIndex.TryAdd(font.Glyphs[i].Value, i);
    }

    public Font Font { get; }

    /// <summary>The glyph atlas as an engine picture, so text shares the texture pages with the art; null for the built-in font.</summary>
    public Grainhop.Engine.Rendering.Texture2D? Atlas { get; }

    /// <summary>The glyphs' outline set (see <see cref="OutlineGlyphs"/>); null for the built-in font, which outlines by offset copies.</summary>
    public OutlineGlyphs? Outline { get; }

    /// <summary>Line height over font size.</summary>
    public float LineHeightInEms { get; }

    public bool Owned { get; }

    /// <summary>The GPU texture of a font without an atlas picture (the built-in one).</summary>
    public uint TextureId => Font.Texture.Id;

    public Vector2 AtlasSize => Atlas is { } atlas ? new(atlas.Width, atlas.Height) : new(Font.Texture.Width, Font.Texture.Height);

    /// <summary>Text units per atlas pixel for a font size.</summary>
    public float Scale(float fontSize) => fontSize * LineHeightInEms / Font.BaseSize;

    public bool Has(int codepoint) => glyphIndex.ContainsKey(codepoint);

    public bool TryGlyph(int codepoint, out GlyphInfo glyph, out Rectangle atlasRect)
    {
        if (glyphIndex.TryGetValue(codepoint, out int i))
        {
            glyph = Font.Glyphs[i];
            atlasRect = Font.Recs[i];
            return true;
        }
        glyph = default;
        atlasRect = default;
        return false;
    }

    public bool TryOutlineCell(int codepoint, out OutlineGlyphs.Cell cell)
    {
        cell = default;
        return Outline is { } outline && glyphIndex.TryGetValue(codepoint, out int i) && outline.TryCell(i, out cell);
    }

    public float Advance(int codepoint)
    {
        if (!glyphIndex.TryGetValue(codepoint, out int i))
        {
            if (codepoint > ' ') reportMissing(codepoint);
            return 0.5f; // a missing glyph leaves a gap rather than a box
        }
        var g = Font.Glyphs[i];
        float px = g.AdvanceX != 0 ? g.AdvanceX : Font.Recs[i].Width;
        return px * LineHeightInEms / Font.BaseSize;
    }
}

/// <summary>
/// Fonts by file path, loaded once at a large base size with exactly the characters each file maps and drawn
/// scaled (mipmapped, so small text stays smooth). A missing or unreadable file falls back to the game's
/// font, and that to raylib's built-in one, each with a log line.
/// </summary>
internal sealed class FontCache : IDisposable
{
    public const int BaseSize = 72;

    private readonly Dictionary<string, LoadedFont> byPath = new(StringComparer.Ordinal);
    private readonly HashSet<int> reportedMissing = new();
    private readonly Action<string> log;
    private readonly string defaultPath;
    private readonly GlyphCache cache;
    private FontReading? reading;
    private LoadedFont? fallback;

    /// <param name="cacheFolder">Where the glyphs as rasterized are kept between runs (none: rasterized every time).</param>
    /// <param name="reading">A read of a font file started ahead (<see cref="StartReading"/>), taken up when that font is loaded.</param>
    public FontCache(string defaultPath, Action<string> log, string? cacheFolder = null, FontReading? reading = null)
    {
        this.defaultPath = defaultPath;
        this.log = log;
        cache = new GlyphCache(cacheFolder, Grainhop.Engine.Storage.CacheFiles.Premade);
        this.reading = reading;
    }

    /// <summary>The game's own font file, shipped beside the program.</summary>
    public static string ShippedFontPath => Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "GrainhopKai-Regular.ttf");

    public LoadedFont Default => Get(null);

    public LoadedFont Get(Grainhop.Engine.UI.Font? font)
    {
        string path = font?.Path is { Length: > 0 } p ? p : defaultPath;
        if (byPath.TryGetValue(path, out var loaded)) return loaded;
        loaded = Load(path) ?? (path == defaultPath ? BuiltIn() : Get(null));
        byPath[path] = loaded;
        return loaded;
    }

    /// <summary>
    /// Starts the part of loading a font that needs no GL context on a worker thread: reading and parsing
    /// the file and checking its glyph cache entry in <paramref name="cacheFolder"/>. The host starts the
    /// game's font so before its window opens and hands the reading to the renderer's font cache, whose
    /// load of that font takes up what was read.
    /// </summary>
    public static FontReading StartReading(string path, string? cacheFolder)
    {
        var cache = new GlyphCache(cacheFolder, Grainhop.Engine.Storage.CacheFiles.Premade);
        return new FontReading(path, Task.Run(() => Read(path, cache)));
    }

    /// <summary>The game's font rasterized into <paramref name="folder"/> as a cache entry (the release build's premade glyphs).</summary>
    public static void PremakeInto(string folder) => _ = Read(ShippedFontPath, new GlyphCache(folder));

    /// <summary>A font file's read, started ahead on a worker.</summary>
    public sealed class FontReading
    {
        internal FontReading(string path, Task<FontSource> task)
        {
            Path = path;
            Task = task;
        }

        public string Path { get; }

        internal Task<FontSource> Task { get; }
    }

    /// <summary>A font file read and parsed, its cache key and its glyph cache entry if one is whole; or why the file could not be read.</summary>
    internal sealed record FontSource(string Full, FontFile? File, string Key, GlyphCache.Entry? Entry, string? Error);

    private static FontSource Read(string path, GlyphCache cache)
    {
        string full = Path.IsPathRooted(path) ? path : Path.Combine(AppContext.BaseDirectory, path);
        try
        {
            var bytes = File.ReadAllBytes(full);
            var file = FontFile.Parse(bytes);
            string key = GlyphCache.Key(bytes, BaseSize);
            string name = CacheName(full);
            var entry = cache.TryOpen(name, key);
            // a first start rasterizes here, on the worker, while the window opens: then it reads the entry as a warm start does
            if (entry is null && cache.Folder is not null && Rasterize(bytes, file.Codepoints, path) is var (font, atlas, outline))
            {
                cache.Write(name, key, font, atlas, outline);
                UnloadRasterized(font);
                entry = cache.TryOpen(name, key);
            }
            return new FontSource(full, file, key, entry, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return new FontSource(full, null, "", null, e.Message);
        }
    }

    private static string CacheName(string full) => "font-" + Path.GetFileNameWithoutExtension(full);

    /// <summary>
    /// The glyphs, the atlas and the outline set as raylib's font loading makes them, without a GL context:
    /// the same rasterizing and packing, the atlas taken from its image rather than read back from the GPU
    /// (the same bytes: its texture holds them unchanged). Null when the file gives no glyphs.
    /// </summary>
    private static unsafe (Font Font, Grainhop.Engine.Rendering.Texture2D Atlas, Grainhop.Engine.Rendering.Texture2D Outline)? Rasterize(byte[] fontFile, int[] codepoints, string path)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = fontFile)
        fixed (int* wanted = codepoints)
            glyphs = Raylib.LoadFontData(data, fontFile.Length, BaseSize, wanted, codepoints.Length, FontType.Default);
        if (glyphs is null) return null;
        var font = new Font { BaseSize = BaseSize, GlyphCount = codepoints.Length, GlyphPadding = RaylibGlyphPadding, Glyphs = glyphs };
        Rectangle* recs = null;
        var image = Raylib.GenImageFontAtlas(glyphs, &recs, font.GlyphCount, BaseSize, font.GlyphPadding, 0);
        font.Recs = recs;
        try
        {
            FreeGlyphImages(font);
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var atlas = AtlasPicture(image, UsedHeight(font, image.Height), path);
            return (font, atlas, OutlineOf(font, atlas, OutlineName(path)).Picture);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The padding raylib's font loading puts around every glyph (FONT_TTF_DEFAULT_CHARS_PADDING).</summary>
    private const int RaylibGlyphPadding = 4;

    private static unsafe void UnloadRasterized(Font font)
    {
        Raylib.MemFree(font.Recs);
        Raylib.UnloadFontData(font.Glyphs, font.GlyphCount);
    }

    private FontSource TakeOrRead(string path)
    {
        var ahead = reading;
        if (ahead is null || ahead.Path != path) return Read(path, cache);
        reading = null;
        return ahead.Task.GetAwaiter().GetResult();
    }

    private LoadedFont? Load(string path)
    {
        var (full, parsed, key, cached, error) = TakeOrRead(path);
        if (parsed is not { } file)
        {
            log($"Font '{path}' could not be read ({error}); using the {(path == defaultPath ? "built-in" : "game's")} font.");
            return null;
        }
        string cacheName = CacheName(full);
        if (cached is { } entry)
        {
            if (Warm(entry, full, path, file.Codepoints, () => cache.Forget(cacheName, key)) is (var cachedAtlas, var cachedOutline))
                return new LoadedFont(entry.Font, file.LineHeightInEms, owned: true, ReportMissing, cachedAtlas, cachedOutline);
            Raylib.UnloadFont(entry.Font); // an entry of another layout is rasterized again and replaced
        }
        var font = Raylib.LoadFontEx(full, BaseSize, file.Codepoints, file.Codepoints.Length);
        if (font.GlyphCount == 0 || font.Texture.Id == 0 || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            log($"Font '{path}' could not be loaded; using the {(path == defaultPath ? "built-in" : "game's")} font.");
            return null;
        }
        var atlas = AtlasPicture(font.Texture, UsedHeight(font, font.Texture.Height), path);
        var outline = OutlineOf(font, atlas, OutlineName(path));
        // Text draws from the atlas's copy on a texture page; raylib's own texture of it is not needed,
        // nor the glyphs' own images it was packed from.
        Raylib.UnloadTexture(font.Texture);
        font.Texture = font.Texture with { Id = 0 };
        FreeGlyphImages(font);
        cache.Write(cacheName, key, font, atlas, outline.Picture);
        return new LoadedFont(font, file.LineHeightInEms, owned: true, ReportMissing, atlas, outline);
    }

    private static unsafe void FreeGlyphImages(Font font)
    {
        for (int i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
    }

    /// <summary>
    /// A warm start: the glyphs as last rasterized, and the atlas and the outline set's picture waiting in
    /// the file until they are uploaded; null when the entry's outline picture is not the size the glyphs lay
    /// out to. Should the file stop giving the pixels after its check, the font is rasterized again then
    /// (the same glyphs, so the same places) and the entry forgotten.
    /// </summary>
    private static (Grainhop.Engine.Rendering.Texture2D Atlas, OutlineGlyphs Outline)? Warm(GlyphCache.Entry entry, string full, string path, int[] codepoints, Action forget)
    {
        var rects = Rects(entry.Font);
        if (OutlineGlyphs.PictureSize(rects, entry.Font.GlyphPadding) != (entry.OutlineWidth, entry.OutlineHeight)) return null;
        var again = new Lazy<(Grainhop.Engine.Rendering.Texture2D Atlas, Grainhop.Engine.Rendering.Texture2D Outline)>(() =>
        {
            forget();
            var fresh = Raylib.LoadFontEx(full, BaseSize, codepoints, codepoints.Length);
            try
            {
                var atlas = AtlasPicture(fresh.Texture, entry.AtlasHeight, path);
                var outline = OutlineGlyphs.Build(atlas.Pixels, atlas.Width, atlas.Height, rects, entry.Font.GlyphPadding, OutlineName(path));
                return (atlas, outline.Picture);
            }
            finally
            {
                Raylib.UnloadFont(fresh);
            }
        });
        void Fetch(Func<int, Span<byte>, bool> read, Func<Grainhop.Engine.Rendering.Texture2D> rebuilt, int offset, Span<byte> destination)
        {
            if (!again.IsValueCreated && read(offset, destination)) return;
            var pixels = rebuilt().Pixels;
            destination.Clear();
            if (offset < pixels.Length) pixels.AsSpan(offset, Math.Min(destination.Length, pixels.Length - offset)).CopyTo(destination);
        }
        // the atlas was written with its border cleared, and the entry's hash says it still is
        var cachedAtlas = new Grainhop.Engine.Rendering.Texture2D(entry.AtlasWidth, entry.AtlasHeight, "font:" + Path.GetFileName(path),
            (offset, destination) => Fetch(entry.TryRead, () => again.Value.Atlas, offset, destination)) { EdgesKnownClear = true };
        var picture = new Grainhop.Engine.Rendering.Texture2D(entry.OutlineWidth, entry.OutlineHeight, OutlineName(path),
            (offset, destination) => Fetch(entry.TryReadOutline, () => again.Value.Outline, offset, destination));
        return OutlineGlyphs.Painted(picture, rects, entry.Font.GlyphPadding) is { } outline ? (cachedAtlas, outline) : null;
    }

    private static string OutlineName(string path) => "font-outline:" + Path.GetFileName(path);

    private static unsafe (int, int, int, int)[] Rects(Font font)
    {
        var rects = new (int, int, int, int)[font.GlyphCount];
        for (int i = 0; i < rects.Length; i++)
        {
            var r = font.Recs[i];
            rects[i] = ((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);
        }
        return rects;
    }

    private static OutlineGlyphs OutlineOf(Font font, Grainhop.Engine.Rendering.Texture2D atlas, string name) =>
        OutlineGlyphs.Build(atlas.Pixels, atlas.Width, atlas.Height, Rects(font), font.GlyphPadding, name);

    /// <summary>
    /// The rows of raylib's atlas that hold glyphs: it rounds the atlas up to a power of two and packs from the
    /// top, so the rest is clear and needs no room on a texture page.
    /// </summary>
    private static unsafe int UsedHeight(Font font, int atlasHeight)
    {
        float bottom = 0f;
        for (int i = 0; i < font.GlyphCount; i++) bottom = Math.Max(bottom, font.Recs[i].Y + font.Recs[i].Height);
        return Math.Min(atlasHeight, (int)MathF.Ceiling(bottom) + font.GlyphPadding + 1);
    }

    private static Grainhop.Engine.Rendering.Texture2D AtlasPicture(Texture2D texture, int height, string path)
    {
        var image = Raylib.LoadImageFromTexture(texture);
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            return AtlasPicture(image, height, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The top <paramref name="height"/> rows of an RGBA atlas image, its border cleared.</summary>
    private static unsafe Grainhop.Engine.Rendering.Texture2D AtlasPicture(Raylib_cs.Image image, int height, string path)
    {
        height = Math.Clamp(height, 1, image.Height);
        var picture = new Grainhop.Engine.Rendering.Texture2D(image.Width, height, "font:" + Path.GetFileName(path)) { KeepPixels = false };
        new ReadOnlySpan<byte>(image.Data, image.Width * height * 4).CopyTo(picture.Pixels);
        ClearBorder(picture);
        picture.Apply();
        return picture;
    }

    /// <summary>
    /// Glyphs sit inside their padding, away from the atlas's edges; raylib puts a white block for its own
    /// shapes in a corner. Clearing the outermost pixels lets the atlas share a texture page edge to edge.
    /// </summary>
    private static void ClearBorder(Grainhop.Engine.Rendering.Texture2D picture)
    {
        int w = picture.Width, h = picture.Height;
        var px = picture.Pixels;
        for (int x = 0; x < w; x++)
        {
            px[x * 4 + 3] = 0;
            px[((h - 1) * w + x) * 4 + 3] = 0;
        }
        for (int y = 0; y < h; y++)
        {
            px[y * w * 4 + 3] = 0;
            px[(y * w + w - 1) * 4 + 3] = 0;
        }
    }

    private LoadedFont BuiltIn()
    {
        return fallback ??= new LoadedFont(Raylib.GetFontDefault(), 1f, owned: false, ReportMissing);
    }

    private void ReportMissing(int codepoint)
    {
        if (reportedMissing.Add(codepoint)) log($"The font has no glyph for U+{codepoint:X4} '{char.ConvertFromUtf32(codepoint)}'.");
    }

    public void Dispose()
    {
        foreach (var f in byPath.Values.Distinct())
        {
            if (f.Owned) Raylib.UnloadFont(f.Font);
        }
        byPath.Clear();
    }
}
