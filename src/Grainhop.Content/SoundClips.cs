namespace Grainhop.Content;

/// <summary>The game's sound effects by name, for the scene builders.</summary>
internal static class SoundClips
{
    public static AudioClip? Get(string name) => Kits.Sound.HasEffect(name) ? Kits.Sound.Effect(name) : null;
}
