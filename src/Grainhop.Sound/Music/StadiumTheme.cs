/*
 * Composes the football loop as timed notes and voices; the samples come later, when SongRenderer
 * renders the returned Song. Build lays the two text melodies end to end, derives a bar of stabs
 * and bass from each chord, then passes the same song to AddPercussion, which appends the drum,
 * bell and call parts. Positions are absolute beats from the loop start, so bar n begins at beat
 * 4n. The chord list, both melodies, the percussion loop and the bar count given to Song are set
 * separately and must agree on 16 bars of four beats.
 */
namespace Grainhop.Sound.Music;

/// <summary>
/// The Football music: G major, 126 BPM, 16 bars (30.5 s), a carnival in the stands. A brassy pluck sings the
/// tune over stabbed chords for eight bars, a whistle answers for eight; a bouncing bass, a surdo-like
/// kick, busy shakers, two-tone bells and a whistle's call at each turnaround.
/// </summary>
internal static class StadiumTheme
{
    /// <summary>
    /// An entry's index is its bar, so the closing D7 covers beats 60 to 64 and leads back to the G
    /// at beat 0.
    /// </summary>
    private static readonly string[] Progression =
        ["G", "D", "Em", "C", "G", "D", "C", "D", "Em", "C", "G", "D", "C", "D", "G", "D7"];

    /// <summary>
    /// Each literal sums to four beats, 32 in all. The space ending a literal keeps tokens apart:
    /// without it "B5:1A5:.5" would be one token whose length fails to parse.
    /// </summary>
    private const string Tune =
        "D5:.5 G5:.5 B5:.5 G5:.5 D6:1 B5:1 " +
        "A5:.5 F#5:.5 A5:.5 D6:.5 C6:1 A5:1 " +
        "G5:.5 B5:.5 E6:1 D6:.5 B5:.5 G5:1 " +
        "E5:.5 G5:.5 C6:.5 B5:.5 A5:2 " +
        "D5:.5 G5:.5 B5:.5 D6:.5 G6:1 D6:1 " +
        "F#6:.5 E6:.5 D6:.5 C6:.5 A5:2 " +
        "E6:.5 D6:.5 C6:.5 B5:.5 A5:.5 G5:.5 E5:1 " +
        "F#5:1 A5:1 D6:1 r:1";

    private const string Answer =
        "B5:1.5 A5:.5 G5:1 E5:1 " +
        "G5:1.5 A5:.5 E5:2 " +
        "D5:1 G5:1 B5:1.5 A5:.5 " +
        "F#5:1 A5:1 D6:2 " +
        "E6:1.5 D6:.5 C6:1 G5:1 " +
        "F#5:1.5 G5:.5 A5:2 " +
        "B5:1 D6:1 G6:1.5 D6:.5 " +
        "C6:.5 B5:.5 A5:.5 F#5:.5 A5:1 r:1";

