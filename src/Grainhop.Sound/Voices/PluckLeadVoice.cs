/*
 * A pulse and a triangle an octave lower share one vibrato-bent pitch, then pass a closing
 * low-pass and a gated envelope.
 */
namespace Grainhop.Sound.Voices;

/// <summary>A soft pulse lead: its filter opens on the strike and closes to a mellow tone; late vibrato.</summary>
public sealed class PluckLeadVoice(float width = 0.3f, float brightness = 6f) : IVoice
{
    public float TailSeconds => 0.25f;

    public void Render(Span<float> output, float frequency, int gateSamples, float velocity)
    {
        var osc = new Oscillator();
        var sub = new Oscillator();
        var vibrato = new SineRotor(5.6f);
        var filter = new Biquad();
        float gate = SynthConstants.Seconds(gateSamples);
        for (int i = 0; i < output.Length; i++)
        {
            float t = SynthConstants.Seconds(i);
            // The vibrato's ramp runs from 0.18 s to 0.38 s into the note, and its full swing is
            // 0.6% of the pitch.
            float vib = 1f + 0.006f * Env.Smooth((t - 0.18f) / 0.2f) * vibrato.Next();
            float f = frequency * vib;
            // The cutoff follows the note, sinking from 7.5 towards 1.5 times its frequency at
            // default brightness.
            if ((i & 15) == 0) filter.SetLowPass(frequency * (1.5f + brightness * Env.Decay(t, 0.12f)), 0.9f);
            float s = 0.7f * osc.Pulse(f, width) + 0.3f * sub.Triangle(f * 0.5f);
            float amp = Env.Adsr(t, gate, 0.004f, 0.25f, 0.55f, 0.12f);
            output[i] = filter.Process(s) * amp * velocity;
        }
    }
}
