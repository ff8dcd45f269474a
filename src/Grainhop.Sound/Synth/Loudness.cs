namespace Grainhop.Sound.Synth;

/// <summary>
/// Loudness levels of the kit (RMS of the loudest 50 ms, dBFS), so effects sit together: blasts on top,
/// the everyday peck and munch in the middle, UI ticks and footsteps well below.
/// </summary>
public static class Loudness
{
    public const float Blast = -7.5f;
    public const float Strong = -9.5f;
    public const float Normal = -11f;
    public const float Gentle = -13f;
    public const float Soft = -15f;
    public const float Quiet = -18f;
    public const float Whisper = -21f;

    /// <summary>The music under the effects.</summary>
    public const float Music = -12.5f;
}
