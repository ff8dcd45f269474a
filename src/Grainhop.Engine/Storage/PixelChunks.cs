using System.Buffers;
using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;
using Microsoft.Win32.SafeHandles;

namespace Grainhop.Engine.Storage;

/// <summary>
/// A picture's pixels as a cache entry keeps them: deflated in chunks of whole rows (painted art is mostly
/// clear and flat, and shrinks to a tenth), each chunk readable on its own, so the host can upload a page a
/// strip at a time straight from the file. Written as the chunk's row count, the chunk count, each chunk's
/// length, then the chunks.
/// </summary>
public static class PixelChunks
{
    /// <summary>About this many bytes of pixels go in one chunk.</summary>
    private const int ChunkBytes = 1 << 18;

    /// <summary>The bytes of <paramref name="pixels"/> as stored (<paramref name="rowBytes"/> to a row).</summary>
    public static byte[] Encode(ReadOnlySpan<byte> pixels, int rowBytes)
    {
        int rows = pixels.Length / rowBytes;
        int chunkRows = Math.Max(1, ChunkBytes / rowBytes);
        int count = (rows + chunkRows - 1) / chunkRows;
        var chunks = new MemoryStream();
        var lengths = new int[count];
        for (int c = 0; c < count; c++)
        {
            long before = chunks.Length;
            int from = c * chunkRows * rowBytes, length = Math.Min(chunkRows * rowBytes, pixels.Length - from);
            using (var z = new ZLibStream(chunks, CompressionLevel.Fastest, leaveOpen: true)) z.Write(pixels.Slice(from, length));
            lengths[c] = (int)(chunks.Length - before);
        }
        var stored = new byte[8 + count * 4 + chunks.Length];
        BinaryPrimitives.WriteInt32LittleEndian(stored, chunkRows);
        BinaryPrimitives.WriteInt32LittleEndian(stored.AsSpan(4), count);
        for (int c = 0; c < count; c++) BinaryPrimitives.WriteInt32LittleEndian(stored.AsSpan(8 + c * 4), lengths[c]);
        chunks.GetBuffer().AsSpan(0, (int)chunks.Length).CopyTo(stored.AsSpan(8 + count * 4));
        return stored;
    }

    /// <summary>
    /// Reads the chunk table of a picture of <paramref name="rows"/> rows stored from <paramref name="at"/> on,
    /// adding every stored byte to <paramref name="hash"/> and moving <paramref name="at"/> past them; null
    /// when the table does not fit the picture or the file ends first.
    /// </summary>
    public static StoredPixels? Open(SafeFileHandle file, ref long at, long length, int rowBytes, int rows, XxHash128 hash, Span<byte> buffer)
    {
        Span<byte> head = stackalloc byte[8];
        if (!CacheFiles.ReadExactly(file, head, ref at)) return null;
        hash.Append(head);
        int chunkRows = BinaryPrimitives.ReadInt32LittleEndian(head), count = BinaryPrimitives.ReadInt32LittleEndian(head[4..]);
        if (chunkRows != Math.Max(1, ChunkBytes / rowBytes) || count != (rows + chunkRows - 1) / chunkRows) return null;
        var table = new byte[count * 4];
        if (!CacheFiles.ReadExactly(file, table, ref at)) return null;
        hash.Append(table);
        var starts = new long[count];
        var lengths = new int[count];
        for (int c = 0; c < count; c++)
        {
            lengths[c] = BinaryPrimitives.ReadInt32LittleEndian(table.AsSpan(c * 4));
            if (lengths[c] <= 0 || at + lengths[c] > length) return null;
            starts[c] = at;
            if (!CacheFiles.HashRange(file, at, at + lengths[c], hash, buffer)) return null;
            at += lengths[c];
        }
        return new StoredPixels(file, starts, lengths, chunkRows * rowBytes, (long)rows * rowBytes);
    }
}

/// <summary>A stored picture's chunks in an entry held open; any run of its bytes can be read.</summary>
public sealed class StoredPixels
{
    private readonly SafeFileHandle file;
    private readonly long[] starts;
    private readonly int[] lengths;
    private readonly int chunkBytes;
    private readonly long total;

