namespace Grainhop.Sound.Voices;

/// <summary>A tom (or a low "doum"): the note's pitch, bent down a little from the strike, with a breath of skin noise.</summary>
public sealed class TomVoice(float decay = 0.22f, uint seed = 61) : IVoice
{
    private readonly NoiseSource noise = new(seed);

    public float TailSeconds => decay * 5f;

    public void Render(Span<float> output, float frequency, int gateSamples, float velocity)
    {
        var osc = new Oscillator();
        var skin = Biquad.BandPass(frequency * 6f, 1f);
        var bend = new Glide(frequency * 1.45f, frequency, 0.05f);
        for (int i = 0; i < output.Length; i++)
        {
            float t = SynthConstants.Seconds(i);
            float f = bend.Next();
            float s = osc.Sine(f) * Env.AttackDecay(t, 0.002f, decay) + 0.25f * skin.Process(noise.White()) * Env.Decay(t, 0.015f);
            output[i] = s * velocity;
        }
    }
}
