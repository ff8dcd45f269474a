/*
 * Turns PNG bytes in memory into a texture in three stages. Decode walks the chunks up to IEND,
 * checking each checksum and gathering the header fields, the palette and the joined compressed
 * data. It then inflates that data into one buffer of filtered rows. Last, Unfilter restores each
 * row and WriteRow expands it to four bytes per pixel. Rows must be handled top to bottom, because
 * a filter may predict from the restored row above.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Grainhop.Engine.Imaging;

/// <summary>
/// Reads 8-bit, non-interlaced PNG images (grey, grey + alpha, RGB, RGBA, palette) into a <see cref="Texture2D"/>.
/// Enough for the pictures this game writes and ships; anything else is refused with <see cref="InvalidDataException"/>.
/// </summary>
public static class PngDecoder
{
    /// <summary>
    /// Keeps the buffer sizes and offsets within an int: the largest RGBA image needs 16384 rows of
    /// 65537 bytes, 1,073,758,208 in all.
    /// </summary>
    private const int MaxSide = 16384;

    public static Texture2D Decode(ReadOnlySpan<byte> png, string name = "")
    {
        if (png.Length < 8 || png[0] != 0x89 || png[1] != 'P' || png[2] != 'N' || png[3] != 'G')
            throw new InvalidDataException("Not a PNG image.");
        int pos = 8;
        int width = 0, height = 0, colourType = -1;
        byte[]? palette = null;
        byte[]? paletteAlpha = null;
        using var idat = new MemoryStream();
        bool ended = false;
        while (!ended)
        {
            // A chunk is a 4-byte length, a 4-byte type, the data and a 4-byte checksum, so even
            // an empty one takes 12 bytes. Input that stops before IEND is refused here.
            if (pos + 12 > png.Length) throw new InvalidDataException("The PNG image is truncated.");
            int length = BinaryPrimitives.ReadInt32BigEndian(png[pos..]);
            if (length < 0 || pos + 12 + length > png.Length) throw new InvalidDataException("The PNG image is truncated.");
            var type = png.Slice(pos + 4, 4);
            var data = png.Slice(pos + 8, length);
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(png[(pos + 8 + length)..]);
            // The checksum covers type and data but not the length. It is tested before the
            // switch, so a damaged chunk is refused even if its type would be skipped.
            if (Crc32.Finish(Crc32.Update(Crc32.Update(Crc32.Start, type), data)) != crc)
                throw new InvalidDataException("A PNG chunk fails its checksum.");
            switch (System.Text.Encoding.ASCII.GetString(type))
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    colourType = data[9];
                    if (data[8] != 8 || data[12] != 0) throw new InvalidDataException("Only 8-bit non-interlaced PNG images are read.");
                    if (width <= 0 || height <= 0 || width > MaxSide || height > MaxSide) throw new InvalidDataException("The PNG image has an unusable size.");
                    break;
                case "PLTE":
                    palette = data.ToArray();
                    break;
                case "tRNS":
                    paletteAlpha = data.ToArray();
                    break;
                case "IDAT":
                    // The image data may be split over several chunks at any byte, so the pieces
                    // are joined and inflated as one stream.
                    idat.Write(data);
                    break;
                case "IEND":
                    ended = true;
                    break;
            }
            pos += 12 + length;
        }

        // Without an IHDR chunk the colour type is still -1 and is refused here, before the zero
        // size is used.
        int channels = colourType switch
        {
            0 => 1,
            2 => 3,
            3 => 1,
            4 => 2,
            6 => 4,
            _ => throw new InvalidDataException("The PNG image has an unknown colour type."),
        };
        if (colourType == 3 && palette is null) throw new InvalidDataException("The PNG image has no palette.");

        int stride = width * channels;
        // Each row is preceded by its filter byte: an RGB image 2 pixels wide has a stride of 6
        // and takes 7 bytes per row.
        var raw = new byte[(long)height * (stride + 1)];
        idat.Position = 0;
        using (var zlib = new ZLibStream(idat, CompressionMode.Decompress))
        {
            int read = 0;
            // A single read may return fewer bytes than asked for, so reading goes on until the
            // buffer is full.
            while (read < raw.Length)
            {
                int n = zlib.Read(raw, read, raw.Length - read);
                if (n == 0) throw new InvalidDataException("The PNG image data is truncated.");
                read += n;
            }
        }

        var texture = new Texture2D(width, height, name);
        // Starts as zeros, which is what the filters expect above the first row. The two row
        // buffers trade places after each row, so the restored row becomes the next one's upper
        // neighbour.
        var previous = new byte[stride];
        var row = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            int offset = y * (stride + 1);
            byte filter = raw[offset];
            Array.Copy(raw, offset + 1, row, 0, stride);
            Unfilter(filter, row, previous, channels);
            WriteRow(texture.Pixels, y * width * 4, row, width, colourType, palette, paletteAlpha);
            (previous, row) = (row, previous);
        }
        return texture;
    }

    private static void Unfilter(byte filter, byte[] row, byte[] above, int bpp)
    {
        if (filter > 4) throw new InvalidDataException("The PNG image uses an unknown row filter.");
        for (int i = 0; i < row.Length; i++)
        {
            // Left neighbours are already unfiltered, as the prediction needs.
            int predicted = PngFilter.Predict(filter, row, above, i, bpp);
            // The sum wraps at 256, undoing the encoder's wrapped subtraction: a stored 249 with a
            // prediction of 10 gives 259, kept as 3.
            row[i] = (byte)(row[i] + predicted);
        }
    }

    private static void WriteRow(byte[] pixels, int start, byte[] row, int width, int colourType, byte[]? palette, byte[]? paletteAlpha)
    {
        for (int x = 0; x < width; x++)
        {
            int d = start + x * 4;
            switch (colourType)
            {
                case 0:
                    pixels[d] = pixels[d + 1] = pixels[d + 2] = row[x];
                    pixels[d + 3] = 255;
                    break;
                case 4:
                    pixels[d] = pixels[d + 1] = pixels[d + 2] = row[x * 2];
                    pixels[d + 3] = row[x * 2 + 1];
                    break;
                case 2:
                    pixels[d] = row[x * 3];
                    pixels[d + 1] = row[x * 3 + 1];
                    pixels[d + 2] = row[x * 3 + 2];
                    pixels[d + 3] = 255;
                    break;
                case 6:
                    Buffer.BlockCopy(row, x * 4, pixels, d, 4);
                    break;
                default:
                    int index = row[x];
                    // Index 5 needs palette bytes 15 to 17, so a palette shorter than 18 bytes is
                    // refused.
                    if (index * 3 + 2 >= palette!.Length) throw new InvalidDataException("A PNG palette index is out of range.");
                    pixels[d] = palette[index * 3];
                    pixels[d + 1] = palette[index * 3 + 1];
                    pixels[d + 2] = palette[index * 3 + 2];
                    // The transparency table may be shorter than the palette; entries past its end
                    // are opaque.
                    pixels[d + 3] = paletteAlpha is not null && index < paletteAlpha.Length ? paletteAlpha[index] : (byte)255;
                    break;
            }
        }
    }
}
