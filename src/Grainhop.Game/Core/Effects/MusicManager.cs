namespace Grainhop.Game.Core.Effects;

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

    /// <summary>Plays the track of the selected level; the one already playing is left alone.</summary>
    public void LevelStarted()
    {
        var gameplay = Gameplay.Instance;
        bool fogLevel = gameplay && gameplay.DoesLevelHasFog(gameplay.GetLevelNumber());
        var wanted = fogLevel ? fogmusic : music;
        var other = fogLevel ? music : fogmusic;
        if (!wanted || wanted.GameObject.ActiveSelf) return;
        if (other) other.GameObject.SetActive(false);
        wanted.GameObject.SetActive(true);
        wanted.Play();
    }
}
