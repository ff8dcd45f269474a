/*
 * Renders longer, layered effects: chords, sweeps, noise bursts and a looping drone. Most methods
 * fill a buffer in a sample loop first, then add notes or sparkles on top, then reverb or echo,
 * and finish with the Mastering call that suits a one-shot or a loop. Oscillators, glides and
 * filters advance on each call, so they must be stepped once per sample in order. Filters with a
 * moving cutoff are retuned only every few samples, starting at sample zero so they are set before
 * first use.
 */
namespace Grainhop.Sound.Effects;

/// <summary>Colour switch, saucer, freeze and the burst of a won fruit.</summary>
internal static class PowerUpSounds
{
    /// <summary>
    /// Sets the buffer length, the chord's window and the end of the sparkles in ColorSwitch, so
    /// changing it stretches all three.
    /// </summary>
    public const float ColorSwitchSeconds = 3f;

    /// <summary>Three seconds of shimmer: a trembling major-ninth chord, a rising swish and scattered glints.</summary>
    public static float[] ColorSwitch()
    {
        var s = Fx.Buffer(ColorSwitchSeconds);
        float[] chord = new[] { "C5", "E5", "G5", "B5", "D6" }.Select(Fx.Note).ToArray();
        // Tremolo rates in Hz, one per chord tone; the loop below indexes both arrays with k, so
        // this one needs at least as many entries as the chord.
        float[] tremolo = [5.1f, 6.3f, 4.7f, 5.8f, 6.9f];
        // each chord tone is a slightly detuned pair (a slow chorus) with its own tremolo
        var voices = new SineRotor[chord.Length * 2];
        // Voices 2k and 2k+1 are the pair for tone k, and trem[k] moves both.
        var trem = new SineRotor[chord.Length];
        for (int k = 0; k < chord.Length; k++)
        {
            // The pair sits 0.2% below and above the note, so it beats at 0.4% of its pitch: a
            // 1000 Hz tone becomes 998 and 1002 Hz and beats four times a second. The second
            // argument differs per tone to spread the starting phases.
            voices[2 * k] = new SineRotor(chord[k] * 0.998f, 0.13 * k);
            voices[2 * k + 1] = new SineRotor(chord[k] * 1.002f, 0.29 * k);
            trem[k] = new SineRotor(tremolo[k], 0.2 * k);
        }
        var swish = new Oscillator();
        var swishPitch = new Glide(400f, 1700f, 0.3f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Fx.T(i);
            float v = 0f;
            for (int k = 0; k < chord.Length; k++)
            {
                // Swings between 0.2 and 1, so a tone dips but does not vanish.
                float wobble = 0.6f + 0.4f * trem[k].Next();
                v += wobble * (voices[2 * k].Next() + voices[2 * k + 1].Next());
            }
            // Scales down the sum of ten sines; adding chord tones raises the level unless this
            // factor drops.
            v *= 0.12f * Env.Window(t, ColorSwitchSeconds, 0.15f, 0.8f);
            v += 0.3f * swish.Sine(swishPitch.Next()) * Env.Window(t, 0.32f, 0.02f, 0.2f);
            s[i] = v;
        }
        Sparkles.Add(s, new VoicePlayer(), new NoiseSource(401), count: 36, from: 0.05f, to: ColorSwitchSeconds - 0.45f, gain: 0.25f);
        Reverb.AddTo(s, 0.4f, 0.75f, 0.35f);
        // Runs after the sparkles and reverb so that their tails also fade out over the last 0.3 s
        // instead of being cut at the buffer's end.
        Mastering.FadeEdges(s, 0, SynthConstants.Samples(0.3f));
        return Mastering.FinishOneShot(s, Loudness.Soft);
    }

