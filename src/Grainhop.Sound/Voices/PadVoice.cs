/*
 * Three saws and a sine at the note's pitch are mixed, filtered by a low-pass whose cutoff is
 * moved slowly, and shaped by a gate-driven envelope.
 */
namespace Grainhop.Sound.Voices;

/// <summary>Slow warm pad: three detuned saws and a sine under a low-pass that breathes.</summary>
public sealed class PadVoice(float attack = 0.9f, float release = 1.4f, float cutoff = 1400f) : IVoice
{
    private static readonly float[] Detune = [0.9953f, 1f, 1.0047f];

    public float TailSeconds => release;

    public void Render(Span<float> output, float frequency, int gateSamples, float velocity)
    {
        var saws = new Oscillator[Detune.Length];
        for (int k = 0; k < saws.Length; k++) saws[k] = new Oscillator(0.31 * k);
        var sub = new SineRotor(frequency);
        var breathe = new SineRotor(0.23f, 0.75);
        var filter = new Biquad();
        float gate = SynthConstants.Seconds(gateSamples);
        for (int i = 0; i < output.Length; i++)
        {
            float t = SynthConstants.Seconds(i);
            // Stepped on every sample, even when the filter is not retuned, so the sweep keeps its
            // 0.23 Hz rate.
            float sweep = breathe.Next();
            // Retuning every 32 samples saves work, and i = 0 sets the filter before its first
            // use. With sweep 0, velocity 1 gives the full cutoff and velocity 0 gives 60% of it.
            if ((i & 31) == 0) filter.SetLowPass(cutoff * (1f + 0.35f * sweep) * (0.6f + 0.4f * velocity), 0.8f);
            float s = 0f;
            for (int k = 0; k < saws.Length; k++) s += saws[k].Saw(frequency * Detune[k]);
            s = s * 0.3f + 0.4f * sub.Next();
            output[i] = filter.Process(s) * Env.Adsr(t, gate, attack, 1f, 0.85f, release) * velocity;
        }
    }
}
