namespace Grainhop.Sound.Synth;

/// <summary>
/// A phase accumulator with the usual waveforms. Saw and pulse are band-limited with polyBLEP corrections
/// so high notes and fast sweeps do not alias into hiss.
/// </summary>
public sealed class Oscillator
{
    private const float InverseTwoPi = 1f / (MathF.PI * 2f);

    // double so that minute-long renders do not drift out of tune
    private double phase;

    public Oscillator(double startPhase = 0) => phase = startPhase - Math.Floor(startPhase);

    /// <summary>Position in the cycle, 0..1.</summary>
    public double Phase => phase;

    public void Reset(double startPhase = 0) => phase = startPhase - Math.Floor(startPhase);

    public float Sine(float frequency) => FastMath.SinCycles(Advance(frequency, out _));

    /// <summary>A sine whose phase is pushed by <paramref name="offset"/> radians: the carrier of FM.</summary>
    public float SineWithOffset(float frequency, float offset) => FastMath.SinCycles(Advance(frequency, out _) + offset * InverseTwoPi);

    public float Triangle(float frequency)
    {
        float p = Advance(frequency, out _);
        return 1f - 4f * MathF.Abs(p - 0.5f);
    }

    public float Saw(float frequency)
    {
        float p = Advance(frequency, out float dt);
        return 2f * p - 1f - PolyBlep(p, dt);
    }

    /// <summary>A pulse of the given duty cycle (0.5 is a square).</summary>
    public float Pulse(float frequency, float width)
    {
        float p = Advance(frequency, out float dt);
        float v = p < width ? 1f : -1f;
        v += PolyBlep(p, dt);
        float q = p - width;
        if (q < 0f) q += 1f;
        v -= PolyBlep(q, dt);
        return v;
    }

    public float Square(float frequency) => Pulse(frequency, 0.5f);

    private float Advance(float frequency, out float dt)
    {
        dt = MathF.Abs(frequency) / SynthConstants.SampleRate;
        float p = (float)phase;
        phase += dt;
        if (phase >= 1.0) phase -= Math.Floor(phase);
        return p;
    }

    // Smooths a unit step that happens inside this sample, which is where a naive saw aliases.
    private static float PolyBlep(float t, float dt)
    {
        if (dt <= 0f) return 0f;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}

/// <summary>
/// A sine of fixed frequency made by rotating a unit vector one step per sample: a few multiplies instead
/// of a table read, for chord tones, glints and LFOs that never change pitch.
/// </summary>
public struct SineRotor
{
    private readonly double cos;
    private readonly double sin;
    private double x;
    private double y;

    public SineRotor(float frequency, double startPhase = 0)
    {
        double w = 2.0 * Math.PI * frequency / SynthConstants.SampleRate;
        cos = Math.Cos(w);
        sin = Math.Sin(w);
        x = Math.Cos(2.0 * Math.PI * startPhase);
        y = Math.Sin(2.0 * Math.PI * startPhase);
    }

    /// <summary>The current sample, then one step on.</summary>
    public float Next()
    {
        float v = (float)y;
        double nx = x * cos - y * sin;
        y = y * cos + x * sin;
        x = nx;
        return v;
    }
}
