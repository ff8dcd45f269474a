/*
 * Each hit mixes fixed-pitch squares with noise, runs the sum through a band-pass and then a
 * high-pass, and shapes it with one short envelope.
 */
namespace Grainhop.Sound.Voices;

/// <summary>Hi-hat: six square waves at clashing pitches (a metallic cluster) and noise, high-passed.</summary>
public sealed class HatVoice(float decay = 0.035f, uint seed = 47) : IVoice
{
    private static readonly float[] Metal = [205.3f, 304.4f, 369.6f, 522.7f, 540f, 800f];
    private readonly NoiseSource noise = new(seed);

    public float TailSeconds => decay * 6f;

    public void Render(Span<float> output, float frequency, int gateSamples, float velocity)
    {
        var squares = new Oscillator[Metal.Length];
        // Start values run 0, 0.17, 0.34 up to 0.85, so the squares do not all begin alike.
        for (int k = 0; k < squares.Length; k++) squares[k] = new Oscillator(0.17 * k);
        var band = Biquad.BandPass(9000f, 0.9f);
        var high = Biquad.HighPass(6500f, 0.7f);
        for (int i = 0; i < output.Length; i++)
        {
            float t = SynthConstants.Seconds(i);
            float metal = 0f;
            // Pitch comes from the table, not the note: 205.3 gives 821.2 Hz and 800 gives 3200
            // Hz.
            for (int k = 0; k < squares.Length; k++) metal += squares[k].Square(Metal[k] * 4f);
            float s = high.Process(band.Process(metal * 0.2f + noise.White()));
            output[i] = s * Env.AttackDecay(t, 0.0007f, decay) * velocity;
        }
    }
}
