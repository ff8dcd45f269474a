namespace Grainhop.Engine.Rendering;

/// <summary>
/// An RGBA8 picture held in memory, row 0 at the top. The desktop host uploads it when <see cref="Version"/>
/// changes; headless runs never need the GPU.
/// </summary>
public sealed class Texture2D
{
    public Texture2D(int width, int height, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        Width = width;
        Height = height;
        Name = name;
        pixels = new byte[width * height * 4];
    }

    private readonly object gate = new();
    private byte[] pixels;
    private PixelFetch? waiting;

    /// <summary>
    /// A picture that never changes whose pixels wait elsewhere (a cache file) until they are first wanted:
    /// the host copies them straight into its upload (<see cref="CopyPixelsTo"/>) and nothing keeps them in
    /// memory; whoever reads <see cref="Pixels"/> first makes them fetched and kept. <paramref name="fetch"/>
    /// fills any run of the <c>width × height × 4</c> bytes and never fails (it paints the picture if it must).
    /// </summary>
    public Texture2D(int width, int height, string name, PixelFetch fetch)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        ArgumentNullException.ThrowIfNull(fetch);
        Width = width;
        Height = height;
        Name = name;
        pixels = [];
        waiting = fetch;
        KeepPixels = false;
    }

    /// <summary>
    /// A picture of this size whose pixels are never made (a run that no one sees needs only the sizes):
    /// it keeps no memory copy, as if it had been released after an upload.
    /// </summary>
    public static Texture2D Unpainted(int width, int height, string name = "") => new(width, height, name, pixelsReleased: true);

    private Texture2D(int width, int height, string name, bool pixelsReleased)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        Width = width;
        Height = height;
        Name = name;
        pixels = [];
        KeepPixels = !pixelsReleased;
        PixelsReleased = pixelsReleased;
    }

    /// <summary>
    /// A texture that shows what a render texture last drew (see <see cref="RenderTexture.Texture"/>): the host
    /// draws the render target itself, and <see cref="Pixels"/> is empty.
    /// </summary>
    internal Texture2D(RenderTexture source)
    {
        Width = source.Width;
        Height = source.Height;
        Name = source.Name;
        pixels = [];
        RenderSource = source;
    }

    public string Name { get; set; }

    /// <summary>The render texture this texture shows, or null for a picture held in <see cref="Pixels"/>.</summary>
    public RenderTexture? RenderSource { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>RGBA bytes, straight alpha, rows top to bottom; empty once released (see <see cref="KeepPixels"/>).</summary>
    public byte[] Pixels
    {
        get
        {
            if (waiting is not null) FetchIntoMemory();
            return pixels;
        }
    }

    /// <summary>
    /// Set by a maker that has seen the pixels: every outermost pixel is fully clear, so the host need not
    /// look before it places the picture edge to edge (a fetched picture's pixels are not at hand to look at).
    /// </summary>
    public bool EdgesKnownClear { get => edgesKnownClear; init => edgesKnownClear = value; }

    private bool edgesKnownClear;

    /// <summary>
    /// The pixels now wait elsewhere too (a cache entry written after they were made): the memory copy goes
    /// and later copies are fetched, unless the host has taken the pixels already or the picture keeps them.
    /// </summary>
    public void LetPixelsWait(PixelFetch fetch, bool edgesClear)
    {
        ArgumentNullException.ThrowIfNull(fetch);
        lock (gate)
        {
            if (KeepPixels || PixelsReleased || waiting is not null || RenderSource is not null) return;
            edgesKnownClear = edgesClear;
            waiting = fetch;
            pixels = [];
        }
    }

    /// <summary>True while the pixels of a fetched picture have not been fetched yet.</summary>
    public bool PixelsWaiting => waiting is not null;

    /// <summary>
    /// Writes the pixel bytes from <paramref name="offset"/> on into <paramref name="destination"/> (as many
    /// as it holds), fetching them without keeping them if they wait: the host uploads a large picture a
    /// strip of rows at a time.
    /// </summary>
    public void CopyPixelsTo(Span<byte> destination, int offset = 0)
    {
        int length = Width * Height * 4;
        if (offset < 0 || offset > length) throw new ArgumentOutOfRangeException(nameof(offset));
        destination = destination[..Math.Min(destination.Length, length - offset)];
        lock (gate)
        {
            if (waiting is { } fetch) fetch(offset, destination);
            else pixels.AsSpan(offset, destination.Length).CopyTo(destination);
        }
    }

    private void FetchIntoMemory()
    {
        lock (gate)
        {
            if (waiting is not { } fetch) return;
            var fetched = new byte[Width * Height * 4];
            fetch(0, fetched);
            pixels = fetched;
            waiting = null;
        }
    }

    /// <summary>
    /// False for a picture that never changes and that nothing reads back (a painted atlas): once the host
    /// has it on the GPU it frees the memory copy, and keeps the GPU copy for the rest of the run.
    /// </summary>
    public bool KeepPixels { get; set; } = true;

    /// <summary>True once the host has freed the memory copy of a picture that does not keep its pixels.</summary>
    public bool PixelsReleased { get; private set; }

    /// <summary>Frees the memory copy; only the host calls this, after uploading a texture that does not keep its pixels.</summary>
    public void ReleasePixels()
    {
        if (KeepPixels || RenderSource is not null) return;
        lock (gate)
        {
            pixels = [];
            waiting = null;
        }
        PixelsReleased = true;
    }

    /// <summary>Bumped by <see cref="Apply"/>; the host re-uploads a texture whose version moved.</summary>
    public int Version { get; private set; }

    /// <summary>Smooth (bilinear) or pixel-exact sampling.</summary>
    public bool Smooth { get; set; } = true;

    public void Apply() => Version++;

    public Color GetPixel(int x, int y)
    {
        if (PixelsReleased) throw new InvalidOperationException($"Texture '{Name}' keeps no pixels in memory once it is on the GPU.");
        int i = (y * Width + x) * 4;
        return new Color(Pixels[i] / 255f, Pixels[i + 1] / 255f, Pixels[i + 2] / 255f, Pixels[i + 3] / 255f);
    }

    public void SetPixel(int x, int y, Color c)
    {
        int i = (y * Width + x) * 4;
        var (r, g, b, a) = c.ToBytes();
        Pixels[i] = r;
        Pixels[i + 1] = g;
        Pixels[i + 2] = b;
        Pixels[i + 3] = a;
    }

    public void Fill(Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        for (int i = 0; i < Pixels.Length; i += 4)
        {
            Pixels[i] = r;
            Pixels[i + 1] = g;
            Pixels[i + 2] = b;
            Pixels[i + 3] = a;
        }
    }
}

/// <summary>Fills <paramref name="destination"/> with a picture's pixel bytes from <paramref name="offset"/> on.</summary>
public delegate void PixelFetch(int offset, Span<byte> destination);
