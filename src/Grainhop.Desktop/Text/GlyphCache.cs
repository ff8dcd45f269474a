using System.Buffers;
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.IO.Hashing;
using System.Text;
using Microsoft.Win32.SafeHandles;
using Raylib_cs;

using Font = Raylib_cs.Font;
using Texture2D = Raylib_cs.Texture2D;

namespace Grainhop.Desktop.Text;

/// <summary>
/// The game's font as raylib last rasterized it, kept on disk beside the painted art: every glyph's
/// metrics, the atlas (its border cleared) and the outline set's picture, so a warm start neither
/// rasterizes the glyphs, reads the atlas back from the GPU nor measures the outlines again; both pictures
/// wait in the file until they are uploaded. An entry's name is a hash of the font file, the base size and the host's and
/// raylib's builds; it carries a hash of its metrics and pixels, and an entry that is short, damaged or
/// of another shape is rasterized again and replaced, never trusted.
/// </summary>
internal sealed unsafe class GlyphCache(string? folder, string? premade = null)
{
    private const string Magic = "GHGLYPH4";
    private const int GlyphBytes = 32;
    private const int HashBytes = 16;

    /// <summary>Where entries live; null: no cache (the font is rasterized every time).</summary>
    public string? Folder { get; } = folder;

    /// <summary>A release build's own entries (<see cref="Grainhop.Engine.Storage.CacheFiles.Premade"/>), read when the folder lacks one; never written.</summary>
    public string? Premade { get; } = premade;

    public static string Key(ReadOnlySpan<byte> fontFile, int baseSize)
    {
        var text = new StringBuilder();
        foreach (var assembly in new[] { typeof(GlyphCache).Assembly, typeof(Raylib).Assembly })
            text.Append(assembly.ManifestModule.ModuleVersionId.ToString("N")).Append('|');
        text.Append(baseSize).Append('|').Append(Convert.ToHexString(XxHash128.Hash(fontFile)));
        return Convert.ToHexString(XxHash128.Hash(Encoding.UTF8.GetBytes(text.ToString())), 0, 12).ToLowerInvariant();
    }

    /// <summary>An entry checked whole: the font's metrics in native memory (raylib frees them with the font), its atlas and outline picture still in the file.</summary>
    public sealed class Entry(Font font, (int Width, int Height) atlas, (int Width, int Height) outline, StoredPixels atlasPixels, StoredPixels outlinePixels, SafeFileHandle file)
    {
        // held open as long as a picture can still be fetched from it
        private readonly SafeFileHandle file = file;

        public Font Font { get; } = font;

        public int AtlasWidth { get; } = atlas.Width;

        public int AtlasHeight { get; } = atlas.Height;

        public int OutlineWidth { get; } = outline.Width;

        public int OutlineHeight { get; } = outline.Height;

        /// <summary>Reads atlas bytes from <paramref name="offset"/> on; false when the file no longer gives them.</summary>
        public bool TryRead(int offset, Span<byte> destination) => !file.IsClosed && atlasPixels.TryRead(offset, destination);

        /// <summary>Reads outline picture bytes from <paramref name="offset"/> on; false when the file no longer gives them.</summary>
        public bool TryReadOutline(int offset, Span<byte> destination) => !file.IsClosed && outlinePixels.TryRead(offset, destination);
    }

    /// <summary>What an entry says it is (the font's name and key), so one copied or linked under another name is found out.</summary>
    private static string Identity(string name, string key) => name + "|" + key;

    public Entry? TryOpen(string name, string key) =>
        TryOpenAt(PathOf(name, key), name, key) ?? TryOpenAt(Premade is { } root ? Grainhop.Engine.Storage.CacheFiles.PathOf(root, name, key, "glyphs") : null, name, key);

