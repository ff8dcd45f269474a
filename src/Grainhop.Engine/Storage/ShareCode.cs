using System.Globalization;
using System.Text;

namespace Grainhop.Engine.Storage;

/// <summary>
/// The game's codes to share and paste back (a replay's, a level's): a prefix naming what the code carries
/// and the version it was written by, a dash, then its bytes and a 16-bit check in base 32 (digits and
/// capitals without I, L, O, U, read in either case). The bytes hold their own length first, so a code cut
/// short is told from a damaged one. Reading is bounded by the longest code its kind can be.
/// </summary>
public static class ShareCode
{
    private const string Digits = "0123456789ABCDEFGHJKMNPQRSTVWXYZ";

    public static string Write(string prefix, int version, ReadOnlySpan<byte> body)
    {
        var bytes = new List<byte>(body.Length + 8);
        PutNumber(bytes, body.Length);
        foreach (byte b in body) bytes.Add(b);
        ushort check = Check(CollectionsMarshalSpan(bytes));
        bytes.Add((byte)(check >> 8));
        bytes.Add((byte)check);
        return prefix + version.ToString(CultureInfo.InvariantCulture) + "-" + ToBase32(bytes);
    }

    /// <summary>Whether <paramref name="text"/> is a code of <paramref name="prefix"/> at all (its prefix, a version number and a dash), whole or not.</summary>
    public static bool IsOf(string? text, string prefix) => Header(text?.Trim() ?? "", prefix, out _, out _);

    /// <summary>
    /// Reads a code of <paramref name="prefix"/>: its version (once its head reads, whatever follows) and its
    /// bytes, or why they cannot be had.
    /// </summary>
    public static ShareCodeError TryRead(string? text, string prefix, int maxLength, out int version, out byte[] body)
    {
        version = -1;
        body = [];
        text = text?.Trim() ?? "";
        if (text.Length > maxLength) return ShareCodeError.TooLong;
        if (!Header(text, prefix, out version, out int dash)) return ShareCodeError.NotThisKind;
        var bytes = FromBase32(text.AsSpan(dash + 1));
        if (bytes is null) return ShareCodeError.Damaged;
        int at = 0;
        if (!TakeNumber(bytes, ref at, out int length)) return ShareCodeError.Truncated;
        if (bytes.Length < at + length + 2) return ShareCodeError.Truncated;
        if (bytes.Length > at + length + 2) return ShareCodeError.Damaged;
        ushort check = (ushort)((bytes[^2] << 8) | bytes[^1]);
        if (Check(bytes.AsSpan(0, bytes.Length - 2)) != check) return ShareCodeError.Damaged;
        body = bytes[at..(at + length)];
        return ShareCodeError.None;
    }

    private static bool Header(string text, string prefix, out int version, out int dash)
    {
        version = -1;
        dash = text.IndexOf('-', StringComparison.Ordinal);
        return text.StartsWith(prefix, StringComparison.OrdinalIgnoreCase) && dash > prefix.Length
            && int.TryParse(text.AsSpan(prefix.Length, dash - prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out version);
    }

    private static ReadOnlySpan<byte> CollectionsMarshalSpan(List<byte> bytes) => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(bytes);

    public static void PutNumber(List<byte> bytes, int value)
    {
        uint v = (uint)value;
        while (v >= 0x80)
        {
            bytes.Add((byte)(v | 0x80));
            v >>= 7;
        }
        bytes.Add((byte)v);
    }

    /// <summary>Reads a number <see cref="PutNumber"/> wrote at <paramref name="at"/>, moving past it; false when cut short or too large.</summary>
    public static bool TakeNumber(ReadOnlySpan<byte> bytes, ref int at, out int value)
    {
        value = 0;
        uint v = 0;
        for (int shift = 0; shift < 35; shift += 7)
        {
            if (at >= bytes.Length) return false;
            byte b = bytes[at++];
            v |= (uint)(b & 0x7F) << shift;
            if ((b & 0x80) == 0)
            {
                if (v > int.MaxValue) return false;
                value = (int)v;
                return true;
            }
        }
        return false;
    }

    /// <summary>CRC-16/CCITT-FALSE of the bytes.</summary>
    private static ushort Check(ReadOnlySpan<byte> bytes)
    {
        ushort crc = 0xFFFF;
        foreach (byte b in bytes)
        {
            crc ^= (ushort)(b << 8);
            for (int k = 0; k < 8; k++) crc = (crc & 0x8000) != 0 ? (ushort)((crc << 1) ^ 0x1021) : (ushort)(crc << 1);
        }
        return crc;
    }

    private static string ToBase32(List<byte> bytes)
    {
        var text = new StringBuilder((bytes.Count * 8 + 4) / 5);
        int buffer = 0, bits = 0;
        foreach (byte b in bytes)
        {
            buffer = (buffer << 8) | b;
            bits += 8;
            while (bits >= 5)
            {
                text.Append(Digits[(buffer >> (bits - 5)) & 31]);
                bits -= 5;
            }
        }
        if (bits > 0) text.Append(Digits[(buffer << (5 - bits)) & 31]);
        return text.ToString();
    }

    private static byte[]? FromBase32(ReadOnlySpan<char> text)
    {
        var bytes = new List<byte>(text.Length * 5 / 8);
        int buffer = 0, bits = 0;
        foreach (char c in text)
        {
            int d = Digits.IndexOf(char.ToUpperInvariant(c));
            if (d < 0) return null;
            buffer = ((buffer << 5) | d) & 0xFFFF;
            bits += 5;
            if (bits < 8) continue;
            bytes.Add((byte)(buffer >> (bits - 8)));
            bits -= 8;
        }
        return [.. bytes];
    }
}

/// <summary>Why a pasted text gave no code's bytes.</summary>
public enum ShareCodeError
{
    None = 0,

    /// <summary>Not a code of the kind asked for.</summary>
    NotThisKind,

    /// <summary>A character that is no digit of the code, or a check that does not hold.</summary>
    Damaged,

    /// <summary>A code that stops short of its end.</summary>
    Truncated,

    /// <summary>Longer than any code of its kind.</summary>
    TooLong,
}
