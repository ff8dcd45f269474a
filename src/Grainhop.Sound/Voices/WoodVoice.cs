namespace Grainhop.Sound.Voices;

/// <summary>
/// A struck piece of wood (woodblock, rim, knock): a few damped modes at the inharmonic ratios of a bar,
/// each dying faster than the one below, plus the contact tick.
/// </summary>
public sealed class WoodVoice(float decay = 0.05f, uint seed = 59) : IVoice
{
    private static readonly float[] Ratios = [1f, 2.57f, 4.3f, 6.1f];
    private static readonly float[] Levels = [1f, 0.45f, 0.22f, 0.1f];
    private readonly NoiseSource noise = new(seed);

    public float TailSeconds => decay * 6f;

    public void Render(Span<float> output, float frequency, int gateSamples, float velocity)
    {
        var modes = new SineRotor[Ratios.Length];
        for (int k = 0; k < modes.Length; k++) modes[k] = new SineRotor(frequency * Ratios[k]);
        var tick = Biquad.BandPass(frequency * 5f, 1.5f);
        for (int i = 0; i < output.Length; i++)
        {
            float t = SynthConstants.Seconds(i);
            float s = 0f;
            for (int k = 0; k < modes.Length; k++)
            {
                s += Levels[k] * modes[k].Next() * Env.AttackDecay(t, 0.0006f, decay / (1f + k * 0.8f));
            }
            s += 0.5f * tick.Process(noise.White()) * Env.Decay(t, 0.003f);
            output[i] = s * velocity;
        }
    }
}
