namespace Grainhop.Sound.Music;

/// <summary>A chord symbol ("C", "Am", "G7", "Fmaj7", "Dm7", "Am9", "Esus4") as a root and intervals.</summary>
public readonly record struct Chord(int Root, int[] Intervals)
{
    private static readonly (string Suffix, int[] Intervals)[] Qualities =
    [
        ("maj7", [0, 4, 7, 11]),
        ("madd9", [0, 3, 7, 14]),
        ("m7", [0, 3, 7, 10]),
        ("m9", [0, 3, 7, 10, 14]),
        ("add9", [0, 4, 7, 14]),
        ("sus2", [0, 2, 7]),
        ("sus4", [0, 5, 7]),
        ("dim", [0, 3, 6]),
        ("m", [0, 3, 7]),
        ("7", [0, 4, 7, 10]),
        ("6", [0, 4, 7, 9]),
        ("", [0, 4, 7]),
    ];

    public static Chord Parse(string symbol)
    {
        int i = 1;
        if (symbol.Length > 1 && (symbol[1] == '#' || symbol[1] == 'b')) i = 2;
        int root = Notation.Midi(symbol[..i] + "0") % 12;
        string quality = symbol[i..];
        foreach (var (suffix, intervals) in Qualities)
        {
            if (quality == suffix) return new Chord(root, intervals);
        }
        throw new FormatException($"Unknown chord '{symbol}'.");
    }

    /// <summary>The chord's root as the MIDI note in [lowest, lowest + 12).</summary>
    public int RootIn(int lowest)
    {
        int r = lowest + ((Root - lowest) % 12 + 12) % 12;
        return r;
    }

    /// <summary>Chord tones stacked from the root placed in [lowest, lowest + 12).</summary>
    public int[] Voicing(int lowest)
    {
        int r = RootIn(lowest);
        var notes = new int[Intervals.Length];
        for (int k = 0; k < notes.Length; k++) notes[k] = r + Intervals[k];
        return notes;
    }

    /// <summary>The chord tone of a given step upward, wrapping into higher octaves (for arpeggios).</summary>
    public int Tone(int lowest, int step)
    {
        int r = RootIn(lowest);
        int n = Intervals.Length;
        int octave = step / n;
        return r + Intervals[step % n] + 12 * octave;
    }
}
