/*
 * Turns a font file's raw bytes into the sorted characters it can draw and the numbers its line
 * height comes from, without rasterizing a glyph. Parse walks the table directory, takes the
 * metrics from head and hhea, then hands the cmap's offset to ReadCmap, which picks one subtable
 * and expands it into a set of characters. FontCache passes that list to raylib as the exact
 * glyphs to load. Bad input surfaces as InvalidDataException, which FontCache catches to fall back
 * to another font.
 */
using System.Buffers.Binary;

namespace Grainhop.Desktop.Text;

/// <summary>
/// What the host needs to know about a TrueType/OpenType file before loading it: the characters it maps
/// (its cmap, formats 4 and 12) and its vertical metrics.
/// </summary>
public sealed class FontFile
{
    private FontFile(int[] codepoints, int unitsPerEm, int ascender, int descender)
    {
        Codepoints = codepoints;
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
    }

    /// <summary>Every character the font maps to a glyph, ascending.</summary>
    public int[] Codepoints { get; }

    public int UnitsPerEm { get; }

    public int Ascender { get; }

    /// <summary>Below the baseline, so usually negative.</summary>
    public int Descender { get; }

    /// <summary>Ascender to descender in ems: how much taller a line is than the font size.</summary>
    public float LineHeightInEms => (Ascender - Descender) / (float)UnitsPerEm;

    /// <summary>
    /// The binary search relies on Parse having sorted the array.
    /// </summary>
    public bool Contains(int codepoint) => Array.BinarySearch(Codepoints, codepoint) >= 0;

    public static FontFile Read(string path) => Parse(File.ReadAllBytes(path));

    /// <exception cref="InvalidDataException">Not a font file, or one without a usable cmap.</exception>
    public static FontFile Parse(ReadOnlySpan<byte> data)
    {
        try
        {
            uint version = BinaryPrimitives.ReadUInt32BigEndian(data);
            // The accepted tags are TrueType 1.0, "OTTO" (CFF outlines) and "true"; a font
            // collection starts with another tag and is rejected.
            if (version != 0x00010000 && version != 0x4F54544F && version != 0x74727565)
                throw new InvalidDataException("Not a TrueType or OpenType font.");
            int tables = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
            int cmap = -1, head = -1, hhea = -1;
            for (int i = 0; i < tables; i++)
            {
                // Records of 16 bytes follow a 12-byte header, so the third (i = 2) starts at 44;
                // the tag is at 0 and the table's offset from the file's start at 8.
                var record = data.Slice(12 + i * 16, 16);
                string tag = System.Text.Encoding.ASCII.GetString(record[..4]);
                int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
                switch (tag)
                {
                    case "cmap": cmap = offset; break;
                    case "head": head = offset; break;
                    case "hhea": hhea = offset; break;
                }
            }
            if (cmap < 0 || head < 0 || hhea < 0) throw new InvalidDataException("The font lacks a cmap, head or hhea table.");
            int unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(data[(head + 18)..]);
            int ascender = BinaryPrimitives.ReadInt16BigEndian(data[(hhea + 4)..]);
            int descender = BinaryPrimitives.ReadInt16BigEndian(data[(hhea + 6)..]);
            // LineHeightInEms divides by this.
            if (unitsPerEm == 0) throw new InvalidDataException("The font has no em size.");
            var codepoints = ReadCmap(data, cmap);
            if (codepoints.Count == 0) throw new InvalidDataException("The font maps no Unicode characters.");
            var sorted = codepoints.ToArray();
            Array.Sort(sorted);
            return new FontFile(sorted, unitsPerEm, ascender, descender);
        }
        catch (ArgumentOutOfRangeException)
        {
            // Lengths and offsets are not checked one by one: a read past the end throws from the
            // span, and this turns it into the exception callers expect.
            throw new InvalidDataException("The font file is truncated.");
        }
        catch (IndexOutOfRangeException)
        {
            throw new InvalidDataException("The font file is truncated.");
        }
    }

    private static HashSet<int> ReadCmap(ReadOnlySpan<byte> data, int cmap)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(data[(cmap + 2)..]);
        int best = -1, bestFormat = 0;
        for (int i = 0; i < count; i++)
        {
            var rec = data.Slice(cmap + 4 + i * 8, 8);
            int platform = BinaryPrimitives.ReadUInt16BigEndian(rec);
            int encoding = BinaryPrimitives.ReadUInt16BigEndian(rec[2..]);
            // Subtable offsets count from the cmap's start, not the file's.
            int offset = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(rec[4..]);
            // Platform 3 is Windows, where 1 is the BMP and 10 full Unicode; a font with only a
            // symbol encoding (3, 0) therefore ends up mapping nothing.
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            int format = BinaryPrimitives.ReadUInt16BigEndian(data[offset..]);
            // the full-repertoire table (format 12) wins over the BMP one (format 4)
            if ((format == 12 && bestFormat != 12) || (format == 4 && bestFormat == 0))
            {
                best = offset;
                bestFormat = format;
            }
        }
        var result = new HashSet<int>();
        if (best < 0) return result;
        if (bestFormat == 12)
        {
            uint groups = BinaryPrimitives.ReadUInt32BigEndian(data[(best + 12)..]);
            for (int g = 0; g < groups; g++)
            {
                var grp = data.Slice(best + 16 + g * 12, 12);
                uint start = BinaryPrimitives.ReadUInt32BigEndian(grp);
                uint end = BinaryPrimitives.ReadUInt32BigEndian(grp[4..]);
                uint glyph = BinaryPrimitives.ReadUInt32BigEndian(grp[8..]);
                // A group maps consecutive characters to consecutive glyphs: start 65 with glyph
                // 36 gives 67 glyph 38. The Unicode limit also ends the loop when a damaged end is
                // huge.
                for (uint c = start; c <= end && c <= 0x10FFFF; c++)
                {
                    if (glyph + (c - start) != 0) result.Add((int)c);
                }
            }
            return result;
        }
        int segX2 = BinaryPrimitives.ReadUInt16BigEndian(data[(best + 6)..]);
        // Four parallel arrays, with two padding bytes after the first. For segX2 = 8 (four
        // segments) they start at best + 14, 24, 32 and 40.
        int ends = best + 14, starts = ends + segX2 + 2, deltas = starts + segX2, rangeOffsets = deltas + segX2;
        for (int s = 0; s < segX2 / 2; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(data[(ends + s * 2)..]);
            int start = BinaryPrimitives.ReadUInt16BigEndian(data[(starts + s * 2)..]);
            int delta = BinaryPrimitives.ReadInt16BigEndian(data[(deltas + s * 2)..]);
            int rangeOffsetPos = rangeOffsets + s * 2;
            int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(data[rangeOffsetPos..]);
            // 0xFFFF belongs to the segment that closes the table and is no character.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // Glyph numbers wrap at 65536: 61440 with delta 5000 gives 904.
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The range offset counts from its own place in the file: at 1000 with offset
                    // 20, the third character of the segment reads its glyph at 1024.
                    int glyphPos = rangeOffsetPos + rangeOffset + (c - start) * 2;
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(data[glyphPos..]);
                    // Zero means no glyph, so it must be tested before the delta would disguise
                    // it.
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) result.Add(c);
            }
        }
        return result;
    }
}
