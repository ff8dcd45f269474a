namespace Grainhop.Sound.Voices;

/// <summary>Places notes of a voice into a longer buffer through one reused scratch span.</summary>
public sealed class VoicePlayer
{
    private float[] scratch = new float[SynthConstants.SampleRate];

    /// <summary>Adds one note at <paramref name="startSample"/>; whatever falls past the buffer is dropped.</summary>
    public void Add(float[] buffer, IVoice voice, int startSample, float frequency, float gateSeconds, float velocity, float gain = 1f)
    {
        int gate = Math.Max(1, SynthConstants.Samples(gateSeconds));
        int length = gate + SynthConstants.Samples(voice.TailSeconds);
        length = Math.Min(length, buffer.Length - startSample);
        if (length <= 0) return;
        var span = Scratch(length);
        voice.Render(span, frequency, gate, velocity);
        VoiceTail.FadeEnd(span, gate);
        for (int i = 0; i < length; i++) buffer[startSample + i] += span[i] * gain;
    }

    /// <summary>A cleared span of at least <paramref name="length"/> samples, grown on demand.</summary>
    public Span<float> Scratch(int length)
    {
        if (scratch.Length < length) scratch = new float[length];
        var span = scratch.AsSpan(0, length);
        span.Clear();
        return span;
    }
}
