/*
 * Composes a fixed song by filling parts with notes whose times are in beats, four to the bar. Two
 * sources drive it: the melody string, placed as a whole from beat 0, and the chord list, one
 * chord per bar, from which the loop derives pad, bass and marimba. Percussion comes from step
 * patterns repeated per bar. Nothing ties these together but their lengths, so the bar count, the
 * chord list and the 48 beats of melody must be changed together.
 */
namespace Grainhop.Sound.Music;

/// <summary>
/// Music of fog levels: A minor with the harmonic-minor E chord, 84 BPM, 12 bars (34 s). A slow pad and
/// sub bass, a bell melody drifting in echoes, a soft marimba arpeggio and brushed percussion.
/// </summary>
internal static class FogTheme
{
    /// <summary>
    /// One symbol per bar. Each must end in a suffix that Chord.Parse knows, otherwise Build throws
    /// a FormatException.
    /// </summary>
    private static readonly string[] Progression =
        ["Amadd9", "Fmaj7", "Dm7", "E", "Amadd9", "Fmaj7", "G6", "E7", "Dm7", "Amadd9", "Fmaj7", "E"];

    /// <summary>
    /// Each token is a pitch, or r for a rest, and a length in beats. Every line adds up to 4
    /// beats, so a wrong length shifts all later notes against the chords.
    /// </summary>
    private const string Melody =
        "r:1 E5:1 A5:1.5 B5:.5 " +
        "C6:2 B5:1 A5:1 " +
        "F5:1.5 E5:.5 D5:1 A5:1 " +
        "G#5:2 E5:1 B4:1 " +
        "r:1 A5:1 C6:1 E6:1 " +
        "D6:1.5 C6:.5 A5:2 " +
        "B5:1 D6:1 G5:2 " +
        "G#5:1.5 A5:.5 B5:2 " +
        "D6:2 C6:1 A5:1 " +
        "E5:1.5 A5:.5 C6:2 " +
        "A5:1 G5:1 F5:1 C5:1 " +
        "B4:1 G#5:2 r:1";

    public static Song Build(string name)
    {
        var song = new Song(name, bpm: 84, bars: 12)
        {
            ReverbSize = 0.9f,
            ReverbDamping = 0.35f,
            ReverbReturn = 1.2f,
            EchoBeats = 0.75,
            EchoFeedback = 0.45f,
            EchoReturn = 0.6f,
            Loudness = -13.5f,
        };
        var chords = Progression.Select(Chord.Parse).ToArray();

        // The melody is written an octave higher than the bell plays it.
        song.Add(new Part("bell", new BellVoice(decay: 1.1f, ratio: 3.5f, index: 1.6f)) { Gain = 0.34f, Pan = 0.15f, ReverbSend = 0.6f, EchoSend = 0.45f })
            .Add(Notation.Melody(Melody, 0, 0.75f, transpose: -12));
        // Doubles the bell an octave above, at written pitch, from bar 9 on. Filtering after
        // parsing keeps the beats of the remaining notes unchanged.
        song.Add(new Part("whistle", new WhistleVoice(vibratoDepth: 0.012f)) { Gain = 0.16f, Pan = -0.3f, ReverbSend = 0.7f, EchoSend = 0.4f })
            .Add(Notation.Melody(Melody, 0, 0.6f).Where(n => n.Beat >= 32));

        var pad = song.Add(new Part("pad", new PadVoice(attack: 1.2f, release: 1.6f, cutoff: 1000f)) { Gain = 0.12f, ReverbSend = 0.4f, Legato = 1f });
        var bass = song.Add(new Part("bass", new BassVoice(decay: 1.2f, sustain: 0.7f, growl: 0.04f)) { Gain = 0.36f, ReverbSend = 0.05f, Legato = 0.95f });
        var arp = song.Add(new Part("marimba", new MalletVoice(decay: 0.5f, brightness: 0.45f)) { Gain = 0.2f, Pan = -0.45f, ReverbSend = 0.35f, EchoSend = 0.25f, Legato = 1f });

        // Indexes for Chord.Tone, which wraps past the last chord tone into the next octave. For E
        // the first four give 64, 71, 68, 76; step 3 is already the upper root, because the chord
        // has only three tones.
        int[] steps = [0, 2, 1, 3, 2, 4, 3, 1];
        for (int bar = 0; bar < chords.Length; bar++)
        {
            var chord = chords[bar];
            double b = bar * 4;
            foreach (int m in chord.Voicing(48)) pad.Notes.Add(new Note(b, 4, m, 0.65f));
            int root = chord.RootIn(33);
            // The fixed 7 semitones suit every chord in this progression; a dim chord would clash,
            // since its fifth is 6.
            bass.Add([new(b, 2.75, root, 0.85f), new(b + 3, 1, root + 7, 0.55f)]);
            for (int k = 0; k < steps.Length; k++)
            {
                arp.Notes.Add(new Note(b + k * 0.5, 0.5, chord.Tone(57, steps[k]), k % 2 == 0 ? 0.55f : 0.4f));
            }
        }

        var kick = song.Add(new Part("kick", new KickVoice(punch: 110f, body: 46f, decay: 0.2f, click: 0.04f)) { Gain = 0.4f, ReverbSend = 0.08f, Legato = 1f });
        var brush = song.Add(new Part("brush", new ShakerVoice(centre: 3000f, attack: 0.03f, decay: 0.07f)) { Gain = 0.24f, Pan = 0.25f, ReverbSend = 0.3f, Legato = 1f });
        var rim = song.Add(new Part("rim", new WoodVoice(decay: 0.04f)) { Gain = 0.16f, Pan = -0.2f, ReverbSend = 0.5f, EchoSend = 0.3f, Legato = 1f });
        for (int bar = 0; bar < chords.Length; bar++)
        {
            double b = bar * 4;
            // Sixteen characters of a quarter beat fill one bar. The hits here fall on beats 0 and
            // 2.5 of the bar.
            kick.Add(Notation.Steps("x.........o.....", b, 0.25, 36));
            brush.Add(Notation.Steps("..g.x.g...g.x.g.", b, 0.25, 60));
            // Bars with an odd index get an extra hit at beat 1.75, which makes the rim a two-bar
            // pattern.
            rim.Add(Notation.Steps(bar % 2 == 1 ? ".......g......x." : "..............x.", b, 0.25, 84));
        }
        return song;
    }
}
