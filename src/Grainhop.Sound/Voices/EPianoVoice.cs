/*
 * Per sample, a modulator at the carrier's own frequency offsets the carrier by a depth that falls
 * with time, then a strike envelope shapes the sum.
 */
namespace Grainhop.Sound.Voices;

/// <summary>Electric-piano tone from FM at ratio 1 (warm bark that mellows) plus a faint high tine.</summary>
public sealed class EPianoVoice(float decay = 0.9f) : IVoice
{
    public float TailSeconds => 0.3f;

    public void Render(Span<float> output, float frequency, int gateSamples, float velocity)
    {
        var carrier = new Oscillator();
        var modulator = new SineRotor(frequency);
        var tine = new SineRotor(frequency * 7f);
        float gate = SynthConstants.Seconds(gateSamples);
        for (int i = 0; i < output.Length; i++)
        {
            float t = SynthConstants.Seconds(i);
            // Velocity scales only the falling part: at velocity 1 the depth spans 1.55 down to
            // 0.25, so hard strikes are brighter as well as louder.
            float index = 0.25f + 1.3f * velocity * Env.Decay(t, 0.25f);
            float s = carrier.SineWithOffset(frequency, index * modulator.Next()) + 0.06f * tine.Next() * Env.Decay(t, 0.04f);
            float amp = Env.AttackDecay(t, 0.002f, decay);
            if (t > gate) amp *= Env.Decay(t - gate, 0.06f);
            output[i] = s * amp * velocity;
        }
    }
}
