namespace Grainhop.Sound.Voices;

/// <summary>Kick drum: a sine that dives from a punchy pitch to its body, plus a soft beater click.</summary>
public sealed class KickVoice(float punch = 160f, float body = 52f, float decay = 0.16f, float click = 0.3f, uint seed = 41) : IVoice
{
    private readonly NoiseSource noise = new(seed);

    public float TailSeconds => decay * 5f;

    public void Render(Span<float> output, float frequency, int gateSamples, float velocity)
    {
        var osc = new Oscillator();
        var clickTone = Biquad.BandPass(3200f, 0.8f);
        var dive = new Glide(punch, body, 0.07f);
        for (int i = 0; i < output.Length; i++)
        {
            float t = SynthConstants.Seconds(i);
            float f = dive.Next();
            float s = osc.Sine(f) * Env.AttackDecay(t, 0.0015f, decay);
            s += click * clickTone.Process(noise.White()) * Env.Decay(t, 0.004f);
            output[i] = MathF.Tanh(1.4f * s) * velocity;
        }
    }
}
