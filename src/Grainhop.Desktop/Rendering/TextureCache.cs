using Raylib_cs;
using EngineTexture = Grainhop.Engine.Rendering.Texture2D;
using GpuTexture = Raylib_cs.Texture2D;
using Color = Grainhop.Engine.Rendering.Color;
using Image = Raylib_cs.Image;

namespace Grainhop.Desktop.Rendering;

/// <summary>
/// The GPU copies of engine textures: uploaded on first use, uploaded again when a texture's Version moves,
/// freed when unused for a while and on exit. Smooth pictures up to 2048 pixels a side share the texture
/// pages, so that most of a frame draws from one texture; others get a texture of their own. A texture
/// that cannot be uploaded draws as a built-in checker.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private const int UnusedFramesBeforeRelease = 60 * 30;

    private sealed class Entry
    {
        public GpuTexture Gpu;
        public TexturePages.Placement? Shared;
        public TextureRegion Region;
        public int Version;
        public bool Smooth;
        public long LastUsedFrame;
    }

    private readonly Dictionary<EngineTexture, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineTexture> releaseList = new();
    private readonly Action<string> log;
    private readonly EngineTexture checker;
    private readonly TexturePages pages;
    private bool pagesReady;
    private GpuTexture checkerGpu;
    private long frame;

    public TextureCache(Action<string> log, Action<string>? note = null)
    {
        this.log = log;
        checker = BuiltInTextures.Checker();
        pages = new TexturePages(log, note);
        SoftDot = BuiltInTextures.SoftDot(64);
    }

    /// <summary>A round dot that fades to its rim: particles without a sprite draw as this.</summary>
    public EngineTexture SoftDot { get; }

    public int Count => entries.Count;

    /// <summary>The texture pages in use (the first is made by <see cref="Initialize"/>).</summary>
    public int PageCount => pages.PageCount;

    /// <summary>Untextured shapes draw with this: a white block on the first page, else raylib's white texture.</summary>
    public TextureRegion White => pagesReady ? pages.White : TextureRegion.Whole(Rlgl.GetTextureIdDefault());

    /// <summary>Needs the GL context.</summary>
    public void Initialize() => pagesReady = pages.Initialize();

    /// <summary>The GPU texture a render texture draws into (the frame renderer owns the targets).</summary>
    public Func<Grainhop.Engine.Rendering.RenderTexture, uint>? RenderTargets { get; set; }

    /// <summary>Where <paramref name="texture"/> is on the GPU, uploading it if it is new or changed.</summary>
    public unsafe TextureRegion Get(EngineTexture texture)
    {
        if (texture.RenderSource is { } source && RenderTargets is { } targets) return TextureRegion.Whole(targets(source));
        if (!entries.TryGetValue(texture, out var e))
        {
            e = new Entry();
            bool added;
            if (texture.PixelsWaiting && pagesReady && TexturePages.Fits(texture) && pages.TryAddInStrips(texture, out var strips))
            {
                e.Shared = strips;
                e.Region = strips.Region(texture.Width, texture.Height);
                added = true;
            }
            else
            {
                using var staged = new StagedPixels(texture);
                added = Add(texture, staged.Span, e);
            }
            if (!added) return TextureRegion.Whole(CheckerId());
            e.Version = texture.Version;
            e.Smooth = texture.Smooth;
            entries.Add(texture, e);
            texture.ReleasePixels();
        }
        else if (e.Version != texture.Version && !texture.PixelsReleased)
        {
            if (e.Shared is { } placement) pages.Update(placement, texture, texture.Pixels);
            else fixed (byte* p = texture.Pixels) Raylib.UpdateTexture(e.Gpu, p);
            e.Version = texture.Version;
        }
        if (e.Smooth != texture.Smooth && !texture.PixelsReleased)
        {
            // a picture that stops or starts being smooth moves to or from the pages
            Release(e);
            if (!Add(texture, texture.Pixels, e))
            {
                entries.Remove(texture);
                return TextureRegion.Whole(CheckerId());
            }
            e.Smooth = texture.Smooth;
        }
        e.LastUsedFrame = frame;
        return e.Region;
    }

    private bool Add(EngineTexture texture, ReadOnlySpan<byte> pixels, Entry e)
    {
        if (!HasPixels(texture, pixels)) return false;
        if (pagesReady && TexturePages.Fits(texture) && pages.TryAdd(texture, pixels, out var placement))
        {
            e.Shared = placement;
            e.Region = placement.Region(texture.Width, texture.Height);
            return true;
        }
        e.Shared = null;
        if (!Upload(texture, pixels, out e.Gpu)) return false;
        e.Region = TextureRegion.Whole(e.Gpu.Id);
        return true;
    }

    private void Release(Entry e)
    {
        if (e.Shared is { } placement) pages.Remove(placement);
        else if (e.Gpu.Id != 0) Raylib.UnloadTexture(e.Gpu);
        e.Shared = null;
        e.Gpu = default;
    }

    private bool HasPixels(EngineTexture texture, ReadOnlySpan<byte> pixels)
    {
        if (pixels.Length == texture.Width * texture.Height * 4) return true;
        log($"Texture '{texture.Name}' has {pixels.Length} bytes for {texture.Width}x{texture.Height}; drawing a placeholder.");
        return false;
    }

    /// <summary>Once per frame: frees textures nobody drew for a long while.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 600 != 0) return;
        releaseList.Clear();
        foreach (var (texture, e) in entries)
        {
            // a picture whose memory copy is gone could not come back: it stays
            if (frame - e.LastUsedFrame > UnusedFramesBeforeRelease && !texture.PixelsReleased) releaseList.Add(texture);
        }
        foreach (var texture in releaseList)
        {
            Release(entries[texture]);
            entries.Remove(texture);
        }
    }

    private unsafe bool Upload(EngineTexture texture, ReadOnlySpan<byte> pixels, out GpuTexture gpu)
    {
        gpu = default;
        if (!HasPixels(texture, pixels)) return false;
        fixed (byte* p = pixels)
        {
            var image = new Image
            {
                Data = p,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        if (gpu.Id == 0)
        {
            log($"Texture '{texture.Name}' ({texture.Width}x{texture.Height}) could not be uploaded; drawing a placeholder.");
            return false;
        }
        Raylib.SetTextureFilter(gpu, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        return true;
    }

    private uint CheckerId()
    {
        if (checkerGpu.Id == 0 && !Upload(checker, checker.Pixels, out checkerGpu)) return Rlgl.GetTextureIdDefault();
        return checkerGpu.Id;
    }

    public void Dispose()
    {
        foreach (var e in entries.Values)
        {
            if (e.Shared is null) Raylib.UnloadTexture(e.Gpu);
        }
        entries.Clear();
        pages.Dispose();
        if (checkerGpu.Id != 0) Raylib.UnloadTexture(checkerGpu);
        checkerGpu = default;
    }
}

/// <summary>Pictures the host makes itself rather than load.</summary>
internal static class BuiltInTextures
{
    /// <summary>Magenta and black squares: plainly a picture that could not be shown, never mistaken for art.</summary>
    public static EngineTexture Checker()
    {
        var t = new EngineTexture(8, 8, "missing") { Smooth = false };
        for (int y = 0; y < 8; y++)
        {
            for (int x = 0; x < 8; x++) t.SetPixel(x, y, ((x / 4) + (y / 4)) % 2 == 0 ? new Color(1f, 0f, 1f) : Color.Black);
        }
        return t;
    }

    public static EngineTexture SoftDot(int size)
    {
        var t = new EngineTexture(size, size, "soft-dot");
        float r = size / 2f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f - r) / r, dy = (y + 0.5f - r) / r;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                float a = Math.Clamp(1f - d, 0f, 1f);
                t.SetPixel(x, y, new Color(1f, 1f, 1f, MathF.Min(1f, a * 2f) * a));
            }
        }
        return t;
    }
}
