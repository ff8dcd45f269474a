/*
 * Renders one-shot sounds for a game mode in two ways. CannonShot and Fireworks compute noise and
 * gliding tones sample by sample, while GameOver, Record and ComboStep place notes of synth voices
 * through Fx.Play. Layers are summed into one buffer whose length is fixed at the start, so reverb
 * tails must fit in the time left after the last note. Where reverb is used it comes after the dry
 * layers and before FinishOneShot.
 */
namespace Grainhop.Sound.Effects;

/// <summary>The Feeding mode: the food cannon, level fireworks, the end of a run and a new record.</summary>
internal static class FeedingSounds
{
    /// <summary>The food cannon: a soft "thoomp" with a rush of air.</summary>
    public static float[] CannonShot()
    {
        var s = Fx.Buffer(0.42f);
        var noise = new NoiseSource(801);
        var thump = new Oscillator();
        var body = Biquad.LowPass(900f);
        var air = new Biquad();
        var airCentre = new Glide(600f, 2200f, 0.12f);
        var thumpPitch = new Glide(220f, 70f, 0.08f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Fx.T(i);
            // One noise value per sample feeds both filters, which shape it into a short low burst
            // and a longer rush of air.
            float n = noise.White();
            // The glide moves one step per call, so it is read on every sample even though the
            // filter is retuned on one in eight. Moving this call inside the condition would make
            // the sweep eight times slower.
            float centre = airCentre.Next();
            if ((i & 7) == 0) air.SetBandPass(centre, 2f);
            float v = 1f * thump.Sine(thumpPitch.Next()) * Env.AttackDecay(t, 0.002f, 0.08f);
            v += 0.8f * body.Process(n) * Env.AttackDecay(t, 0.001f, 0.05f);
            v += 0.8f * air.Process(n) * Env.Window(t, 0.15f, 0.02f, 0.1f);
            s[i] = v;
        }
        return Mastering.FinishOneShot(s, Loudness.Normal);
    }

    /// <summary>Level cleared: three rockets whistling up and bursting into crackle.</summary>
    public static float[] Fireworks()
    {
        var s = Fx.Buffer(2.4f);
        var noise = new NoiseSource(809);
        // Launch times in seconds. Rockets overlap, so each is added onto the buffer.
        float[] launches = [0f, 0.45f, 0.85f];
        foreach (float at in launches)
        {
            var whistle = new Oscillator();
            var hiss = Biquad.BandPass(5000f, 1.5f);
            var bang = new Biquad();
            var sparkTone = Biquad.HighPass(2500f);
            // Spark times count from the launch, not the bang. They begin at 0.4 s or later, after
            // the longest rise of 0.38 s; raising that range needs a later start here.
            var sparks = new Crackle(noise, 30, 0.4f, 1.2f, 0.003f);
            float rise = noise.Range(0.3f, 0.38f);
            float top = noise.Range(2200f, 2800f);
            var whistlePitch = new Glide(800f, top, rise);
            // Delayed by the rise, so the bang's cutoff stays at its bright end until the burst
            // and then falls.
            var bangCutoff = new Glide(5000f, 250f, 0.25f, delay: rise);
            int start = SynthConstants.Samples(at);
            for (int i = start; i < s.Length; i++)
            {
                float t = Fx.T(i - start);
                // The last spark grain ends near 1.22 s after launch, well before this stop. The
                // third rocket can reach the buffer's end first, which the loop condition handles.
                if (t > rise + 1.4f) break;
                float n = noise.White();
                float cutoff = bangCutoff.Next();
                float v = 0.3f * (whistle.Sine(whistlePitch.Next()) + 0.12f * hiss.Process(n)) * Env.Window(t, rise, 0.05f, 0.05f);
                // Time since the burst, negative while the rocket is still climbing.
                float tb = t - rise;
                if ((i & 7) == 0) bang.SetLowPass(cutoff, 0.8f);
                v += 1.1f * bang.Process(n) * Env.AttackDecay(tb, 0.001f, 0.12f);
                v += 0.3f * sparkTone.Process(n) * sparks.Envelope(t);
                s[i] += v;
            }
        }
        Reverb.AddTo(s, 0.35f, 0.85f, 0.4f);
        return Mastering.FinishOneShot(s, Loudness.Strong);
    }

    /// <summary>A Feeding run ends: a minor run down the marimba onto a low thud.</summary>
    public static float[] GameOver()
    {
        var s = Fx.Buffer(1.5f);
        var player = new VoicePlayer();
        var mallet = new MalletVoice(decay: 0.4f, brightness: 0.7f);
        string[] run = ["G5", "Eb5", "C5", "G4"];
        for (int k = 0; k < run.Length; k++) Fx.Play(s, player, mallet, k * 0.15f, Fx.Note(run[k]), 0.15f, 0.9f);
        // Lands at 0.6 s, one 0.15 s step after the last of the four notes, so it keeps the run's
        // rhythm. Change it along with the step or the note count.
        Fx.Play(s, player, new TomVoice(decay: 0.3f), 0.6f, 80f, 0.1f, 0.9f, 0.8f);
        Reverb.AddTo(s, 0.25f, 0.65f, 0.4f);
        return Mastering.FinishOneShot(s, Loudness.Normal);
    }

    /// <summary>A new record: a short "ta-ta-taaa" fanfare crowned with sparkles.</summary>
    public static float[] Record()
    {
        var s = Fx.Buffer(1.6f);
        var player = new VoicePlayer();
        var brass = new PluckLeadVoice(width: 0.45f, brightness: 9f);
        Fx.Play(s, player, brass, 0f, Fx.Note("G5"), 0.09f, 0.8f);
        Fx.Play(s, player, brass, 0.12f, Fx.Note("G5"), 0.09f, 0.8f);
        // The four chord notes start together and add up, hence a lower gain than the single notes
        // before them.
        foreach (var pitch in new[] { "C5", "E5", "G5", "C6" }) Fx.Play(s, player, brass, 0.24f, Fx.Note(pitch), 0.6f, 0.8f, 0.6f);
        Sparkles.Add(s, player, new NoiseSource(823), count: 14, from: 0.25f, to: 1.1f, gain: 0.3f);
        Reverb.AddTo(s, 0.3f, 0.7f, 0.4f);
        return Mastering.FinishOneShot(s, Loudness.Normal);
    }

    /// <summary>One step up a combo: a bright two-note chime; the HUD raises its pitch with each step.</summary>
    public static float[] ComboStep()
    {
        var s = Fx.Buffer(0.5f);
        var player = new VoicePlayer();
        var mallet = new MalletVoice(decay: 0.25f, brightness: 0.9f);
        Fx.Play(s, player, mallet, 0f, Fx.Note("E5"), 0.08f, 0.8f);
        // Enters at 0.07 s, before the first note's 0.08 s gate closes, so the two notes run into
        // each other.
        Fx.Play(s, player, mallet, 0.07f, Fx.Note("B5"), 0.2f, 0.9f);
        Reverb.AddTo(s, 0.18f, 0.5f, 0.3f);
        return Mastering.FinishOneShot(s, Loudness.Normal);
    }
}
