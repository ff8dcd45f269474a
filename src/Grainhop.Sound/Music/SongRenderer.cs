namespace Grainhop.Sound.Music;

/// <summary>
/// Renders a song into a seamless stereo loop. Every note is rendered in full, even those that ring past
/// the end, into a buffer longer than the loop; echoes and reverb run over it; then the overhang is folded
/// onto the start, which is exactly what the listener hears the second time round.
/// </summary>
public static class SongRenderer
{
    /// <summary>How long past the loop the render runs, so reverb and release tails are all caught.</summary>
    public const float TailSeconds = 4f;

    public static AudioClip Render(Song song)
    {
        int beatSamples = BeatSamples(song);
        int loopFrames = song.TotalBeats * beatSamples;
        int frames = loopFrames + SynthConstants.Samples(TailSeconds);
        var left = new float[frames];
        var right = new float[frames];
        var reverbSend = new float[frames];
        var echoSend = new float[frames];
        var player = new VoicePlayer();

        foreach (var part in song.Parts) RenderPart(song, part, beatSamples, player, left, right, reverbSend, echoSend);

        AddEchoes(song, beatSamples, echoSend, left, right, reverbSend);
        AddReverb(song, reverbSend, left, right);

        var loopLeft = LoopMaker.FoldTail(left, loopFrames);
        var loopRight = LoopMaker.FoldTail(right, loopFrames);
        var stereo = new float[loopFrames * 2];
        for (int i = 0; i < loopFrames; i++)
        {
            stereo[2 * i] = loopLeft[i];
            stereo[2 * i + 1] = loopRight[i];
        }
        Mastering.FinishLoop(stereo, song.Loudness, maxPeak: 0.9f, channels: 2);
        return new AudioClip(song.Name, stereo, SynthConstants.SampleRate, 2);
    }

    /// <summary>Samples per beat; the tempo must divide the sample rate so the loop length is exact.</summary>
    public static int BeatSamples(Song song)
    {
        int perMinute = SynthConstants.SampleRate * 60;
        if (perMinute % song.Bpm != 0) throw new ArgumentException($"{song.Bpm} BPM does not give a whole number of samples per beat.");
        return perMinute / song.Bpm;
    }

    private static void RenderPart(Song song, Part part, int beatSamples, VoicePlayer player,
        float[] left, float[] right, float[] reverbSend, float[] echoSend)
    {
        // equal-power pan
        float angle = (Math.Clamp(part.Pan, -1f, 1f) + 1f) * MathF.PI * 0.25f;
        float gainLeft = MathF.Cos(angle) * part.Gain;
        float gainRight = MathF.Sin(angle) * part.Gain;
        int tail = SynthConstants.Samples(part.Voice.TailSeconds);
        foreach (var note in part.Notes)
        {
            int start = (int)Math.Round(SwungBeat(song, note.Beat) * beatSamples);
            int gate = Math.Max(1, (int)Math.Round(note.Beats * beatSamples * part.Legato));
            int length = Math.Min(gate + tail, left.Length - start);
            if (length <= 0) continue;
            var span = player.Scratch(length);
            part.Voice.Render(span, SynthConstants.MidiToFrequency(note.Midi), gate, note.Velocity);
            VoiceTail.FadeEnd(span, gate);
            for (int i = 0; i < length; i++)
            {
                float s = span[i];
                int j = start + i;
                left[j] += s * gainLeft;
                right[j] += s * gainRight;
                reverbSend[j] += s * part.Gain * part.ReverbSend;
                echoSend[j] += s * part.Gain * part.EchoSend;
            }
        }
    }

    private static double SwungBeat(Song song, double beat)
    {
        double frac = beat - Math.Floor(beat);
        return Math.Abs(frac - 0.5) < 1e-6 ? beat + song.Swing : beat;
    }

    // The echoes feed the room too, so they sit in the same space as the notes.
    private static void AddEchoes(Song song, int beatSamples, float[] send, float[] left, float[] right, float[] reverbSend)
    {
        var echo = new PingPongEcho((int)Math.Round(song.EchoBeats * beatSamples), song.EchoFeedback, 3200f);
        for (int i = 0; i < send.Length; i++)
        {
            var (l, r) = echo.Process(send[i]);
            left[i] += l * song.EchoReturn;
            right[i] += r * song.EchoReturn;
            reverbSend[i] += (l + r) * 0.3f;
        }
    }

    private static void AddReverb(Song song, float[] send, float[] left, float[] right)
    {
        new Reverb(song.ReverbSize, song.ReverbDamping).Process(send, left, song.ReverbReturn);
        new Reverb(song.ReverbSize, song.ReverbDamping, spread: 23).Process(send, right, song.ReverbReturn);
    }
}
