using System.IO.Compression;
using System.Text;

namespace Grainhop.Content.Levels.Files;

/// <summary>
/// One level as a short code to copy and paste: a <see cref="ShareCode"/> of "GHL" and the level file's
/// version, of the level file of that one level, compact and deflated; read back through the level file's own
/// reader, so a code is held to the same schema and checks as a file. A level file's whole text pastes too.
/// </summary>
internal static class LevelCode
{
    public const string Prefix = "GHL";

    /// <summary>The longest code read, in characters: far more than a level of the most values takes.</summary>
    public const int MaxLength = 8 * 1024;

    public static string Write(LevelValues level)
    {
        var json = LevelJsonWriter.Write(new LevelPack("", "", [new PackLevel(level)]), indented: false);
        using var packed = new MemoryStream();
        using (var deflate = new DeflateStream(packed, CompressionLevel.SmallestSize, leaveOpen: true)) deflate.Write(json);
        return ShareCode.Write(Prefix, LevelFile.Version, packed.ToArray());
    }

    /// <summary>Whether a pasted text is meant as a level (a level code, or a level file's text), so a replay code is not.</summary>
    public static bool IsLevel(string? text) => text is not null && (ShareCode.IsOf(text, Prefix) || text.AsSpan().TrimStart().StartsWith("{"));

    /// <summary>The level a pasted text carries (a code, or a level file's whole text), or why it carries none.</summary>
    public static LevelFileReading Read(string text)
    {
        if (text.AsSpan().TrimStart().StartsWith("{"))
            return LevelFile.Read(Encoding.UTF8.GetBytes(text.Length > LevelFile.MaxBytes ? text[..(LevelFile.MaxBytes + 1)] : text));
        var read = ShareCode.TryRead(text, Prefix, MaxLength, out int version, out var packed);
        if (read == ShareCodeError.TooLong) return LevelFileReading.Refused(FileRefusal.TooLarge, "it is longer than any level code", "");
        if (read == ShareCodeError.NotThisKind) return LevelFileReading.Refused(FileRefusal.Foreign, "it is not a level code");
        if (version != LevelFile.Version)
            return LevelFileReading.Refused(FileRefusal.Version, $"it is a level code of version {version}; this game reads version {LevelFile.Version}", version.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (read != ShareCodeError.None || Inflate(packed) is not { } json) return LevelFileReading.Refused(FileRefusal.NotJson, "the code is damaged or cut short");
        return LevelFile.Read(json);
    }

    /// <summary>The code's bytes inflated, at most a level file's limit; none when they are no deflated stream or inflate past it.</summary>
    private static byte[]? Inflate(byte[] packed)
    {
        try
        {
            using var inflate = new DeflateStream(new MemoryStream(packed), CompressionMode.Decompress);
            var buffer = new byte[LevelFile.MaxBytes + 1];
            int read = 0, got;
            while (read < buffer.Length && (got = inflate.Read(buffer, read, buffer.Length - read)) > 0) read += got;
            return read > LevelFile.MaxBytes ? null : buffer[..read];
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }
}
