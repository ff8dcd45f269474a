namespace Grainhop.Sound.Voices;

/// <summary>
/// Karplus–Strong plucked string: a burst of filtered noise circulating in a tuned delay line, averaged a
/// little on every pass. Linear interpolation keeps high notes in tune.
/// </summary>
public sealed class StringPluckVoice(float damping = 0.996f, float brightness = 0.5f, uint seed = 31) : IVoice
{
    private readonly NoiseSource noise = new(seed);
    private float[] line = new float[2048];

    public float TailSeconds => 0.12f;

    public void Render(Span<float> output, float frequency, int gateSamples, float velocity)
    {
        // the two-point average adds half a sample to the loop
        float period = SynthConstants.SampleRate / MathF.Max(frequency, 20f) - 0.5f;
        int size = (int)period + 2;
        if (line.Length < size) line = new float[size];
        var excite = new OnePole(1000f + 9000f * brightness);
        for (int k = 0; k < size; k++) line[k] = excite.LowPass(noise.White());
        float gate = SynthConstants.Seconds(gateSamples);
        int write = 0;
        float previous = 0f;
        float frac = period - MathF.Floor(period);
        int whole = (int)period;
        for (int i = 0; i < output.Length; i++)
        {
            int r0 = write - whole;
            if (r0 < 0) r0 += size;
            int r1 = r0 - 1;
            if (r1 < 0) r1 += size;
            float delayed = line[r0] * (1f - frac) + line[r1] * frac;
            float averaged = 0.5f * (delayed + previous) * damping;
            previous = delayed;
            line[write] = averaged;
            if (++write == size) write = 0;
            float t = SynthConstants.Seconds(i);
            float amp = t < gate ? 1f : Env.Decay(t - gate, 0.03f);
            output[i] = delayed * amp * velocity * Env.Smooth(t / 0.0015f);
        }
    }
}
