/*
 * Sums three sine partials and a filtered noise knock, each with its own decay, then applies
 * attack, release and velocity to the whole. Oscillators, filter and envelopes are made anew for
 * each note, while the noise source belongs to the voice.
 */
namespace Grainhop.Sound.Voices;

/// <summary>Marimba-like mallet: a round fundamental, a quickly dying fourth partial and a soft knock.</summary>
public sealed class MalletVoice(float decay = 0.45f, float brightness = 1f, uint seed = 11) : IVoice
{
    private readonly NoiseSource noise = new(seed);

    public float TailSeconds => decay * 3.5f;

    public void Render(Span<float> output, float frequency, int gateSamples, float velocity)
    {
        var fundamental = new SineRotor(frequency);
        var fourth = new SineRotor(frequency * 3.98f);
        var tenth = new SineRotor(frequency * 9.9f);
        var knock = Biquad.BandPass(frequency * 3f, 1.2f);
        var body = new ExpDecay(decay);
        var fourthLevel = new ExpDecay(decay * 0.18f, 0.3f * brightness);
        var tenthLevel = new ExpDecay(0.012f, 0.08f * brightness);
        var knockLevel = new ExpDecay(0.004f, 0.25f * brightness);
        var release = new ExpDecay(decay * 0.6f);
        int attack = SynthConstants.Samples(0.0015f);
        // By 40 ms the knock has run ten of its 4 ms decay times and the tenth partial over three
        // of its own, so the loop stops computing both.
        int knockLength = SynthConstants.Samples(0.04f);
        for (int i = 0; i < output.Length; i++)
        {
            float s = fundamental.Next() * body.Next();
            s += fourth.Next() * fourthLevel.Next();
            if (i < knockLength)
            {
                s += tenth.Next() * tenthLevel.Next();
                s += knock.Process(noise.White()) * knockLevel.Next();
            }
            if (i < attack) s *= Env.Smooth((float)i / attack);
            // The release is stepped only from the gate onwards, so its fall starts there, on top
            // of the body's own decay.
            if (i >= gateSamples) s *= release.Next();
            output[i] = s * velocity;
        }
    }
}
