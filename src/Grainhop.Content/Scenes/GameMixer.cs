namespace Grainhop.Content.Scenes;

/// <summary>
/// The game's audio mixer, one per engine so the persistent music and every scene's effects share it:
/// effects go to the "Shots" group ("ShotsVolume"), music to the "Music" group ("MusicVolume").
/// </summary>
internal sealed class GameMixer
{
    private GameMixer()
    {
        Mixer = new AudioMixer("Mixer");
        Shots = Mixer.AddGroup("Shots", "ShotsVolume");
        Music = Mixer.AddGroup("Music", "MusicVolume");
    }

    public AudioMixer Mixer { get; }

    public AudioMixerGroup Shots { get; }

    public AudioMixerGroup Music { get; }

    public static GameMixer Of(GameEngine engine) => engine.Services.GetOrAdd(static _ => new GameMixer());
}
