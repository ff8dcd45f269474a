namespace Grainhop.Game.Core.Effects;

/// <summary>The saved sound and music switches applied to the game's mixer: its two groups are on (0 dB) or silent.</summary>
public sealed class SoundSwitches : Behaviour
{
    private const float OnDb = 0f;
    private const float OffDb = -80f;

    public AudioMixer mixer;

    /// <summary>Sets the effects' and the music's volume from the saved switches (on while absent).</summary>
    public void Apply()
    {
        if (mixer is null) return;
        mixer.SetFloat("ShotsVolume", IsOn(SavedKeys.ShotsOn) ? OnDb : OffDb);
        mixer.SetFloat("MusicVolume", IsOn(SavedKeys.MusicOn) ? OnDb : OffDb);
    }

    private bool IsOn(SavedInt key) => !key.IsSavedIn(Settings) || Settings.GetInt(key.Name) == 1;
}
