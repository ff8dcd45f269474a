namespace Grainhop.Sound.Effects;

/// <summary>The photo studio's sound.</summary>
internal static class PhotoSounds
{
    /// <summary>A camera shutter: a sharp first click as the blades open, a softer second as they close, a low thunk under both.</summary>
    public static float[] Shutter()
    {
        var s = Fx.Buffer(0.22f);
        var noise = new NoiseSource(4421);
        var snap = Biquad.BandPass(3200f, 1.2f);
        var body = Biquad.LowPass(900f);
        var thunk = new Oscillator();
        var fall = new Glide(220f, 120f, 0.05f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Fx.T(i);
            float n = noise.White();
            float first = Env.AttackDecay(t, 0.0004f, 0.006f);
            float second = 0.6f * Env.AttackDecay(t - 0.075f, 0.0004f, 0.008f);
            float v = 0.9f * snap.Process(n) * (first + second);
            v += 0.35f * body.Process(n) * (first + second * 0.5f);
            v += 0.45f * thunk.Sine(fall.Next()) * Env.AttackDecay(t, 0.001f, 0.03f);
            s[i] = v;
        }
        return Mastering.FinishOneShot(s, Loudness.Soft);
    }
}
