namespace Grainhop.Sound.Music;

/// <summary>One note of a part: when (in beats from the loop start), how long, which pitch, how hard.</summary>
public readonly record struct Note(double Beat, double Beats, float Midi, float Velocity);

/// <summary>A line of music played by one voice, placed in the stereo field with its effect sends.</summary>
public sealed class Part(string name, IVoice voice)
{
    public string Name { get; } = name;

    public IVoice Voice { get; } = voice;

    public List<Note> Notes { get; } = new();

    public float Gain { get; init; } = 0.5f;

    /// <summary>-1 left .. 1 right.</summary>
    public float Pan { get; init; }

    public float ReverbSend { get; init; } = 0.2f;

    public float EchoSend { get; init; }

    /// <summary>Fraction of the written length that the note is held (staccato below 1).</summary>
    public float Legato { get; init; } = 0.95f;

    public Part Add(IEnumerable<Note> notes)
    {
        Notes.AddRange(notes);
        return this;
    }
}

/// <summary>A composed loop: tempo, length in bars, its parts and the room they play in.</summary>
public sealed class Song(string name, int bpm, int bars, int beatsPerBar = 4)
{
    public string Name { get; } = name;

    public int Bpm { get; } = bpm;

    public int Bars { get; } = bars;

    public int BeatsPerBar { get; } = beatsPerBar;

    public List<Part> Parts { get; } = new();

    /// <summary>How far off-beat eighths are pushed late, in beats (0 = straight, 0.08 = light shuffle).</summary>
    public double Swing { get; init; }

    public float ReverbSize { get; init; } = 0.75f;

    public float ReverbDamping { get; init; } = 0.45f;

    public float ReverbReturn { get; init; } = 1f;

    public double EchoBeats { get; init; } = 0.75;

    public float EchoFeedback { get; init; } = 0.35f;

    public float EchoReturn { get; init; } = 0.6f;

    /// <summary>Loudness of the finished loop (RMS of its loudest 50 ms, dBFS).</summary>
    public float Loudness { get; init; } = Synth.Loudness.Music;

    public int TotalBeats => Bars * BeatsPerBar;

    public Part Add(Part part)
    {
        Parts.Add(part);
        return part;
    }
}
