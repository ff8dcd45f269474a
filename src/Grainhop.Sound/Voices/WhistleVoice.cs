/*
 * A sine and its quieter octave share one vibrato-bent pitch, with band-passed noise added, and a
 * gated envelope shapes the sum.
 */
namespace Grainhop.Sound.Voices;

/// <summary>A breathy whistle: nearly pure tone, a touch of octave, breath noise round the pitch, vibrato.</summary>
public sealed class WhistleVoice(float vibratoDepth = 0.007f, uint seed = 23) : IVoice
{
    private readonly NoiseSource noise = new(seed);

    public float TailSeconds => 0.15f;

    public void Render(Span<float> output, float frequency, int gateSamples, float velocity)
    {
        var tone = new Oscillator();
        var octave = new Oscillator();
        var vibrato = new SineRotor(5.2f);
        // The breath stays centred on the unbent note while the tone wavers around it.
        var breath = Biquad.BandPass(frequency, 4f);
        float gate = SynthConstants.Seconds(gateSamples);
        for (int i = 0; i < output.Length; i++)
        {
            float t = SynthConstants.Seconds(i);
            // The vibrato's ramp runs from 0.12 s to 0.37 s, so the note starts steady.
            float vib = 1f + vibratoDepth * Env.Smooth((t - 0.12f) / 0.25f) * vibrato.Next();
            float f = frequency * vib;
            float s = tone.Sine(f) + 0.12f * octave.Sine(f * 2f) + 0.5f * breath.Process(noise.White());
            output[i] = s * Env.Adsr(t, gate, 0.03f, 0.2f, 0.8f, 0.1f) * velocity;
        }
    }
}
