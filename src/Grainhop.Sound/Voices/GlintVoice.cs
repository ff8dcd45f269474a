namespace Grainhop.Sound.Voices;

/// <summary>A tiny struck glint: a pure tone with one inharmonic overtone, both dying fast. Cheap enough to scatter by the dozen.</summary>
public sealed class GlintVoice(float decay = 0.1f) : IVoice
{
    public float TailSeconds => decay * 3.5f;

    public void Render(Span<float> output, float frequency, int gateSamples, float velocity)
    {
        var tone = new SineRotor(frequency);
        var overtone = new SineRotor(frequency * 2.76f);
        var ring = new ExpDecay(decay, velocity);
        var sparkle = new ExpDecay(decay * 0.3f, 0.4f * velocity);
        int attack = SynthConstants.Samples(0.001f);
        for (int i = 0; i < output.Length; i++)
        {
            float s = tone.Next() * ring.Next() + overtone.Next() * sparkle.Next();
            output[i] = i < attack ? s * i / attack : s;
        }
    }
}
