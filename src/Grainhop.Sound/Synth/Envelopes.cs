namespace Grainhop.Sound.Synth;

/// <summary>Envelope and sweep shapes as functions of time in seconds.</summary>
public static class Env
{
    /// <summary>Exponential decay with time constant tau (falls to 37 % after tau seconds).</summary>
    public static float Decay(float t, float tau) => t <= 0f ? 1f : FastMath.Exp(-t / tau);

    /// <summary>A smooth rise over <paramref name="attack"/>, then exponential decay.</summary>
    public static float AttackDecay(float t, float attack, float tau)
    {
        if (t < 0f) return 0f;
        if (t < attack) return Smooth(t / attack);
        return FastMath.Exp(-(t - attack) / tau);
    }

    /// <summary>
    /// Classic ADSR for a note held for <paramref name="gate"/> seconds: linear attack, exponential decay to
    /// the sustain level, then a release that reaches exactly zero after <paramref name="release"/> seconds.
    /// </summary>
    public static float Adsr(float t, float gate, float attack, float decay, float sustain, float release)
    {
        if (t < 0f) return 0f;
        if (t < gate) return Held(t, attack, decay, sustain);
        float r = (t - gate) / MathF.Max(release, 1e-4f);
        if (r >= 1f) return 0f;
        float k = 1f - r;
        return Held(gate, attack, decay, sustain) * k * k;
    }

    /// <summary>Fades in over <paramref name="fadeIn"/>, holds, and fades out to zero at <paramref name="length"/>.</summary>
    public static float Window(float t, float length, float fadeIn, float fadeOut)
    {
        if (t < 0f || t >= length) return 0f;
        float a = fadeIn > 0f ? MathF.Min(1f, t / fadeIn) : 1f;
        float b = fadeOut > 0f ? MathF.Min(1f, (length - t) / fadeOut) : 1f;
        return Smooth(a) * Smooth(b);
    }

    /// <summary>Exponential glide from <paramref name="from"/> to <paramref name="to"/> over <paramref name="time"/>, then holds.</summary>
    public static float Sweep(float t, float from, float to, float time)
    {
        float x = time <= 0f ? 1f : Math.Clamp(t / time, 0f, 1f);
        return from * FastMath.Exp2(x * FastMath.Log2(to / from));
    }

    /// <summary>Linear ramp between two values over <paramref name="time"/>, then holds.</summary>
    public static float Ramp(float t, float from, float to, float time)
    {
        float x = time <= 0f ? 1f : Math.Clamp(t / time, 0f, 1f);
        return from + (to - from) * x;
    }

    public static float Smooth(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - 2f * x);
    }

    private static float Held(float t, float attack, float decay, float sustain)
    {
        if (t < attack) return t / attack;
        return sustain + (1f - sustain) * FastMath.Exp(-(t - attack) / MathF.Max(decay, 1e-4f));
    }
}

/// <summary>
/// An exponential decay stepped once per sample by a constant factor: the same curve as
/// <see cref="Env.Decay"/> without an exp per sample, for voices that render many notes.
/// </summary>
public struct ExpDecay
{
    private readonly float factor;
    private float value;

    public ExpDecay(float tau, float start = 1f)
    {
        factor = MathF.Exp(-SynthConstants.SecondsPerSample / MathF.Max(tau, 1e-5f));
        value = start;
    }

    /// <summary>The current value; the next call returns it one sample later.</summary>
    public float Next()
    {
        float v = value;
        value *= factor;
        return v;
    }
}

/// <summary>
/// <see cref="Env.Sweep"/> stepped per sample: holds <c>from</c> for an optional delay, glides
/// exponentially to <c>to</c> over the given time, then holds <c>to</c>. One multiply a sample.
/// </summary>
public struct Glide
{
    private readonly float factor;
    private readonly float target;
    private float value;
    private int wait;
    private int remaining;

    public Glide(float from, float to, float seconds, float delay = 0f)
    {
        remaining = Math.Max(0, SynthConstants.Samples(seconds));
        wait = Math.Max(0, SynthConstants.Samples(delay));
        factor = remaining > 0 ? MathF.Pow(to / from, 1f / remaining) : 1f;
        target = to;
        value = remaining > 0 ? from : to;
    }

    public float Next()
    {
        float v = value;
        if (wait > 0)
        {
            wait--;
        }
        else if (remaining > 0)
        {
            value = --remaining == 0 ? target : value * factor;
        }
        return v;
    }
}
