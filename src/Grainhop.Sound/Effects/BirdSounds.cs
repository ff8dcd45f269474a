/*
 * Synthesizes the bird's sounds as sample buffers from filtered noise and simple oscillators. Each
 * public method fills a buffer sample by sample, with envelopes shaping the layers, and passes it
 * to Mastering.FinishOneShot as the last step. The guns share Gunshot and the coughs share Coughs,
 * differing only in the numbers they pass, while the shotgun adds its pump on top. Filters,
 * oscillators and glides carry state from sample to sample, so they are created anew for each
 * shot, cough or note and advanced in order.
 */
namespace Grainhop.Sound.Effects;

/// <summary>The bird: the guns of its weapon skins, its coughs, its fail tune and its steps.</summary>
internal static class BirdSounds
{
    /// <summary>Rifle: a sharp crack over a short, punchy body.</summary>
    public static float[] Ak47() => Gunshot(0.42f, 501, crackTau: 0.012f, bodyCutoff: 1200f, bodyTau: 0.06f, thumpFrom: 180f, thumpTau: 0.05f);

    /// <summary>Pistol: tighter and higher than the rifle.</summary>
    public static float[] Glock() => Gunshot(0.32f, 503, crackTau: 0.008f, bodyCutoff: 1800f, bodyTau: 0.035f, thumpFrom: 240f, thumpTau: 0.03f);

    /// <summary>Shotgun: a big boom, then the cartoon "chk-chk" of the pump.</summary>
    public static float[] Shotgun()
    {
        // Left unmastered, because the pump clicks are still to be added and the level must be set
        // once, on the whole sum.
        var s = Gunshot(0.75f, 509, crackTau: 0.015f, bodyCutoff: 700f, bodyTau: 0.12f, thumpFrom: 130f, thumpTau: 0.12f, finish: false);
        var noise = new NoiseSource(511);
        foreach (float at in new[] { 0.42f, 0.53f })
        {
            // A fresh filter and oscillator let each click start from rest; the noise source is
            // shared, so the second click carries on the noise instead of repeating the first.
            var metal = Biquad.BandPass(3000f, 2f);
            var ring = new Oscillator();
            int start = SynthConstants.Samples(at);
            for (int i = start; i < s.Length; i++)
            {
                float t = Fx.T(i - start);
                s[i] += 0.5f * metal.Process(noise.White()) * Env.Decay(t, 0.006f) + 0.12f * ring.Sine(1800f) * Env.Decay(t, 0.012f);
            }
        }
        return Mastering.FinishOneShot(s, Loudness.Blast);
    }

    /// <summary>
    /// Layers a high-passed crack, a low-passed body and a falling sine thump, each with its own
    /// decay time. With finish false the caller must do the mastering.
    /// </summary>
    private static float[] Gunshot(float seconds, uint seed, float crackTau, float bodyCutoff, float bodyTau, float thumpFrom, float thumpTau, bool finish = true)
    {
        var s = Fx.Buffer(seconds);
        var noise = new NoiseSource(seed);
        var crack = Biquad.HighPass(2000f);
        var body = Biquad.LowPass(bodyCutoff, 1f);
        var thump = new Oscillator();
        // Falls towards a third of the starting pitch: 180 to 60 for the rifle.
        var thumpPitch = new Glide(thumpFrom, thumpFrom / 3f, 0.05f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Fx.T(i);
            float n = noise.White();
            float v = 1f * crack.Process(n) * Env.AttackDecay(t, 0.0005f, crackTau);
            v += 1.4f * body.Process(n) * Env.AttackDecay(t, 0.001f, bodyTau);
            v += 0.9f * thump.Sine(thumpPitch.Next()) * Env.AttackDecay(t, 0.001f, thumpTau);
            s[i] = v;
        }
        // Saturation comes before the reverb so that it thickens the dry shot only; swapped, it
        // would distort the echoes too.
        Fx.Saturate(s, 2f);
        Reverb.AddTo(s, 0.15f, 0.5f, 0.5f);
        return finish ? Mastering.FinishOneShot(s, Loudness.Strong) : s;
    }

    /// <summary>A single "kuh".</summary>
    public static float[] Cough1() => Coughs(0.4f, 521, (0f, 430f, 1f));

    /// <summary>"Kuh-kuh", the second weaker.</summary>
    public static float[] Cough2() => Coughs(0.5f, 523, (0f, 450f, 1f), (0.2f, 400f, 0.7f));

    /// <summary>Three little hacks.</summary>
    public static float[] Cough3() => Coughs(0.55f, 529, (0f, 470f, 0.8f), (0.14f, 450f, 0.75f), (0.28f, 430f, 0.9f));

    /// <summary>
    /// Seconds one cough lasts. A start time plus this must fit the buffer or the end is cut: the
    /// third hack of Cough3 runs from 0.28 to 0.52 in 0.55 seconds.
    /// </summary>
    private const float CoughLength = 0.24f;

