namespace Grainhop.Sound.Synth;

public static class SynthConstants
{
    /// <summary>Every clip of the kit is made at CD rate.</summary>
    public const int SampleRate = 44100;

    public const float SecondsPerSample = 1f / SampleRate;

    public static int Samples(float seconds) => (int)MathF.Round(seconds * SampleRate);

    public static float Seconds(int sample) => sample * SecondsPerSample;

    /// <summary>Equal-tempered frequency of a MIDI note (69 = A4 = 440 Hz).</summary>
    public static float MidiToFrequency(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);
}
