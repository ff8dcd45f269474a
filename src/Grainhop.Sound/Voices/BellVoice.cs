namespace Grainhop.Sound.Voices;

/// <summary>
/// FM bell: the modulation index falls with the amplitude, so the strike is bright and the ring pure.
/// A ratio of 3.5 gives a church-bell clang, 2 a glockenspiel, 1.4 a glassy chime.
/// </summary>
public sealed class BellVoice(float decay = 0.8f, float ratio = 3.5f, float index = 2.5f) : IVoice
{
    private const float Attack = 0.002f;

    public float TailSeconds => decay * 3.5f;

    public void Render(Span<float> output, float frequency, int gateSamples, float velocity)
    {
        var carrier = new Oscillator();
        var modulator = new SineRotor(frequency * ratio);
        var shimmer = new SineRotor(frequency * 2.001f, 0.25);
        var ring = new ExpDecay(decay);
        var brightness = new ExpDecay(decay * 0.35f);
        var shimmerLevel = new ExpDecay(decay * 0.5f, 0.12f);
        var damp = new ExpDecay(decay * 0.7f);
        int attack = SynthConstants.Samples(Attack);
        for (int i = 0; i < output.Length; i++)
        {
            float amp = ring.Next() * velocity;
            if (i < attack) amp *= Env.Smooth((float)i / attack);
            if (i >= gateSamples) amp *= damp.Next();
            float depth = index * velocity * brightness.Next() + 0.15f;
            float s = carrier.SineWithOffset(frequency, depth * modulator.Next());
            s += shimmer.Next() * shimmerLevel.Next();
            output[i] = s * amp;
        }
    }
}
