namespace Grainhop.Sound.Voices;

/// <summary>Notes are rendered only as long as their voice's tail; this fades the cut so it never clicks.</summary>
public static class VoiceTail
{
    /// <summary>Linear fade over the last quarter of what rings after the gate.</summary>
    public static void FadeEnd(Span<float> note, int gateSamples)
    {
        int ring = note.Length - gateSamples;
        int fade = Math.Max(ring / 4, Math.Min(64, note.Length));
        int from = note.Length - fade;
        for (int i = 0; i < fade; i++) note[from + i] *= 1f - (i + 1f) / fade;
    }
}
