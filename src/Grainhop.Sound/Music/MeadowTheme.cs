/*
 * Composes a fixed song in two halves of eight bars, with note times in beats, four to the bar.
 * Build places the verse at beat 0 and the answer at beat 32, then walks the chord list, one chord
 * per bar, to write keys, pad, bass and plucked strings. AddDrums runs its own loop over the same
 * bars. The halfway switch is written out as bar 8 and as beat 32 in several places, so moving it
 * or changing the length means editing them all, along with the melody strings.
 */
namespace Grainhop.Sound.Music;

/// <summary>
/// The normal level music: C major, 120 BPM with a light shuffle, 16 bars (32 s). A plucky lead over
/// off-beat e-piano chords for eight bars, then a whistled answer over a pad; bouncy bass and soft drums.
/// </summary>
internal static class MeadowTheme
{
    /// <summary>
    /// The first eight chords carry the verse and the last eight the answer. The list must stay as
    /// long as the song's bar count and the drum loop.
    /// </summary>
    private static readonly string[] Progression =
        ["C", "G", "Am", "F", "C", "G", "F", "G", "F", "G", "Em", "Am", "F", "G", "C", "G7"];

    /// <summary>
    /// Eight lines of 4 beats each, 32 in total, so the verse ends exactly where the answer begins.
    /// </summary>
    private const string Verse =
        "E5:.5 G5:.5 C6:1 G5:.5 E5:.5 G5:1 " +
        "D5:.5 G5:.5 B5:1 A5:.5 G5:.5 D5:1 " +
        "C5:.5 E5:.5 A5:1 G5:.5 E5:.5 C5:1 " +
        "F5:.5 A5:.5 C6:.5 A5:.5 G5:2 " +
        "E5:.5 G5:.5 C6:.5 E6:1 D6:.5 C6:1 " +
        "B5:.5 D6:.5 r:.5 B5:.5 G5:1 D5:1 " +
        "A5:.5 G5:.5 F5:.5 A5:.5 C6:1 A5:1 " +
        "G5:1.5 F5:.5 E5:.5 D5:.5 E5:.5 G5:.5";

    private const string Answer =
        "A5:1.5 G5:.5 F5:1 C5:1 " +
        "D5:1.5 E5:.5 G5:2 " +
        "B5:1.5 A5:.5 G5:1 E5:1 " +
        "A5:1.5 G5:.5 E5:1 C5:1 " +
        "F5:.5 G5:.5 A5:1 C6:1 A5:1 " +
        "B5:.5 C6:.5 D6:1 B5:1 G5:1 " +
        "E6:1.5 D6:.5 C6:1 G5:1 " +
        "F5:.5 E5:.5 D5:.5 B4:.5 C5:.5 D5:.5 F5:.5 D5:.5";

    public static Song Build(string name)
    {
        var song = new Song(name, bpm: 120, bars: 16)
        {
            Swing = 0.06,
            ReverbSize = 0.55f,
            ReverbDamping = 0.5f,
            ReverbReturn = 0.9f,
            EchoBeats = 0.75,
            EchoFeedback = 0.28f,
            EchoReturn = 0.45f,
        };
        var chords = Progression.Select(Chord.Parse).ToArray();

        song.Add(new Part("lead", new PluckLeadVoice(width: 0.3f, brightness: 5f)) { Gain = 0.42f, Pan = 0.1f, ReverbSend = 0.25f, EchoSend = 0.18f, Legato = 0.8f })
            .Add(Notation.Melody(Verse, 0, 0.85f));
        song.Add(new Part("whistle", new WhistleVoice()) { Gain = 0.38f, Pan = -0.1f, ReverbSend = 0.35f, EchoSend = 0.25f })
            .Add(Notation.Melody(Answer, 32, 0.8f));
        // Doubles the whistle an octave higher, only from beat 48, the last four bars.
        song.Add(new Part("glockenspiel", new BellVoice(decay: 0.5f, ratio: 2f, index: 1.2f)) { Gain = 0.12f, Pan = 0.35f, ReverbSend = 0.4f, EchoSend = 0.3f })
            .Add(Notation.Melody(Answer, 32, 0.7f, transpose: 12).Where(n => n.Beat >= 48));

        var keys = song.Add(new Part("keys", new EPianoVoice(decay: 0.7f)) { Gain = 0.16f, Pan = -0.25f, ReverbSend = 0.2f, Legato = 0.45f });
        var pad = song.Add(new Part("pad", new PadVoice(attack: 0.5f, release: 0.9f, cutoff: 1600f)) { Gain = 0.07f, Pan = 0.2f, ReverbSend = 0.3f });
        var bass = song.Add(new Part("bass", new BassVoice(decay: 0.3f, sustain: 0.5f, growl: 0.3f)) { Gain = 0.5f, ReverbSend = 0.03f, Legato = 0.85f });
        var arp = song.Add(new Part("strings", new StringPluckVoice(damping: 0.995f, brightness: 0.45f)) { Gain = 0.5f, Pan = 0.45f, ReverbSend = 0.25f, Legato = 0.9f });

        for (int bar = 0; bar < chords.Length; bar++)
        {
            var chord = chords[bar];
            double b = bar * 4;
            bool answer = bar >= 8;
            // Three tones keep the keys equally thick on every chord. Only G7 has a fourth: it is
            // voiced 55, 59, 62 and its seventh, 65, is left out here.
            foreach (int m in chord.Voicing(55).Take(3))
            {
                // The half-beat offset puts every stab between the beats, with the second and
                // fourth slightly stronger.
                for (int k = 0; k < 4; k++) keys.Notes.Add(new Note(b + k + 0.5, 0.5, m, k % 2 == 0 ? 0.6f : 0.72f));
                // The second half adds a stab on the downbeat and a held pad an octave below the
                // keys, for each of the three tones.
                if (answer)
                {
                    keys.Notes.Add(new Note(b, 0.5, m, 0.5f));
                    pad.Notes.Add(new Note(b, 4, m - 12, 0.7f));
                }
            }
            AddBass(bass, chord, b, answer);
            // The strings enter at bar 5 and get louder at bar 13, together with the glockenspiel.
            if (bar >= 4) AddArpeggio(arp, chord, b, bar >= 12 ? 0.75f : 0.55f);
        }

        AddDrums(song);
        return song;
    }