    public static Song Build(string name)
    {
        // The renderer throws unless the tempo divides the samples in a minute. Swing delays only
        // notes on exact half beats, here by 0.03 beats or about 14 ms.
        var song = new Song(name, bpm: 126, bars: 16)
        {
            Swing = 0.03,
            ReverbSize = 0.6f,
            ReverbDamping = 0.5f,
            ReverbReturn = 0.8f,
            EchoBeats = 0.75,
            EchoFeedback = 0.25f,
            EchoReturn = 0.35f,
        };
        var chords = Progression.Select(Chord.Parse).ToArray();

        song.Add(new Part("lead", new PluckLeadVoice(width: 0.42f, brightness: 7f)) { Gain = 0.4f, Pan = 0.1f, ReverbSend = 0.22f, EchoSend = 0.15f, Legato = 0.75f })
            .Add(Notation.Melody(Tune, 0, 0.85f));
        // Enters at beat 32, where the tune's final rest ends, and fills the 32 beats left.
        song.Add(new Part("whistle", new WhistleVoice(vibratoDepth: 0.009f)) { Gain = 0.34f, Pan = -0.15f, ReverbSend = 0.3f, EchoSend = 0.2f })
            .Add(Notation.Melody(Answer, 32, 0.8f));

        var stabs = song.Add(new Part("stabs", new EPianoVoice(decay: 0.35f)) { Gain = 0.17f, Pan = -0.3f, ReverbSend = 0.2f, Legato = 0.4f });
        var bass = song.Add(new Part("bass", new BassVoice(decay: 0.25f, sustain: 0.45f, growl: 0.35f)) { Gain = 0.5f, ReverbSend = 0.03f, Legato = 0.8f });
        for (int bar = 0; bar < chords.Length; bar++)
        {
            var chord = chords[bar];
            double b = bar * 4;
            foreach (int m in chord.Voicing(57).Take(3))
            {
                // on the "and" of one, two and three, and on four: a push that keeps the crowd moving
                foreach (double at in new[] { 0.5, 1.5, 2.5, 3.0 }) stabs.Notes.Add(new Note(b + at, 0.5, m, at == 3.0 ? 0.55f : 0.7f));
            }
            int root = chord.RootIn(36);
            // Seven semitones suits the major, minor and seventh chords listed; a diminished chord
            // would need six.
            int fifth = root + 7;
            bass.Add([new(b, 0.75, root, 0.9f), new(b + 0.75, 0.25, root, 0.55f), new(b + 1.5, 0.5, fifth, 0.7f),
                new(b + 2, 0.75, root + 12, 0.8f), new(b + 2.75, 0.25, fifth, 0.55f), new(b + 3.5, 0.5, root + 2, 0.6f)]);
        }

        AddPercussion(song);
        return song;
    }

    private static void AddPercussion(Song song)
    {
        var surdo = song.Add(new Part("surdo", new KickVoice(punch: 120f, body: 50f, decay: 0.22f, click: 0.15f)) { Gain = 0.5f, ReverbSend = 0.05f, Legato = 1f });
        var snare = song.Add(new Part("snare", new SnareVoice(tone: 220f, decay: 0.06f, air: 6500f)) { Gain = 0.3f, Pan = 0.05f, ReverbSend = 0.15f, Legato = 1f });
        var shaker = song.Add(new Part("shaker", new ShakerVoice(centre: 7500f, attack: 0.008f, decay: 0.03f)) { Gain = 0.15f, Pan = -0.35f, ReverbSend = 0.08f, Legato = 1f });
        var bells = song.Add(new Part("bells", new BellVoice(decay: 0.18f, ratio: 2.7f, index: 1.1f)) { Gain = 0.1f, Pan = 0.4f, ReverbSend = 0.25f, Legato = 1f });
        var call = song.Add(new Part("call", new WhistleVoice(vibratoDepth: 0f, seed: 41)) { Gain = 0.2f, Pan = 0.3f, ReverbSend = 0.35f, Legato = 0.8f });
        for (int bar = 0; bar < 16; bar++)
        {
            double b = bar * 4;
            // Sixteen quarter-beat steps fill the bar: steps 0, 8, 11 and 12 land on beats 0, 2,
            // 2.75 and 3. A space in a pattern still uses up its step, so it would delay later
            // hits.
            surdo.Add(Notation.Steps("x.......x..ox...", b, 0.25, 36));
            snare.Add(Notation.Steps("..g.x.g...g.x.gg", b, 0.25, 62));
            shaker.Add(Notation.Steps("xgogxgogxgogxgog", b, 0.25, 80));
            bells.Add(Notation.Melody("D6:.5 D6:.25 A5:.25 r:.5 A5:.5 D6:.5 r:.25 A5:.25 D6:.5 A5:.5", b, 0.6f));
        }
        // the samba whistle's call into the answer and back to the top
        call.Add(Notation.Melody("C7:.25 r:.25 C7:.25 r:.25 C7:.5 r:.5", 30, 0.7f));
        // The lengths sum to two beats, so starting at 62 ends the call exactly at 64, the loop
        // point.
        call.Add(Notation.Melody("C7:.25 r:.25 C7:.25 r:.25 C7:.5 r:.5", 62, 0.7f));
    }
}
