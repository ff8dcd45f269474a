/*
 * Builds a complete PNG in memory: the signature, then a header chunk, one chunk with all the
 * image data, and an empty end chunk. Compress chooses a filter for each row by trying them
 * through Filter, and streams the results into zlib. WriteChunk frames each part and seals it with
 * Crc32, which the decoder uses as well to verify chunks.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Grainhop.Engine.Imaging;

/// <summary>
/// Writes a <see cref="Texture2D"/> as a PNG file image: 8-bit RGB or RGBA, no interlace, each row filtered
/// with whichever of the five PNG filters keeps it smallest. Pure managed code, so headless runs save photos too.
/// </summary>
public static class PngEncoder
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static byte[] Encode(Texture2D texture, bool withAlpha)
    {
        ArgumentNullException.ThrowIfNull(texture);
        int channels = withAlpha ? 4 : 3;
        using var output = new MemoryStream();
        output.Write(Signature);

        // The header layout is fixed at 13 bytes: width in bytes 0 to 3, height in 4 to 7, both
        // big-endian, then five single-byte fields.
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, texture.Width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], texture.Height);
        header[8] = 8; // bits per channel
        header[9] = (byte)(withAlpha ? 6 : 2); // colour type: RGBA or RGB
        header[10] = 0; // deflate
        header[11] = 0; // adaptive filtering
        header[12] = 0; // no interlace
        WriteChunk(output, "IHDR", header);

        WriteChunk(output, "IDAT", Compress(texture, channels));
        WriteChunk(output, "IEND", ReadOnlySpan<byte>.Empty);
        return output.ToArray();
    }

    /// <summary>
    /// Returns the zlib stream of filtered rows, each led by its filter number. The filters predict
    /// from unfiltered pixels, so previous holds the plain row above, zeros for the first row.
    /// </summary>
    private static byte[] Compress(Texture2D texture, int channels)
    {
        int stride = texture.Width * channels;
        var previous = new byte[stride];
        var current = new byte[stride];
        var candidate = new byte[stride];
        var best = new byte[stride];
        using var compressed = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
        {
            var pixels = texture.Pixels;
            for (int y = 0; y < texture.Height; y++)
            {
                int rowStart = y * texture.Width * 4;
                if (channels == 4)
                {
                    Array.Copy(pixels, rowStart, current, 0, stride);
                }
                else
                {
                    // Texture pixels take four bytes each, so the source advances by 4 and the
                    // target by 3, dropping alpha.
                    for (int x = 0, s = rowStart, d = 0; x < texture.Width; x++, s += 4, d += 3)
                    {
                        current[d] = pixels[s];
                        current[d + 1] = pixels[s + 1];
                        current[d + 2] = pixels[s + 2];
                    }
                }

                byte bestFilter = 0;
                long bestScore = long.MaxValue;
                // The strict comparison below keeps the lowest-numbered filter on a tie. Swapping
                // best and candidate saves a copy; the losing buffer is overwritten by the next
                // attempt.
                for (byte filter = 0; filter <= 4; filter++)
                {
                    long score = Filter(filter, current, previous, candidate, channels);
                    if (score < bestScore)
                    {
                        bestScore = score;
                        bestFilter = filter;
                        (best, candidate) = (candidate, best);
                    }
                }
                zlib.WriteByte(bestFilter);
                zlib.Write(best, 0, stride);
                (previous, current) = (current, previous);
            }
        }
        // Must come after the zlib stream is disposed, since disposal writes out its last
        // compressed bytes.
        return compressed.ToArray();
    }

    /// <summary>Filters one row into <paramref name="output"/>; returns the usual "sum of absolute values" size estimate.</summary>
    private static long Filter(byte filter, byte[] row, byte[] above, byte[] output, int bpp)
    {
        long score = 0;
        for (int i = 0; i < row.Length; i++)
        {
            int predicted = PngFilter.Predict(filter, row, above, i, bpp);
            // Wraps at 256: 3 with a prediction of 10 is stored as 249, and the decoder's wrapped
            // addition brings back 3.
            byte value = (byte)(row[i] - predicted);
            output[i] = value;
            // Bytes count by their distance from zero as signed values, so 249 costs 7, not 249;
            // small differences either way tend to compress well.
            score += value < 128 ? value : 256 - value;
        }
        return score;
    }

    /// <summary>
    /// The length counts the data alone, while the checksum covers type and data. The type needs
    /// four ASCII characters, as each is cut to one byte.
    /// </summary>
    private static void WriteChunk(Stream output, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        Span<byte> typeBytes = stackalloc byte[4];
        for (int i = 0; i < 4; i++) typeBytes[i] = (byte)type[i];
        output.Write(typeBytes);
        output.Write(data);
        uint crc = Crc32.Update(Crc32.Start, typeBytes);
        crc = Crc32.Update(crc, data);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32.Finish(crc));
        output.Write(word);
    }
}

/// <summary>The CRC-32 of PNG chunks (polynomial 0xEDB88320, reflected, inverted in and out).</summary>
public static class Crc32
{
    private static readonly uint[] Table = BuildTable();

    public const uint Start = 0xFFFFFFFFu;

    /// <summary>
    /// Takes and returns the running state, so data can be fed in pieces: begin with Start, chain
    /// the calls, and apply Finish once at the end.
    /// </summary>
    public static uint Update(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (byte b in data) crc = Table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    public static uint Finish(uint crc) => crc ^ 0xFFFFFFFFu;

    public static uint Compute(ReadOnlySpan<byte> data) => Finish(Update(Start, data));

    private static uint[] BuildTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // Eight steps work one byte through the polynomial: 128 shifts down to 1 in seven, and
            // the eighth gives 0xEDB88320.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