    private static Entry? TryOpenAt(string? path, string name, string key)
    {
        if (path is null || !File.Exists(path)) return null;
        SafeFileHandle? handle = null;
        var buffer = ArrayPool<byte>.Shared.Rent(64 * 1024);
        try
        {
            handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read, FileOptions.SequentialScan);
            long length = RandomAccess.GetLength(handle);
            long at = 0;
            if (!Grainhop.Engine.Storage.CacheFiles.TryReadHeader(handle, ref at, Magic, Identity(name, key))) return Fail(handle);
            var numbers = new byte[7 * 4];
            if (!Grainhop.Engine.Storage.CacheFiles.ReadExactly(handle, numbers, ref at)) return Fail(handle);
            int baseSize = BinaryPrimitives.ReadInt32LittleEndian(numbers);
            int count = BinaryPrimitives.ReadInt32LittleEndian(numbers.AsSpan(4));
            int padding = BinaryPrimitives.ReadInt32LittleEndian(numbers.AsSpan(8));
            int width = BinaryPrimitives.ReadInt32LittleEndian(numbers.AsSpan(12));
            int height = BinaryPrimitives.ReadInt32LittleEndian(numbers.AsSpan(16));
            int outlineWidth = BinaryPrimitives.ReadInt32LittleEndian(numbers.AsSpan(20));
            int outlineHeight = BinaryPrimitives.ReadInt32LittleEndian(numbers.AsSpan(24));
            if (baseSize <= 0 || count <= 0 || count > 1 << 20 || !Plausible(width, height) || !Plausible(outlineWidth, outlineHeight)) return Fail(handle);
            var glyphs = new byte[count * GlyphBytes];
            var expected = new byte[HashBytes];
            if (!Grainhop.Engine.Storage.CacheFiles.ReadExactly(handle, glyphs, ref at) || !Grainhop.Engine.Storage.CacheFiles.ReadExactly(handle, expected, ref at)) return Fail(handle);
            var hash = new XxHash128();
            hash.Append(numbers);
            hash.Append(glyphs);
            if (PixelChunks.Open(handle, ref at, length, width * 4, height, hash, buffer) is not { } atlasPixels
                || PixelChunks.Open(handle, ref at, length, outlineWidth * 4, outlineHeight, hash, buffer) is not { } outlinePixels
                || at != length || !hash.GetHashAndReset().AsSpan().SequenceEqual(expected)) return Fail(handle);
            return new Entry(ToFont(baseSize, count, padding, glyphs), (width, height), (outlineWidth, outlineHeight), atlasPixels, outlinePixels, handle);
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

    private static bool Plausible(int width, int height) => width > 0 && height > 0 && width <= 1 << 14 && height <= 1 << 14;

    /// <summary>Writes a freshly loaded font's metrics, atlas and outline picture (both deflated) as a whole new entry.</summary>
    public void Write(string name, string key, Font font, Grainhop.Engine.Rendering.Texture2D atlas, Grainhop.Engine.Rendering.Texture2D outline)
    {
        if (PathOf(name, key) is not { } path) return;
        var numbers = new byte[7 * 4];
        int[] values = [font.BaseSize, font.GlyphCount, font.GlyphPadding, atlas.Width, atlas.Height, outline.Width, outline.Height];
        for (int i = 0; i < values.Length; i++) BinaryPrimitives.WriteInt32LittleEndian(numbers.AsSpan(i * 4), values[i]);
        var glyphs = new byte[font.GlyphCount * GlyphBytes];
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            var r = font.Recs[i];
            var at = glyphs.AsSpan(i * GlyphBytes);
            BinaryPrimitives.WriteInt32LittleEndian(at, g.Value);
            BinaryPrimitives.WriteInt32LittleEndian(at[4..], g.OffsetX);
            BinaryPrimitives.WriteInt32LittleEndian(at[8..], g.OffsetY);
            BinaryPrimitives.WriteInt32LittleEndian(at[12..], g.AdvanceX);
            BinaryPrimitives.WriteSingleLittleEndian(at[16..], r.X);
            BinaryPrimitives.WriteSingleLittleEndian(at[20..], r.Y);
            BinaryPrimitives.WriteSingleLittleEndian(at[24..], r.Width);
            BinaryPrimitives.WriteSingleLittleEndian(at[28..], r.Height);
        }
        var atlasStored = PixelChunks.Encode(atlas.Pixels, atlas.Width * 4);
        var outlineStored = PixelChunks.Encode(outline.Pixels, outline.Width * 4);
        var hash = new XxHash128();
        hash.Append(numbers);
        hash.Append(glyphs);
        hash.Append(atlasStored);
        hash.Append(outlineStored);
        var sum = hash.GetHashAndReset();
        Grainhop.Engine.Storage.CacheFiles.WriteWhole(path, writer =>
        {
            Grainhop.Engine.Storage.CacheFiles.WriteHeader(writer, Magic, Identity(name, key));
            writer.Write(numbers);
            writer.Write(glyphs);
            writer.Write(sum);
            writer.Write(atlasStored);
            writer.Write(outlineStored);
        });
    }

    /// <summary>Removes an entry whose pictures could not be read after it was checked, so the next start rasterizes the font again.</summary>
    public void Forget(string name, string key)
    {
        if (PathOf(name, key) is not { } path) return;
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    // raylib frees a font's glyphs, their images and its rectangles with free(): they are malloc'd here
    private static Font ToFont(int baseSize, int count, int padding, ReadOnlySpan<byte> glyphs)
    {
        var infos = (GlyphInfo*)NativeMemory.AllocZeroed((nuint)count, (nuint)sizeof(GlyphInfo));
        var recs = (Rectangle*)NativeMemory.Alloc((nuint)count, (nuint)sizeof(Rectangle));
        for (int i = 0; i < count; i++)
        {
            var at = glyphs.Slice(i * GlyphBytes);
            infos[i].Value = BinaryPrimitives.ReadInt32LittleEndian(at);
            infos[i].OffsetX = BinaryPrimitives.ReadInt32LittleEndian(at[4..]);
            infos[i].OffsetY = BinaryPrimitives.ReadInt32LittleEndian(at[8..]);
            infos[i].AdvanceX = BinaryPrimitives.ReadInt32LittleEndian(at[12..]);
            recs[i] = new Rectangle(
                BinaryPrimitives.ReadSingleLittleEndian(at[16..]), BinaryPrimitives.ReadSingleLittleEndian(at[20..]),
                BinaryPrimitives.ReadSingleLittleEndian(at[24..]), BinaryPrimitives.ReadSingleLittleEndian(at[28..]));
        }
        return new Font { BaseSize = baseSize, GlyphCount = count, GlyphPadding = padding, Recs = recs, Glyphs = infos };
    }

    private static Entry? Fail(SafeFileHandle? handle)
    {
        handle?.Dispose();
        return null;
    }

    private string? PathOf(string name, string key) => Folder is { } root ? Grainhop.Engine.Storage.CacheFiles.PathOf(root, name, key, "glyphs") : null;
}