    // A cough: the catch in the throat lets go with a bark (voice and breath through a bird-sized throat,
    // three formant bands), then a breathy "hh" trails off.
    private static float[] Coughs(float seconds, uint seed, params (float At, float Pitch, float Strength)[] coughs)
    {
        var s = Fx.Buffer(seconds);
        var noise = new NoiseSource(seed);
        foreach (var (at, pitch, strength) in coughs)
        {
            var f1 = Biquad.BandPass(900f, 3f);
            var f2 = Biquad.BandPass(1650f, 4f);
            var f3 = Biquad.BandPass(2700f, 5f);
            var throat = Biquad.LowPass(4500f);
            var glottis = new Oscillator();
            var pitchFall = new Glide(pitch, pitch * 0.75f, 0.08f);
            int start = SynthConstants.Samples(at);
            for (int i = start; i < s.Length; i++)
            {
                float t = Fx.T(i - start);
                if (t >= CoughLength) break;
                float bark = Env.AttackDecay(t, 0.004f, 0.035f);
                // Its envelope is shifted 0.02 seconds after the bark, and only the noise gets it,
                // so the voice dies with the bark and breath remains.
                float breathiness = 0.35f * Env.AttackDecay(t - 0.02f, 0.01f, 0.06f);
                float voiced = glottis.Pulse(pitchFall.Next(), 0.2f) * bark;
                float x = noise.White() * (bark + breathiness) + 0.8f * voiced;
                float shaped = f1.Process(x) + 0.7f * f2.Process(x) + 0.35f * f3.Process(x);
                // Added, not assigned, because coughs can overlap: in Cough2 the second starts at
                // 0.2, before the first ends at 0.24.
                s[i] += strength * throat.Process(shaped) * Env.Window(t, CoughLength, 0f, 0.08f);
            }
        }
        return Mastering.FinishOneShot(s, Loudness.Soft);
    }

    /// <summary>
    /// The comic deflating tune: four "wah"s stepping down a semitone at a time, the last one long, wobbling
    /// and sagging as it runs out of air.
    /// </summary>
    public static float[] Fail()
    {
        var s = Fx.Buffer(2f);
        float[] notes = [392f, 370f, 349.2f, 329.6f];
        for (int k = 0; k < notes.Length; k++)
        {
            bool last = k == notes.Length - 1;
            float length = last ? 0.8f : 0.25f;
            // Notes start at 0, 0.28, 0.56 and 0.84 seconds. The last stops by 1.69, which leaves
            // about 0.3 seconds of the buffer for the reverb tail.
            int start = SynthConstants.Samples(k * 0.28f);
            var saw = new Oscillator();
            var saw2 = new Oscillator(0.5);
            var vibrato = new Oscillator();
            var mute = new Biquad();
            var sagging = new Glide(1f, 0.84f, 0.45f, delay: 0.35f);
            for (int i = start; i < s.Length; i++)
            {
                float t = Fx.T(i - start);
                if (t > length + 0.05f) break;
                // Only the last note wobbles: the vibrato starts to swell at 0.15 seconds and
                // reaches its full 3.5 percent at 0.45.
                float vib = last ? 0.035f * Env.Smooth((t - 0.15f) / 0.3f) * vibrato.Sine(5f) : 0f;
                float sag = last ? sagging.Next() : 1f;
                float f = notes[k] * (1f + vib) * sag;
                float wah = last ? 400f + 1500f * Env.Window(t, 0.55f, 0.08f, 0.4f) : 400f + 1400f * Env.Window(t, length, 0.05f, 0.15f);
                // The filter is retuned on every eighth sample only, since the wah moves slowly
                // compared with the sample rate.
                if ((i & 7) == 0) mute.SetLowPass(wah, 2.2f);
                // The second saw runs 0.4 percent sharp, 393.6 against 392 on the first note, so
                // the pair beats slowly and sounds thicker.
                float v = mute.Process(0.6f * saw.Saw(f) + 0.4f * saw2.Saw(f * 1.004f));
                s[i] += v * Env.Window(t, length, 0.02f, last ? 0.35f : 0.06f);
            }
        }
        Reverb.AddTo(s, 0.2f, 0.55f, 0.5f);
        return Mastering.FinishOneShot(s, Loudness.Normal);
    }

    /// <summary>A soft footstep: a padded thump with a grain of grit.</summary>
    public static float[] Step()
    {
        var s = Fx.Buffer(0.16f);
        var noise = new NoiseSource(541);
        var pad = Biquad.LowPass(600f);
        var grit = Biquad.BandPass(2500f, 1.5f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Fx.T(i);
            float n = noise.White();
            // One noise sample feeds both filters; the grit is weaker and decays sooner, leaving
            // the padded thump to end the step.
            s[i] = 1.5f * pad.Process(n) * Env.AttackDecay(t, 0.004f, 0.025f) + 0.2f * grit.Process(n) * Env.AttackDecay(t, 0.002f, 0.008f);
        }
        return Mastering.FinishOneShot(s, Loudness.Quiet);
    }
}
