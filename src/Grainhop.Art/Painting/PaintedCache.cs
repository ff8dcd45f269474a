using System.Buffers;
using System.Buffers.Binary;
using System.IO.Hashing;
using Microsoft.Win32.SafeHandles;
using System.Text;

namespace Grainhop.Art.Painting;

/// <summary>
/// Painted pictures kept on disk between runs (<c>$XDG_CACHE_HOME/grainhop</c>, else <c>~/.cache/grainhop</c>),
/// so a warm start reads its atlases instead of painting them. An entry's name is a hash of everything that
/// painted it (this art kit's build and the parts' names and sizes), so changed art is painted anew, and its
/// header names that atlas and key again; every page is deflated (<see cref="PixelChunks"/>) and carries a hash
/// of what is stored, and a file that is short, damaged, of another shape or of another entry is painted
/// again and replaced, never trusted. A cache that cannot be read or written only costs the painting time.
/// A release build ships its art painted (<paramref name="shipped"/>, read only, <see cref="CacheFiles.Premade"/>):
/// an entry the user's folder lacks, or holds damaged, is read from there, so even a first start paints nothing.
/// </summary>
internal sealed class PaintedCache(string? folder, string? shipped = null)
{
    private const string Magic = "GHPAINT3";

    /// <summary>Where entries live; null: no cache (every picture is painted).</summary>
    public string? Folder { get; } = folder;

    /// <summary>The build's own painted entries, checked as strictly as the user's; never written.</summary>
    public string? Shipped { get; } = shipped;

    /// <summary>A key for <paramref name="parts"/> painted as <paramref name="atlasName"/> by this build of the art kit.</summary>
    public static string Key(string atlasName, IEnumerable<PartRecipe> parts)
    {
        var text = new StringBuilder();
        // the builds of what paints: the art kit and its painting library. Nothing else reaches the pixels
        // (the engine only holds them), so an edit of the rules, the content or the engine repaints nothing.
        foreach (var assembly in new[] { typeof(PaintedCache).Assembly, typeof(SkiaSharp.SKCanvas).Assembly })
            text.Append(assembly.ManifestModule.ModuleVersionId.ToString("N")).Append('|');
        text.Append(atlasName);
        foreach (var p in parts)
        {
            text.Append('|').Append(p.Name).Append(':').Append(p.PixelWidth).Append('x').Append(p.PixelHeight)
                .Append('@').Append(p.Pivot.X.ToString("R", System.Globalization.CultureInfo.InvariantCulture))
                .Append(',').Append(p.Pivot.Y.ToString("R", System.Globalization.CultureInfo.InvariantCulture))
                .Append('/').Append(p.PixelsPerUnit.ToString("R", System.Globalization.CultureInfo.InvariantCulture))
                .Append('#').Append(p.Border.ToString());
        }
        var hash = XxHash128.Hash(Encoding.UTF8.GetBytes(text.ToString()));
        return Convert.ToHexString(hash, 0, 12).ToLowerInvariant();
    }

    /// <summary>
    /// Opens the entry if it is whole and is this one: it names this atlas and key (an entry copied or linked
    /// under another name is not trusted), has the expected page sizes, its length is exact and every page's
    /// stored bytes match the hash it carries. The pixels stay in the file until a page is fetched
    /// (<see cref="CachedAtlas.TryRead"/>); null leaves the pages for painting.
    /// </summary>
    public CachedAtlas? TryOpen(string atlasName, string key, IReadOnlyList<(int Width, int Height)> pages) =>
        TryOpenAt(Path(atlasName, key), atlasName, key, pages) ?? TryOpenAt(ShippedPath(atlasName, key), atlasName, key, pages);

    private static CachedAtlas? TryOpenAt(string? path, string atlasName, string key, IReadOnlyList<(int Width, int Height)> pages)
    {
        if (path is null || !File.Exists(path)) return null;
        SafeFileHandle? handle = null;
        // under the large-object size, so checking an entry leaves nothing on the large-object heap
        var buffer = ArrayPool<byte>.Shared.Rent(64 * 1024);
        try
        {
            handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read, FileOptions.SequentialScan);
            long length = RandomAccess.GetLength(handle);
            long at = 0;
            if (!CacheFiles.TryReadHeader(handle, ref at, Magic, Identity(atlasName, key)) || !TryReadInt(handle, ref at, out int count) || count != pages.Count) return Fail(handle);
            var stored = new StoredPixels[pages.Count];
            var clear = new bool[pages.Count];
            var hash = new XxHash128();
            Span<byte> head = stackalloc byte[25];
            for (int page = 0; page < pages.Count; page++)
            {
                if (!CacheFiles.ReadExactly(handle, head, ref at)
                    || BinaryPrimitives.ReadInt32LittleEndian(head) != pages[page].Width
                    || BinaryPrimitives.ReadInt32LittleEndian(head[4..]) != pages[page].Height) return Fail(handle);
                clear[page] = head[8] == 1;
                var expected = head.Slice(9, 16).ToArray();
                if (PixelChunks.Open(handle, ref at, length, pages[page].Width * 4, pages[page].Height, hash, buffer) is not { } pixels
                    || !hash.GetHashAndReset().AsSpan().SequenceEqual(expected)) return Fail(handle);
                stored[page] = pixels;
            }
            if (at != length) return Fail(handle);
            return new CachedAtlas(handle, stored, clear);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fail(handle);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    /// <summary>What an entry says it is, so one copied, swapped or linked under another name is found out.</summary>
    private static string Identity(string atlasName, string key) => atlasName + "|" + key;

    private static bool TryReadInt(SafeFileHandle handle, ref long at, out int value)
    {
        Span<byte> bytes = stackalloc byte[4];
        bool read = CacheFiles.ReadExactly(handle, bytes, ref at);
        value = read ? BinaryPrimitives.ReadInt32LittleEndian(bytes) : 0;
        return read;
    }

    private static CachedAtlas? Fail(SafeFileHandle? handle)
    {
        handle?.Dispose();
        return null;
    }

    /// <summary>True when an entry of that key is there (whether it is whole is checked when it is opened).</summary>
    public bool Has(string atlasName, string key) =>
        (Path(atlasName, key) is { } path && File.Exists(path)) || (ShippedPath(atlasName, key) is { } shippedPath && File.Exists(shippedPath));

    /// <summary>Removes an entry that let a page down after it was opened, so the next start paints it whole.</summary>
    public void Forget(string atlasName, string key)
    {
        if (Path(atlasName, key) is not { } path) return;
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // the next start finds it damaged and paints it again all the same
        }
    }

