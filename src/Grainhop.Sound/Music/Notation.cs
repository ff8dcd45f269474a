namespace Grainhop.Sound.Music;

/// <summary>
/// A compact text form for writing music in code. Melodies: "E5:.5 G5:.5 C6:1 r:1 Bb4:2@.6" —
/// pitch (or r for a rest), colon, length in beats, and optionally @ and a velocity.
/// Drum steps: "x.o.x.o." — x a full hit, o a soft one, . nothing, one character per step.
/// </summary>
public static class Notation
{
    private static readonly int[] Semitones = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    public static List<Note> Melody(string text, double startBeat = 0, float velocity = 0.8f, int transpose = 0)
    {
        var notes = new List<Note>();
        double beat = startBeat;
        foreach (var token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int colon = token.IndexOf(':');
            if (colon <= 0) throw new FormatException($"Note '{token}' needs a length after a colon.");
            string pitch = token[..colon];
            string rest = token[(colon + 1)..];
            float v = velocity;
            int at = rest.IndexOf('@');
            if (at >= 0)
            {
                v = float.Parse(rest[(at + 1)..], System.Globalization.CultureInfo.InvariantCulture);
                rest = rest[..at];
            }
            double beats = double.Parse(rest, System.Globalization.CultureInfo.InvariantCulture);
            if (pitch != "r") notes.Add(new Note(beat, beats, Midi(pitch) + transpose, v));
            beat += beats;
        }
        return notes;
    }

    public static List<Note> Steps(string pattern, double startBeat, double beatsPerStep, float midi, float velocity = 1f)
    {
        var notes = new List<Note>();
        for (int i = 0; i < pattern.Length; i++)
        {
            char c = pattern[i];
            if (c == ' ') continue;
            float v = c switch { 'x' => velocity, 'o' => velocity * 0.55f, 'g' => velocity * 0.3f, _ => 0f };
            if (v > 0f) notes.Add(new Note(startBeat + i * beatsPerStep, beatsPerStep, midi, v));
        }
        return notes;
    }

    /// <summary>MIDI number of a pitch name such as "C4" (60), "F#3", "Bb5".</summary>
    public static int Midi(string name)
    {
        if (name.Length < 2) throw new FormatException($"'{name}' is not a pitch.");
        char letter = char.ToUpperInvariant(name[0]);
        if (letter < 'A' || letter > 'G') throw new FormatException($"'{name}' is not a pitch.");
        int semitone = Semitones[letter - 'A'];
        int i = 1;
        while (i < name.Length && (name[i] == '#' || name[i] == 'b'))
        {
            semitone += name[i] == '#' ? 1 : -1;
            i++;
        }
        int octave = int.Parse(name[i..], System.Globalization.CultureInfo.InvariantCulture);
        return (octave + 1) * 12 + semitone;
    }
}
