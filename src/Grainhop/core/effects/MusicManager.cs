namespace Grainhop;

/// <summary>The level music: a normal and a fog track that keep playing across scene reloads.</summary>
public sealed class MusicManager : BaseGameManager<MusicManager>
{
    public AudioSource music;
    public AudioSource fogmusic;

    public void SetPitch(float value)
    {
        if (music) music.Pitch = value;
        if (fogmusic) fogmusic.Pitch = value;
    }

    public void LevelStarted() { }
}
