/*
 * White noise passes a band-pass at a fixed centre, and an attack-decay envelope timed from the
 * note's start shapes it.
 */
namespace Grainhop.Sound.Voices;

/// <summary>Shaker or brush: band-passed noise with a soft swell rather than a hit.</summary>
public sealed class ShakerVoice(float centre = 6500f, float attack = 0.012f, float decay = 0.045f, uint seed = 53) : IVoice
{
    private readonly NoiseSource noise = new(seed);

    /// <summary>
    /// The attack counts too, since the swell delays the decay: 0.012 + 5 × 0.045 gives 0.237 s by
    /// default.
    /// </summary>
    public float TailSeconds => attack + decay * 5f;

    public void Render(Span<float> output, float frequency, int gateSamples, float velocity)
    {
        var band = Biquad.BandPass(centre, 1.1f);
        for (int i = 0; i < output.Length; i++)
        {
            float t = SynthConstants.Seconds(i);
            output[i] = band.Process(noise.White()) * Env.AttackDecay(t, attack, decay) * velocity;
        }
    }
}
