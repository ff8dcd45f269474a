/*
 * Recursive filters run one sample at a time, so each signal needs its own instance and its
 * samples in order. OnePole keeps one running value; Biquad keeps two, with coefficients from a
 * setter that takes its angle terms from Prepare and divides through by 1 + alpha. Setters leave
 * the running state alone, so a cutoff can move mid-signal without a restart. A fresh start takes
 * a new instance.
 */
namespace Grainhop.Sound.Synth;

/// <summary>One-pole low-pass (and its complementary high-pass): cheap tone shaping and DC removal.</summary>
public sealed class OnePole
{
    private float a;
    private float y;

    public OnePole(float cutoff) => SetCutoff(cutoff);

    public void SetCutoff(float cutoff)
    {
        float f = Math.Clamp(cutoff, 1f, SynthConstants.SampleRate * 0.45f);
        // Turns the cutoff into a step between 0 and 1: 3500 Hz gives 1 - exp(-0.499), about 0.39,
        // so y covers 39 % of its distance to the input each sample.
        a = 1f - MathF.Exp(-2f * MathF.PI * f / SynthConstants.SampleRate);
    }

    public float LowPass(float x)
    {
        y += a * (x - y);
        return y;
    }

    /// <summary>
    /// Advances the same state as LowPass, so calling both for one sample steps the filter twice.
    /// </summary>
    public float HighPass(float x) => x - LowPass(x);
}

/// <summary>
/// Second-order filter (RBJ cookbook coefficients, transposed direct form II). Cutoff can be changed every
/// sample for sweeps.
/// </summary>
public sealed class Biquad
{
    private float b0, b1, b2, a1, a2;
    private float z1, z2;

    public static Biquad LowPass(float cutoff, float q = 0.7071f)
    {
        var f = new Biquad();
        f.SetLowPass(cutoff, q);
        return f;
    }

    public static Biquad HighPass(float cutoff, float q = 0.7071f)
    {
        var f = new Biquad();
        f.SetHighPass(cutoff, q);
        return f;
    }

    public static Biquad BandPass(float centre, float q)
    {
        var f = new Biquad();
        f.SetBandPass(centre, q);
        return f;
    }

    public void SetLowPass(float cutoff, float q = 0.7071f)
    {
        Prepare(cutoff, q, out float cos, out float alpha);
        float n = 1f + alpha;
        b0 = (1f - cos) * 0.5f / n;
        b1 = (1f - cos) / n;
        b2 = b0;
        a1 = -2f * cos / n;
        a2 = (1f - alpha) / n;
    }

    public void SetHighPass(float cutoff, float q = 0.7071f)
    {
        Prepare(cutoff, q, out float cos, out float alpha);
        float n = 1f + alpha;
        b0 = (1f + cos) * 0.5f / n;
        b1 = -(1f + cos) / n;
        b2 = b0;
        a1 = -2f * cos / n;
        a2 = (1f - alpha) / n;
    }

    /// <summary>Band-pass with 0 dB at the centre, so a resonant sweep does not jump in level with q.</summary>
    public void SetBandPass(float centre, float q)
    {
        Prepare(centre, q, out float cos, out float alpha);
        float n = 1f + alpha;
        b0 = alpha / n;
        b1 = 0f;
        b2 = -alpha / n;
        a1 = -2f * cos / n;
        a2 = (1f - alpha) / n;
    }

    public float Process(float x)
    {
        float y = b0 * x + z1;
        // Needs the previous sample's z2, so it must run before the next line overwrites it.
        z1 = b1 * x - a1 * y + z2;
        z2 = b2 * x - a2 * y;
        return y;
    }

    private static void Prepare(float frequency, float q, out float cos, out float alpha)
    {
        // The upper bound holds w to 0.9π, where its sine, and so alpha, stays positive.
        float f = Math.Clamp(frequency, 10f, SynthConstants.SampleRate * 0.45f);
        float w = 2f * MathF.PI * f / SynthConstants.SampleRate;
        cos = FastMath.Cos(w);
        alpha = FastMath.Sin(w) / (2f * MathF.Max(q, 0.05f));
    }
}
