/*
 * Builds float sample buffers for eating noises and one looping buzz. The three Eat methods get
 * their raw mix from Munches, which adds timed bites into one buffer, while InsectChvak and Buzz
 * run their own sample loops. Oscillators, glides and filters carry state from sample to sample,
 * so each call creates its own and steps them in time order. One-shots end in FinishOneShot; the
 * buzz goes through a crossfade and then FinishLoop.
 */
namespace Grainhop.Sound.Effects;

/// <summary>Munching worms, crunching insects and the insect's buzz.</summary>
internal static class CreatureSounds
{
    /// <summary>"Nom-nom": two munches.</summary>
    public static float[] Eat1() => Mastering.FinishOneShot(Munches(0.4f, 301, (0f, 175f, 1f), (0.14f, 150f, 0.85f)), Loudness.Normal);

    /// <summary>One big chomp with a gulp after it.</summary>
    public static float[] Eat2()
    {
        var s = Munches(0.45f, 307, (0f, 130f, 1.2f));
        var gulp = new Oscillator();
        // The 0.2 s delay matches the offset taken from t below, so the pitch drop starts with the
        // gulp's envelope. Move both together.
        var gulpPitch = new Glide(320f, 140f, 0.08f, delay: 0.2f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Fx.T(i) - 0.2f;
            s[i] += 0.35f * gulp.Sine(gulpPitch.Next()) * Env.AttackDecay(t, 0.006f, 0.05f);
        }
        return Mastering.FinishOneShot(s, Loudness.Normal);
    }

    /// <summary>Three quick nibbles.</summary>
    public static float[] Eat3() => Mastering.FinishOneShot(Munches(0.45f, 311, (0f, 190f, 0.9f), (0.09f, 175f, 0.8f), (0.18f, 205f, 0.95f)), Loudness.Normal);

    // A munch is a short closed-mouth "mm" (a buzzy pulse through a mouth-like band) and a crunch on top.
    // Returns the raw mix; the callers finish it.
    private static float[] Munches(float seconds, uint seed, params (float At, float Pitch, float Strength)[] munches)
    {
        var s = Fx.Buffer(seconds);
        // One noise source serves the whole call, so adding a munch or changing the crackle's
        // grain count shifts the random values of what follows.
        var noise = new NoiseSource(seed);
        foreach (var (at, pitch, strength) in munches)
        {
            // Fresh oscillator, filters and glide per munch, so nothing rings over from the bite
            // before.
            var voice = new Oscillator();
            var mouth = Biquad.BandPass(620f, 2f);
            var crunchTone = Biquad.BandPass(2600f, 1f);
            var crackle = new Crackle(noise, 6, 0.01f, 0.05f, 0.0025f);
            var glide = new Glide(pitch * 1.15f, pitch, 0.04f);
            int start = SynthConstants.Samples(at);
            for (int i = start; i < s.Length; i++)
            {
                float t = Fx.T(i - start);
                if (t >= MunchLength) break;
                float hum = mouth.Process(voice.Pulse(glide.Next(), 0.35f)) * Env.AttackDecay(t, 0.012f, 0.04f);
                float crunch = crunchTone.Process(noise.White()) * crackle.Envelope(t);
                // Added, not assigned, because munches overlap: in Eat1 the second starts at 0.14
                // s while the first runs to 0.22 s.
                s[i] += strength * (1.2f * hum + 0.9f * crunch) * Env.Window(t, MunchLength, 0f, 0.08f);
            }
        }
        return s;
    }

    /// <summary>
    /// Seconds per munch, used both to stop the loop and to shape the closing window, so the cut
    /// falls where the window ends.
    /// </summary>
    private const float MunchLength = 0.22f;

    /// <summary>An insect eaten: a crisp shell crack, a tiny squeak and a soft pop.</summary>
    public static float[] InsectChvak()
    {
        var s = Fx.Buffer(0.26f);
        var noise = new NoiseSource(331);
        var crackle = new Crackle(noise, 12, 0.0f, 0.06f, 0.002f);
        var shell = Biquad.BandPass(3600f, 1.1f);
        var squeak = new Oscillator();
        var pop = new Oscillator();
        var squeakPitch = new Glide(2500f, 1800f, 0.03f, delay: 0.03f);
        var popPitch = new Glide(520f, 200f, 0.04f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Fx.T(i);
            float v = 1.2f * shell.Process(noise.White()) * crackle.Envelope(t);
            // Sounds from 0.03 s to 0.065 s, in step with the delay of squeakPitch.
            v += 0.3f * squeak.Sine(squeakPitch.Next()) * Env.Window(t - 0.03f, 0.035f, 0.004f, 0.02f);
            v += 0.6f * pop.Sine(popPitch.Next()) * Env.AttackDecay(t, 0.001f, 0.03f);
            s[i] = v;
        }
        return Mastering.FinishOneShot(s, Loudness.Normal);
    }

    /// <summary>An insect's buzz, looping: a wandering buzzy wing tone through a thin band.</summary>
    public static float[] Buzz()
    {
        const float loop = 1.6f;
        const float fade = 0.2f;
        // Renders 1.8 s for a 1.6 s loop; the extra 0.2 s is material for the crossfade.
        var render = Fx.Buffer(loop + fade);
        var noise = new NoiseSource(337);
        var wing = new Oscillator();
        var body = new Oscillator(0.3);
        var wander = new Oscillator();
        var wander2 = new Oscillator(0.4);
        var band = Biquad.BandPass(900f, 0.8f);
        var low = Biquad.HighPass(160f);
        for (int i = 0; i < render.Length; i++)
        {
            float sway = wander.Sine(2.7f);
            // The two sines alone move the pitch by up to 5.5%, about 194 to 216 Hz around 205.
            // Their rates don't fit whole cycles into 1.6 s (2.7 Hz gives 4.32), so the ends
            // differ and need the crossfade.
            float drift = 1f + 0.035f * sway + 0.02f * wander2.Sine(0.9f) + 0.004f * noise.White();
            float f = 205f * drift;
            // The level swings at half the wing's rate, so alternate wing beats differ in
            // loudness.
            float v = wing.Saw(f) * (0.75f + 0.25f * body.Sine(f * 0.5f));
            render[i] = low.Process(band.Process(v)) * (0.85f + 0.15f * sway);
        }
        var s = LoopMaker.Crossfade(render, SynthConstants.Samples(loop), SynthConstants.Samples(fade));
        return Mastering.FinishLoop(s, Loudness.Quiet);
    }
}
