namespace Grainhop.Game.Replays;

/// <summary>
/// A replay as a short text that can be shared and pasted back: a <see cref="ShareCode"/> of "GH" and the
/// rules version; numbers are written seven bits a byte, the taps and stops as the ticks between them.
/// </summary>
public static class ReplayCode
{
    public const string Prefix = "GH";

    /// <summary>The longest code read: longer than a replay of the most taps and stops the game keeps.</summary>
    public const int MaxLength = 4096;

    public static string Write(Replay replay)
    {
        var body = new List<byte>(64);
        ShareCode.PutNumber(body, replay.Level);
        ShareCode.PutNumber(body, replay.Layout);
        ShareCode.PutNumber(body, replay.Skin);
        ShareCode.PutNumber(body, replay.Taps.Count);
        int last = 0;
        foreach (int tap in replay.Taps)
        {
            ShareCode.PutNumber(body, tap - last);
            last = tap;
        }
        ShareCode.PutNumber(body, replay.Stops.Count);
        last = 0;
        foreach (var stop in replay.Stops)
        {
            ShareCode.PutNumber(body, stop.Tick - last);
            body.Add((byte)stop.Kind);
            last = stop.Tick;
        }
        body.Add(replay.End.Won ? (byte)1 : (byte)0);
        ShareCode.PutNumber(body, replay.End.Tick);
        ShareCode.PutNumber(body, replay.End.SeedsEaten);
        ShareCode.PutNumber(body, replay.End.Time512);
        return ShareCode.Write(Prefix, Replay.RulesVersion, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(body));
    }

    /// <summary>
    /// The code in a pasted text: the last word that begins like a code ("GH", a version number, a dash),
    /// so the whole share text, in either language, pastes as its code; else the text itself.
    /// </summary>
    public static string? CodeIn(string? text)
    {
        if (text is null) return null;
        for (int i = text.Length - Prefix.Length - 2; i >= 0; i--)
        {
            if (!text.AsSpan(i).StartsWith(Prefix, StringComparison.OrdinalIgnoreCase) || !char.IsAsciiDigit(text[i + Prefix.Length])) continue;
            if (i > 0 && char.IsAsciiLetterOrDigit(text[i - 1])) continue;
            int end = i;
            while (end < text.Length && !char.IsWhiteSpace(text[end])) end++;
            return text[i..end];
        }
        return text;
    }

    /// <summary>Reads a code; on failure <paramref name="replay"/> is none and the error says why.</summary>
    public static ReplayCodeError TryRead(string? text, out Replay? replay)
    {
        replay = null;
        var read = ShareCode.TryRead(text, Prefix, MaxLength, out int version, out var body);
        if (read == ShareCodeError.TooLong) return ReplayCodeError.TooLong;
        if (read == ShareCodeError.NotThisKind) return ReplayCodeError.Damaged;
        if (version != Replay.RulesVersion) return ReplayCodeError.OtherVersion;
        if (read == ShareCodeError.Truncated) return ReplayCodeError.Truncated;
        if (read != ShareCodeError.None) return ReplayCodeError.Damaged;
        return Parse(new Reader(body), out replay) ? ReplayCodeError.None : ReplayCodeError.Damaged;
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
            int at = Position;
            bool read = ShareCode.TakeNumber(bytes.AsSpan(0, end), ref at, out value);
            Position = at;
            return read;
        }
    }
}