    /// <summary>A won fruit bursting: a round pop with a thump, confetti crackle and a rising glockenspiel flourish.</summary>
    public static float[] FinalExplosion()
    {
        var s = Fx.Buffer(1.9f);
        var noise = new NoiseSource(409);
        var thump = new Oscillator();
        var puff = new Biquad();
        var confettiTone = Biquad.HighPass(3000f);
        // Drawn from the shared noise before the loop starts. Squaring the random value bunches
        // the grains early: 0.5 gives 0.08 + 0.92 * 0.25, or 0.31 s.
        var confetti = new Crackle(noise, 40, 0.08f, 1.0f, 0.003f);
        var thumpPitch = new Glide(300f, 55f, 0.12f);
        var puffCutoff = new Glide(6500f, 300f, 0.3f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Fx.T(i);
            float n = noise.White();
            // Read on every sample to keep the glide in real time, although the filter takes a new
            // cutoff on one sample in eight.
            float cutoff = puffCutoff.Next();
            float v = 1f * thump.Sine(thumpPitch.Next()) * Env.AttackDecay(t, 0.002f, 0.16f);
            if ((i & 7) == 0) puff.SetLowPass(cutoff, 0.8f);
            v += 0.9f * puff.Process(n) * Env.AttackDecay(t, 0.001f, 0.11f);
            v += 0.25f * confettiTone.Process(n) * confetti.Envelope(t);
            s[i] = v;
        }
        var player = new VoicePlayer();
        var glock = new BellVoice(decay: 0.6f, ratio: 2f, index: 1.3f);
        string[] flourish = ["C6", "E6", "G6", "C7", "E7"];
        // Notes start every 0.075 s from 0.08 s, the last at 0.38 s, so they rise out of the bang.
        for (int k = 0; k < flourish.Length; k++) Fx.Play(s, player, glock, 0.08f + k * 0.075f, Fx.Note(flourish[k]), 0.1f, 0.8f, 0.5f);
        // Continues the same noise source, so a change to the confetti count or the buffer length
        // also moves these sparkles.
        Sparkles.Add(s, player, noise, count: 14, from: 0.3f, to: 1.1f, gain: 0.22f);
        Reverb.AddTo(s, 0.3f, 0.7f, 0.4f);
        return Mastering.FinishOneShot(s, Loudness.Blast);
    }

    /// <summary>The saucer arriving or leaving: an airy whoosh that swells and passes, with a rising theremin tone.</summary>
    public static float[] UfoStart()
    {
        var s = Fx.Buffer(1.2f);
        var noise = new NoiseSource(419);
        var air = new Biquad();
        var theremin = new Oscillator();
        var vibrato = new Oscillator();
        var rise = new Glide(250f, 3500f, 0.5f);
        // Holds for 0.5 s, then falls from the 3500 Hz where the rise ends, so the switch between
        // the two glides has no jump.
        var fall = new Glide(3500f, 700f, 0.5f, delay: 0.5f);
        var pitch = new Glide(300f, 1250f, 0.65f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Fx.T(i);
            // Both glides step on every sample, used or not; otherwise the delay in fall would not
            // run out at 0.5 s.
            float up = rise.Next();
            float down = fall.Next();
            float centre = t < 0.5f ? up : down;
            if ((i & 3) == 0) air.SetBandPass(centre, 2.5f);
            // Ends at 1.0 s, which leaves the last 0.2 s of the buffer to the reverb.
            float swell = Env.Window(t, 1.0f, 0.4f, 0.55f);
            float f = pitch.Next() * (1f + 0.03f * vibrato.Sine(7f));
            s[i] = swell * (2.2f * air.Process(noise.White()) + 0.3f * theremin.Sine(f));
        }
        Reverb.AddTo(s, 0.2f, 0.6f, 0.4f);
        return Mastering.FinishOneShot(s, Loudness.Gentle);
    }

    /// <summary>A saucer shot: a short "pew" diving down, with a little slap-back.</summary>
    public static float[] UfoAttack()
    {
        var s = Fx.Buffer(0.4f);
        var square = new Oscillator();
        var sub = new Oscillator();
        var tone = Biquad.LowPass(5000f);
        var dive = new Glide(1900f, 380f, 0.16f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Fx.T(i);
            float f = dive.Next();
            // The sine runs at half the square's frequency, an octave below, and follows the same
            // dive.
            float v = 0.5f * square.Square(f) + 0.6f * sub.Sine(f * 0.5f);
            s[i] = tone.Process(v) * Env.AttackDecay(t, 0.001f, 0.07f);
        }
        Echo.AddTo(s, 0.05f, 0.25f, 0.3f);
        return Mastering.FinishOneShot(s, Loudness.Normal);
    }