    /// <summary>
    /// Writes one bar of bass starting at beat b. The root lies between 36 and 47, and the walking
    /// form adds an octave jump on the second beat and passes through the third.
    /// </summary>
    private static void AddBass(Part bass, Chord chord, double b, bool walking)
    {
        int root = chord.RootIn(36);
        // Index 1 is the third only in chords built from thirds, as all of this progression's are;
        // in a sus chord it would be the second or fourth.
        int third = root + chord.Intervals[1];
        int fifth = root + 7;
        if (walking)
        {
            // For C the notes are 36, 48, 36, 43, 40, 43, at beats 0, 1, 1.5, 2, 3 and 3.5.
            bass.Add([new(b, 0.75, root, 0.9f), new(b + 1, 0.5, root + 12, 0.6f), new(b + 1.5, 0.5, root, 0.75f),
                new(b + 2, 0.75, fifth, 0.85f), new(b + 3, 0.5, third, 0.7f), new(b + 3.5, 0.5, fifth, 0.7f)]);
        }
        else
        {
            bass.Add([new(b, 0.75, root, 0.9f), new(b + 1.5, 0.5, root, 0.7f), new(b + 2, 0.75, fifth, 0.85f),
                new(b + 3, 0.5, root + 12, 0.65f), new(b + 3.5, 0.5, fifth, 0.7f)]);
        }
    }

    // up and back down the chord in eighths, an octave above the keys
    private static void AddArpeggio(Part arp, Chord chord, double b, float velocity)
    {
        // Steps beyond the last chord tone wrap upward: C gives 72, 76, 79, 84, 88 and back. On
        // G7, step 3 is the seventh, 77, and step 4 the upper root, 79.
        int[] steps = [0, 1, 2, 3, 4, 3, 2, 1];
        for (int k = 0; k < steps.Length; k++)
        {
            // Notes between the beats are played at three quarters strength, so 0.55 becomes about
            // 0.41.
            arp.Notes.Add(new Note(b + k * 0.5, 0.5, chord.Tone(67, steps[k]), velocity * (k % 2 == 0 ? 1f : 0.75f)));
        }
    }

    private static void AddDrums(Song song)
    {
        var kick = song.Add(new Part("kick", new KickVoice(punch: 150f, body: 55f, decay: 0.14f, click: 0.25f)) { Gain = 0.45f, ReverbSend = 0.02f, Legato = 1f });
        var clap = song.Add(new Part("clap", new SnareVoice(clap: true, decay: 0.08f, brightness: 1000f, air: 4500f)) { Gain = 0.6f, Pan = -0.05f, ReverbSend = 0.15f, Legato = 1f });
        var hat = song.Add(new Part("hat", new HatVoice(decay: 0.03f)) { Gain = 0.15f, Pan = 0.3f, ReverbSend = 0.05f, Legato = 1f });
        var shaker = song.Add(new Part("shaker", new ShakerVoice(centre: 7000f, attack: 0.01f, decay: 0.035f)) { Gain = 0.12f, Pan = -0.4f, ReverbSend = 0.1f, Legato = 1f });
        // The tom line is placed at beat 28 and opens with a three-beat rest, so its four hits
        // fill beat 31, right before the answer at 32.
        var toms = song.Add(new Part("toms", new TomVoice(decay: 0.2f)) { Gain = 0.4f, Pan = 0.15f, ReverbSend = 0.2f, Legato = 1f });
        var snare = song.Add(new Part("snare", new SnareVoice(tone: 200f, decay: 0.08f, air: 6000f)) { Gain = 0.4f, Pan = 0.05f, ReverbSend = 0.2f, Legato = 1f });

        // The bar count is a literal because the chord list is not passed in; it has to match the
        // song's bars.
        for (int bar = 0; bar < 16; bar++)
        {
            double b = bar * 4;
            bool answer = bar >= 8;
            // Each pattern is 16 quarter-beat steps, one bar. The answer adds a kick at beat 1.5
            // to those at 0, 2 and 2.5.
            kick.Add(Notation.Steps(answer ? "x.....o.x.x....." : "x.......x.x.....", b, 0.25, 36));
            clap.Add(Notation.Steps("....x.......x...", b, 0.25, 60));
            hat.Add(Notation.Steps(answer ? "o.xgo.xgo.xgo.xg" : "o.x.o.x.o.x.o.x.", b, 0.25, 80));
            if (answer) shaker.Add(Notation.Steps("gxgogxgogxgogxgo", b, 0.25, 80));
        }
        // turnarounds: a tom run into the answer, a snare roll back to the top
        toms.Add(Notation.Melody("r:3 G3:.25 E3:.25 C3:.25 G2:.25", 28, 0.8f));
        // Beat 63 is the last of the song's 64, and four quarter-beat steps fill it exactly. A
        // longer pattern would run past the end.
        snare.Add(Notation.Steps("xoxo", 63, 0.25, 60, 0.7f));
    }
}
