namespace Grainhop.Game.Core.Effects;

/// <summary>The music: a normal and a fog track for the levels and a Football track, each playing on across scene reloads.</summary>
public sealed class MusicManager : Behaviour
{
    public AudioSource music;
    public AudioSource fogMusic;
    public AudioSource? footballMusic;

    public void SetPitch(float value)
    {
        if (music) music.Pitch = value;
        if (fogMusic) fogMusic.Pitch = value;
    }

    /// <summary>Plays the track of the selected level (the fog track for a level in fog); the one already playing is left alone.</summary>
    public void LevelStarted(bool fogLevel)
    {
        PlayOnly(fogLevel ? fogMusic : music);
    }

    /// <summary>Plays the Football track, from its start when another was playing.</summary>
    public void FootballStarted() => PlayOnly(footballMusic);

    private void PlayOnly(AudioSource? wanted)
    {
        if (!wanted || wanted.GameObject.ActiveSelf) return;
        foreach (var other in new[] { music, fogMusic, footballMusic })
        {
            if (other && other != wanted) other.GameObject.SetActive(false);
        }
        wanted.GameObject.SetActive(true);
        wanted.Play();
    }
}