    /// <summary>The saucer's hum, looping: a low engine drone under a slow "woo-woo" warble.</summary>
    public static float[] UfoIdle()
    {
        const float loop = 2f;
        const float fade = 0.25f;
        var render = Fx.Buffer(loop + fade);
        var engine = new Oscillator();
        var engine2 = new Oscillator(0.5);
        var warble = new Oscillator();
        var slow = new Oscillator();
        var tremolo = new Oscillator();
        var sweep = new Oscillator(0.25);
        var filter = new Biquad();
        for (int i = 0; i < render.Length; i++)
        {
            // The second tone lies 0.5 Hz above twice the first, giving a slow beat of one cycle
            // per 2 s loop.
            float drone = 0.6f * engine.Saw(70f) + 0.35f * engine2.Pulse(140.5f, 0.3f);
            float lfo = sweep.Sine(1f);
            // Moves the cutoff between 300 and 700 Hz once a second.
            if ((i & 15) == 0) filter.SetLowPass(500f + 200f * lfo, 1.5f);
            // The fixed rates here and above fit whole cycles into 2 s (0.5 Hz gives 1, 6 Hz gives
            // 12, 140.5 Hz gives 281), so the end lines up with the start. Keep rate times loop
            // length whole when tuning them.
            float wave = 0.35f * warble.Sine(520f * (1f + 0.06f * slow.Sine(0.5f))) * (0.75f + 0.25f * tremolo.Sine(6f));
            // The warble is added after the low-pass, so the moving cutoff shapes the drone alone.
            render[i] = filter.Process(drone) + wave;
        }
        var s = LoopMaker.Crossfade(render, SynthConstants.Samples(loop), SynthConstants.Samples(fade));
        return Mastering.FinishLoop(s, Loudness.Soft);
    }

    /// <summary>Freeze: a crack of ice, then a glassy run upward over a frosty hiss that rises with it.</summary>
    public static float[] Freeze()
    {
        var s = Fx.Buffer(1.7f);
        var noise = new NoiseSource(431);
        var frost = new Biquad();
        var high = Biquad.HighPass(4500f);
        var crack = Biquad.HighPass(2500f);
        var blip = new Oscillator();
        var frostCentre = new Glide(3000f, 9500f, 0.9f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Fx.T(i);
            float n = noise.White();
            float centre = frostCentre.Next();
            if ((i & 7) == 0) frost.SetBandPass(centre, 1.4f);
            // The fixed high-pass at 4500 Hz comes first, so the hiss starts thin while the band
            // is centred near 3000 Hz and opens up as the centre climbs past it.
            float v = 0.5f * frost.Process(high.Process(n)) * Env.Window(t, 1.3f, 0.3f, 0.8f);
            v += 0.8f * crack.Process(n) * Env.AttackDecay(t, 0.0005f, 0.012f);
            v += 0.3f * blip.Sine(1250f) * Env.AttackDecay(t, 0.001f, 0.03f);
            s[i] = v;
        }
        var player = new VoicePlayer();
        var glass = new BellVoice(decay: 0.28f, ratio: 1.4f, index: 1.8f);
        string[] run = ["E6", "F#6", "G#6", "B6", "C#7", "E7", "F#7", "G#7", "B7", "E8"];
        // Ten notes 0.05 s apart, from 0.04 s to 0.49 s. Velocity falls by 0.04 a note, from 0.9
        // to 0.54, and would reach zero or less if the run grew past 22 notes.
        for (int k = 0; k < run.Length; k++) Fx.Play(s, player, glass, 0.04f + k * 0.05f, Fx.Note(run[k]), 0.05f, 0.9f - 0.04f * k, 0.55f);
        Reverb.AddTo(s, 0.45f, 0.85f, 0.25f);
        return Mastering.FinishOneShot(s, Loudness.Gentle);
    }
}
