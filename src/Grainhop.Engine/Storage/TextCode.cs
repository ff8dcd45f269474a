using System.Buffers.Text;
using System.IO.Compression;
using System.IO.Hashing;

namespace Grainhop.Engine.Storage;

/// <summary>
/// A short text that carries a few bytes, for a player to copy and paste: a tag naming what it carries, its
/// version, the bytes deflated in URL-safe base64 and a checksum of them, as <c>TAGv.PAYLOAD.CHECK</c>. Reading
/// one is bounded: the text's length before anything is decoded, the bytes once inflated.
/// </summary>
public static class TextCode
{
    /// <summary>The longest code read, in characters.</summary>
    public const int MaxLength = 16 * 1024;

    /// <summary>The most bytes a code inflates to.</summary>
    public const int MaxBytes = 64 * 1024;

    public static string Write(string tag, int version, ReadOnlySpan<byte> bytes)
    {
        using var packed = new MemoryStream();
        using (var deflate = new DeflateStream(packed, CompressionLevel.SmallestSize, leaveOpen: true)) deflate.Write(bytes);
        var payload = packed.ToArray();
        return $"{tag}{version}.{Base64Url.EncodeToString(payload)}.{Check(payload)}";
    }

    /// <summary>Reads a code of <paramref name="tag"/>: its version and bytes, or why it cannot be read.</summary>
    public static TextCodeReading Read(string text, string tag)
    {
        var code = text.AsSpan().Trim();
        if (code.Length > MaxLength) return new(TextCodeProblem.TooLong, 0, []);
        if (!code.StartsWith(tag, StringComparison.Ordinal)) return new(TextCodeProblem.NotThisCode, 0, []);
        var rest = code[tag.Length..];
        int dot = rest.IndexOf('.'), last = rest.LastIndexOf('.');
        if (dot <= 0 || last == dot || !int.TryParse(rest[..dot], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int version))
            return new(TextCodeProblem.NotThisCode, 0, []);
        var payloadText = rest[(dot + 1)..last];
        var check = rest[(last + 1)..];
        byte[] payload;
        try
        {
            payload = Base64Url.DecodeFromChars(payloadText);
        }
        catch (FormatException)
        {
            return new(TextCodeProblem.Damaged, version, []);
        }
        if (!check.SequenceEqual(Check(payload))) return new(TextCodeProblem.Damaged, version, []);
        try
        {
            using var inflate = new DeflateStream(new MemoryStream(payload), CompressionMode.Decompress);
            var buffer = new byte[MaxBytes + 1];
            int read = 0, got;
            while (read < buffer.Length && (got = inflate.Read(buffer, read, buffer.Length - read)) > 0) read += got;
            if (read > MaxBytes) return new(TextCodeProblem.TooLong, version, []);
            return new(TextCodeProblem.None, version, buffer[..read]);
        }
        catch (InvalidDataException)
        {
            return new(TextCodeProblem.Damaged, version, []);
        }
    }

    private static string Check(ReadOnlySpan<byte> payload) => System.IO.Hashing.Crc32.HashToUInt32(payload).ToString("x8", System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>What reading a code gave: its version and bytes, or its problem.</summary>
public sealed record TextCodeReading(TextCodeProblem Problem, int Version, byte[] Bytes);

public enum TextCodeProblem
{
    None,

    /// <summary>No code of the tag asked for: some other text.</summary>
    NotThisCode,

    /// <summary>A code whose characters or checksum do not agree: a part missing or mistyped.</summary>
    Damaged,

    /// <summary>Longer than any code: not read.</summary>
    TooLong,
}
