using System.Text;

namespace Grainhop.Game.Replays;

/// <summary>
/// A replay as a short text that can be shared and pasted back: "GH" and the rules version, a dash, then the
/// replay's bytes and a 16-bit check in base 32 (digits and capitals without I, L, O, U, read in either case).
/// The bytes hold their own length first, so a code cut short is told from a damaged one; numbers are
/// written seven bits a byte, the taps and stops as the ticks between them.
/// </summary>
public static class ReplayCode
{
    private const string Prefix = "GH";
    private const string Digits = "0123456789ABCDEFGHJKMNPQRSTVWXYZ";

    /// <summary>The longest code read: longer than a replay of the most taps and stops the game keeps.</summary>
    public const int MaxLength = 4096;

    public static string Write(Replay replay)
    {
        var body = new List<byte>(64);
        PutNumber(body, replay.Level);
        PutNumber(body, replay.Layout);
        PutNumber(body, replay.Skin);
        PutNumber(body, replay.Taps.Count);
        int last = 0;
        foreach (int tap in replay.Taps)
        {
            PutNumber(body, tap - last);
            last = tap;
        }
        PutNumber(body, replay.Stops.Count);
        last = 0;
        foreach (var stop in replay.Stops)
        {
            PutNumber(body, stop.Tick - last);
            body.Add((byte)stop.Kind);
            last = stop.Tick;
        }
        body.Add(replay.End.Won ? (byte)1 : (byte)0);
        PutNumber(body, replay.End.Tick);
        PutNumber(body, replay.End.SeedsEaten);
        PutNumber(body, replay.End.Time512);

        var bytes = new List<byte>(body.Count + 6);
        PutNumber(bytes, body.Count);
        bytes.AddRange(body);
        ushort check = Check(bytes);
        bytes.Add((byte)(check >> 8));
        bytes.Add((byte)check);
        return Prefix + Replay.RulesVersion.ToString(System.Globalization.CultureInfo.InvariantCulture) + "-" + ToBase32(bytes);
    }

    /// <summary>Reads a code; on failure <paramref name="replay"/> is none and the error says why.</summary>
    public static ReplayCodeError TryRead(string? text, out Replay? replay)
    {
        replay = null;
        text = text?.Trim() ?? "";
        if (text.Length > MaxLength) return ReplayCodeError.TooLong;
        int dash = text.IndexOf('-', StringComparison.Ordinal);
        if (!text.StartsWith(Prefix, StringComparison.OrdinalIgnoreCase) || dash < 0) return ReplayCodeError.Damaged;
        if (!int.TryParse(text.AsSpan(Prefix.Length, dash - Prefix.Length), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int version))
        {
            return ReplayCodeError.Damaged;
        }
        if (version != Replay.RulesVersion) return ReplayCodeError.OtherVersion;
        var bytes = FromBase32(text.AsSpan(dash + 1));
        if (bytes is null) return ReplayCodeError.Damaged;

        var reader = new Reader(bytes);
        if (!reader.Number(out int length)) return ReplayCodeError.Truncated;
        int bodyStart = reader.Position;
        if (bytes.Length < bodyStart + length + 2) return ReplayCodeError.Truncated;
        if (bytes.Length > bodyStart + length + 2) return ReplayCodeError.Damaged;
        ushort check = (ushort)((bytes[^2] << 8) | bytes[^1]);
        if (Check(bytes.AsSpan(0, bytes.Length - 2)) != check) return ReplayCodeError.Damaged;
        return Parse(new Reader(bytes, bodyStart, bodyStart + length), out replay) ? ReplayCodeError.None : ReplayCodeError.Damaged;
    }

    private static bool Parse(Reader r, out Replay? replay)
    {
        replay = null;
        if (!r.Number(out int level) || !r.Number(out int layout) || !r.Number(out int skin) || !r.Number(out int tapCount)) return false;
        if (tapCount > Replay.MaxTaps || level >= LevelProgress.LevelCount || skin >= SavedKeys.SkinCount) return false;
        var taps = new int[tapCount];
        int tick = 0;
        for (int i = 0; i < tapCount; i++)
        {
            if (!r.Number(out int gap)) return false;
            taps[i] = tick += gap;
        }
        if (!r.Number(out int stopCount) || stopCount > Replay.MaxStops) return false;
        var stops = new ReplayStop[stopCount];
        tick = 0;
        for (int i = 0; i < stopCount; i++)
        {
            if (!r.Number(out int gap) || !r.Byte(out byte kind) || kind is < 1 or > 3) return false;
            stops[i] = new ReplayStop(tick += gap, (StopKind)kind);
        }
        if (!r.Byte(out byte won) || won > 1 || !r.Number(out int endTick) || !r.Number(out int eaten) || !r.Number(out int time512)) return false;
        if (!r.AtEnd) return false;
        replay = new Replay(level, layout, skin, taps, stops, new ReplayEnd(won == 1, endTick, eaten, time512));
        return true;
    }

    private static void PutNumber(List<byte> bytes, int value)
    {
        uint v = (uint)value;
        while (v >= 0x80)
        {
            bytes.Add((byte)(v | 0x80));
            v >>= 7;
        }
        bytes.Add((byte)v);
    }

    /// <summary>CRC-16/CCITT-FALSE of the bytes.</summary>
    private static ushort Check(IReadOnlyList<byte> bytes)
    {
        ushort crc = 0xFFFF;
        for (int i = 0; i < bytes.Count; i++) crc = Step(crc, bytes[i]);
        return crc;
    }

    private static ushort Check(ReadOnlySpan<byte> bytes)
    {
        ushort crc = 0xFFFF;
        foreach (byte b in bytes) crc = Step(crc, b);
        return crc;
    }

    private static ushort Step(ushort crc, byte b)
    {
        crc ^= (ushort)(b << 8);
        for (int k = 0; k < 8; k++) crc = (crc & 0x8000) != 0 ? (ushort)((crc << 1) ^ 0x1021) : (ushort)(crc << 1);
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

    private sealed class Reader(byte[] bytes, int start = 0, int end = -1)
    {
        private readonly int end = end < 0 ? bytes.Length : end;

        public int Position { get; private set; } = start;

        public bool AtEnd => Position == end;

        public bool Byte(out byte value)
        {
            value = 0;
            if (Position >= end) return false;
            value = bytes[Position++];
            return true;
        }

        public bool Number(out int value)
        {
            value = 0;
            uint v = 0;
            for (int shift = 0; shift < 35; shift += 7)
            {
                if (!Byte(out byte b)) return false;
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
    }
}
