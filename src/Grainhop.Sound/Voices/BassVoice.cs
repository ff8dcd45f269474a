/*
 * Renders one note per call from fresh oscillators and filter, so no state carries over between
 * notes; only the saw goes through the low-pass.
 */
namespace Grainhop.Sound.Voices;

/// <summary>A round bass: triangle and sine with a small pitch drop on the strike, which makes it bounce.</summary>
public sealed class BassVoice(float decay = 0.35f, float sustain = 0.45f, float growl = 0.25f) : IVoice
{
    /// <summary>
    /// Outlasts the 0.06 s release passed to Adsr.
    /// </summary>
    public float TailSeconds => 0.08f;

    public void Render(Span<float> output, float frequency, int gateSamples, float velocity)
    {
        var tri = new Oscillator();
        var sine = new Oscillator();
        var saw = new Oscillator();
        var tone = Biquad.LowPass(frequency * 4f, 0.7f);
        float gate = SynthConstants.Seconds(gateSamples);
        for (int i = 0; i < output.Length; i++)
        {
            float t = SynthConstants.Seconds(i);
            // Starts 6 % sharp and settles: 100 Hz begins at 106 and is near 102.2 after 15 ms.
            float f = frequency * (1f + 0.06f * Env.Decay(t, 0.015f));
            float s = 0.5f * tri.Triangle(f) + 0.6f * sine.Sine(f) + growl * tone.Process(saw.Saw(f));
            output[i] = s * Env.Adsr(t, gate, 0.003f, decay, sustain, 0.06f) * velocity;
        }
    }
}
