namespace Grainhop.Game.Core.Effects;

/// <summary>The level music: a normal and a fog track that keep playing across scene reloads.</summary>
public sealed class MusicManager : Behaviour
{
    public AudioSource music;
    public AudioSource fogMusic;

    public void SetPitch(float value)
    {
        if (music) music.Pitch = value;
        if (fogMusic) fogMusic.Pitch = value;
    }

    /// <summary>Plays the track of the selected level (the fog track for a level in fog); the one already playing is left alone.</summary>
    public void LevelStarted(bool fogLevel)
    {
        var wanted = fogLevel ? fogMusic : music;
        var other = fogLevel ? music : fogMusic;
        if (!wanted || wanted.GameObject.ActiveSelf) return;
        if (other) other.GameObject.SetActive(false);
        wanted.GameObject.SetActive(true);
        wanted.Play();
    }
}