    /// <summary>Writes the painted pages as a whole new entry (a temporary file moved into place), each page deflated.</summary>
    public void Write(string atlasName, string key, IReadOnlyList<Texture2D> pages)
    {
        if (Path(atlasName, key) is not { } path) return;
        // each page's array is taken once: the host may let a page's memory copy go while this writes
        var pixels = pages.Select(page => page.Pixels).ToArray();
        var stored = pages.Select((page, i) => PixelChunks.Encode(pixels[i], page.Width * 4)).ToArray();
        CacheFiles.WriteWhole(path, writer =>
        {
            CacheFiles.WriteHeader(writer, Magic, Identity(atlasName, key));
            writer.Write(pages.Count);
            for (int i = 0; i < pages.Count; i++)
            {
                var page = pages[i];
                var edges = new EdgeWatch(page.Width, page.Height);
                edges.Look(pixels[i]);
                writer.Write(page.Width);
                writer.Write(page.Height);
                writer.Write(edges.Clear);
                writer.Write(XxHash128.Hash(stored[i]));
                writer.Write(stored[i]);
            }
        });
    }

    private readonly List<Task> writes = new();

    /// <summary>
    /// Writes the freshly painted pages on a worker, so whoever waits for the pictures does not wait for the
    /// deflating, then hands the entry, opened and checked, to <paramref name="written"/> (not when it could not
    /// be written or read back).
    /// </summary>
    public void WriteLater(string atlasName, string key, IReadOnlyList<Texture2D> pages, IReadOnlyList<(int Width, int Height)> sizes, Action<CachedAtlas> written)
    {
        if (Path(atlasName, key) is null || pages.Any(p => p.Pixels.Length != p.Width * p.Height * 4)) return;
        var task = Task.Run(() =>
        {
            Write(atlasName, key, pages);
            if (TryOpen(atlasName, key, sizes) is { } cached) written(cached);
        });
        lock (writes) writes.Add(task);
    }

    /// <summary>Ends once every write <see cref="WriteLater"/> has begun so far has ended.</summary>
    public Task Written()
    {
        lock (writes)
        {
            writes.RemoveAll(t => t.IsCompleted);
            return Task.WhenAll(writes.ToArray());
        }
    }

    private string? Path(string atlasName, string key) =>
        Folder is { } root ? CacheFiles.PathOf(root, atlasName, key, "paint") : null;

    private string? ShippedPath(string atlasName, string key) =>
        Shipped is { } root ? CacheFiles.PathOf(root, atlasName, key, "paint") : null;
}

/// <summary>
/// A cache entry checked whole and held open: the file it was checked in stays this file (entries are only
/// ever replaced by a move, never written over), so a page read later is the page that was checked. The
/// file closes when the last page that could still be fetched has let go of it.
/// </summary>
internal sealed class CachedAtlas(SafeFileHandle file, StoredPixels[] pages, bool[] clearEdges)
{
    // the handle stays open as long as a page can still be fetched from it
    private readonly SafeFileHandle file = file;

    /// <summary>Whether every outermost pixel of page <paramref name="page"/> is fully clear, as seen when it was checked.</summary>
    public bool EdgesClear(int page) => clearEdges[page];

    /// <summary>Reads page <paramref name="page"/>'s bytes from <paramref name="offset"/> on into <paramref name="destination"/>; false if the file fails.</summary>
    public bool TryRead(int page, int offset, Span<byte> destination) => !file.IsClosed && pages[page].TryRead(offset, destination);
}

/// <summary>Watches a picture's bytes go by, row after row, for any outermost pixel that is not fully clear.</summary>
internal sealed class EdgeWatch(int width, int height)
{
    private long seen;

    public bool Clear { get; private set; } = true;

    public void Look(ReadOnlySpan<byte> bytes)
    {
        long rowBytes = width * 4L;
        long start = seen, end = seen + bytes.Length;
        seen = end;
        if (!Clear || bytes.IsEmpty) return;
        // every pixel of the first and the last row
        LookAtAlphas(bytes, start, end, 0, rowBytes);
        LookAtAlphas(bytes, start, end, (height - 1) * rowBytes, height * rowBytes);
        // the first and the last pixel of every row
        for (long row = start / rowBytes; row <= (end - 1) / rowBytes && Clear; row++)
        {
            long first = row * rowBytes + 3, last = row * rowBytes + rowBytes - 1;
            if (first >= start && first < end && bytes[(int)(first - start)] != 0) Clear = false;
            if (last >= start && last < end && bytes[(int)(last - start)] != 0) Clear = false;
        }
    }

    private void LookAtAlphas(ReadOnlySpan<byte> bytes, long start, long end, long from, long to)
    {
        for (long i = Math.Max(start, from); i < Math.Min(end, to) && Clear; i++)
        {
            if (i % 4 == 3 && bytes[(int)(i - start)] != 0) Clear = false;
        }
    }
}
