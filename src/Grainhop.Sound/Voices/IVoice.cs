namespace Grainhop.Sound.Voices;

/// <summary>An instrument that renders one note at a time into a buffer it is handed.</summary>
public interface IVoice
{
    /// <summary>How long a note keeps sounding after its gate closes.</summary>
    float TailSeconds { get; }

    /// <summary>
    /// Writes (not adds) one note into <paramref name="output"/> from its start; the note is held for
    /// <paramref name="gateSamples"/> and rings out over the rest of the span.
    /// </summary>
    void Render(Span<float> output, float frequency, int gateSamples, float velocity);
}
