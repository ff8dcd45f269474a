/*
 * Filtered noise is shaped by one of two envelopes, chosen by the clap flag; only the snare adds a
 * pitched drum tone, which glides down to its resting pitch.
 */
namespace Grainhop.Sound.Voices;

/// <summary>Snare or clap: a short drum tone under bright noise; as a clap the noise comes in three quick slaps.</summary>
public sealed class SnareVoice(float tone = 190f, float decay = 0.11f, bool clap = false, float brightness = 1800f, float air = 9000f, uint seed = 43) : IVoice
{
    private readonly NoiseSource noise = new(seed);

    public float TailSeconds => decay * 5f;

    public void Render(Span<float> output, float frequency, int gateSamples, float velocity)
    {
        var drum = new Oscillator();
        var high = Biquad.HighPass(brightness, 0.7f);
        var soften = Biquad.LowPass(air);
        var bend = new Glide(tone * 1.4f, tone, 0.02f);
        for (int i = 0; i < output.Length; i++)
        {
            float t = SynthConstants.Seconds(i);
            float n = soften.Process(high.Process(noise.White()));
            float env;
            if (clap)
            {
                // three slaps 9 ms apart, then the room
                float slap = 0f;
                // Slaps start at 0, 9 and 18 ms. Taking the maximum keeps overlaps from stacking
                // up. Later slaps pass negative times at first, so the envelope must give nothing
                // audible there.
                for (int k = 0; k < 3; k++) slap = MathF.Max(slap, Env.AttackDecay(t - k * 0.009f, 0.0008f, 0.006f));
                // The longer room decay starts with the third slap, at 18 ms, and peaks lower.
                env = MathF.Max(slap, 0.8f * Env.AttackDecay(t - 0.018f, 0.001f, decay));
            }
            else
            {
                env = Env.AttackDecay(t, 0.001f, decay);
            }
            float s = n * env + (clap ? 0f : 0.6f * drum.Sine(bend.Next()) * Env.AttackDecay(t, 0.001f, 0.05f));
            output[i] = s * velocity;
        }
    }
}
