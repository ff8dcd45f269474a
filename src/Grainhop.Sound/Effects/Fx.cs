namespace Grainhop.Sound.Effects;

/// <summary>Shared small steps of the effect recipes.</summary>
internal static class Fx
{
    public static float[] Buffer(float seconds) => new float[SynthConstants.Samples(seconds)];

    public static float T(int sample) => sample * SynthConstants.SecondsPerSample;

    /// <summary>Adds one note of a voice at <paramref name="atSeconds"/>.</summary>
    public static void Play(float[] buffer, VoicePlayer player, IVoice voice, float atSeconds, float frequency, float gate, float velocity, float gain = 1f) =>
        player.Add(buffer, voice, SynthConstants.Samples(atSeconds), frequency, gate, velocity, gain);

    public static float Note(string pitch) => SynthConstants.MidiToFrequency(Music.Notation.Midi(pitch));

    /// <summary>Soft saturation: rounds peaks the way an overdriven speaker would, adding warmth.</summary>
    public static void Saturate(float[] buffer, float drive)
    {
        float norm = 1f / MathF.Tanh(drive);
        for (int i = 0; i < buffer.Length; i++) buffer[i] = MathF.Tanh(drive * buffer[i]) * norm;
    }

    public static void LowPass(float[] buffer, float cutoff, float q = 0.7071f)
    {
        var f = Biquad.LowPass(cutoff, q);
        for (int i = 0; i < buffer.Length; i++) buffer[i] = f.Process(buffer[i]);
    }

    public static void HighPass(float[] buffer, float cutoff, float q = 0.7071f)
    {
        var f = Biquad.HighPass(cutoff, q);
        for (int i = 0; i < buffer.Length; i++) buffer[i] = f.Process(buffer[i]);
    }
}

/// <summary>
/// Crackle: a handful of tiny noise grains at random moments, bunched towards the start. The envelope is
/// drawn once into a table and read per sample by the recipes, which multiply it onto filtered noise.
/// </summary>
internal sealed class Crackle
{
    private readonly float[] envelope;

    public Crackle(NoiseSource noise, int count, float from, float to, float tau, float fade = 1f)
    {
        int grainLength = SynthConstants.Samples(tau * 8f);
        envelope = new float[SynthConstants.Samples(to) + grainLength + 1];
        for (int k = 0; k < count; k++)
        {
            float u = noise.Next01();
            int start = SynthConstants.Samples(from + (to - from) * u * u);
            float level = noise.Range(0.35f, 1f) * (1f - fade * 0.7f * u);
            for (int i = 0; i < grainLength && start + i < envelope.Length; i++)
            {
                float e = level * Env.AttackDecay(Fx.T(i), 0.0003f, tau);
                if (e > envelope[start + i]) envelope[start + i] = e;
            }
        }
    }

    public float Envelope(float t)
    {
        int i = (int)(t * SynthConstants.SampleRate);
        return (uint)i < (uint)envelope.Length ? envelope[i] : 0f;
    }
}