    internal StoredPixels(SafeFileHandle file, long[] starts, int[] lengths, int chunkBytes, long total)
    {
        this.file = file;
        this.starts = starts;
        this.lengths = lengths;
        this.chunkBytes = chunkBytes;
        this.total = total;
    }

    /// <summary>Fills <paramref name="destination"/> with the pixel bytes from <paramref name="offset"/> on; false when the file no longer gives them whole.</summary>
    public bool TryRead(long offset, Span<byte> destination)
    {
        if (offset < 0 || offset + destination.Length > total) return false;
        // whole chunks (a strip of an upload holds several) are inflated side by side, then copied in: the host waits for them
        int firstWhole = (int)((offset + chunkBytes - 1) / chunkBytes);
        int endWhole = offset + destination.Length == total ? starts.Length : (int)((offset + destination.Length) / chunkBytes);
        if (endWhole - firstWhole < 2) return TryReadSerially(offset, destination);
        long wholeFrom = (long)firstWhole * chunkBytes, wholeTo = Math.Min((long)endWhole * chunkBytes, total);
        var inflated = new byte[endWhole - firstWhole][];
        try
        {
            for (int i = 0; i < inflated.Length; i++) inflated[i] = ArrayPool<byte>.Shared.Rent(chunkBytes);
            bool ok = Parallel.For(firstWhole, endWhole, (chunk, loop) =>
            {
                if (!TryInflate(chunk, inflated[chunk - firstWhole].AsSpan(0, ChunkSize(chunk)))) loop.Stop();
            }).IsCompleted;
            if (!ok) return false;
            for (int chunk = firstWhole; chunk < endWhole; chunk++)
            {
                inflated[chunk - firstWhole].AsSpan(0, ChunkSize(chunk)).CopyTo(destination[(int)((long)chunk * chunkBytes - offset)..]);
            }
        }
        finally
        {
            foreach (var buffer in inflated)
            {
                if (buffer is not null) ArrayPool<byte>.Shared.Return(buffer);
            }
        }
        return TryReadSerially(offset, destination[..(int)(wholeFrom - offset)])
            && TryReadSerially(wholeTo, destination[(int)(wholeTo - offset)..]);
    }

    private int ChunkSize(int chunk) => (int)Math.Min(chunkBytes, total - (long)chunk * chunkBytes);

    private bool TryReadSerially(long offset, Span<byte> destination)
    {
        if (destination.IsEmpty) return true;
        var raw = ArrayPool<byte>.Shared.Rent(chunkBytes);
        try
        {
            while (!destination.IsEmpty)
            {
                int chunk = (int)(offset / chunkBytes);
                int within = (int)(offset - (long)chunk * chunkBytes);
                int size = (int)Math.Min(chunkBytes, total - (long)chunk * chunkBytes);
                int take = Math.Min(destination.Length, size - within);
                // a whole chunk goes straight where it is wanted; a part is inflated aside and copied
                bool whole = within == 0 && take == size;
                if (!TryInflate(chunk, whole ? destination[..size] : raw.AsSpan(0, size))) return false;
                if (!whole) raw.AsSpan(within, take).CopyTo(destination);
                destination = destination[take..];
                offset += take;
            }
            return true;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(raw);
        }
    }

    private bool TryInflate(int chunk, Span<byte> into)
    {
        var packed = ArrayPool<byte>.Shared.Rent(lengths[chunk]);
        try
        {
            if (!CacheFiles.TryReadAt(file, packed.AsSpan(0, lengths[chunk]), starts[chunk])) return false;
            using var z = new ZLibStream(new MemoryStream(packed, 0, lengths[chunk]), CompressionMode.Decompress);
            int filled = 0;
            while (filled < into.Length)
            {
                int n = z.Read(into[filled..]);
                if (n == 0) return false;
                filled += n;
            }
            return true;
        }
        catch (InvalidDataException)
        {
            return false;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(packed);
        }
    }
}
