namespace Grainhop.Content;

/// <summary>
/// The music manager's template: the looping tracks (the levels' two and Football's), each on its own
/// object, all inactive until the first level is selected or a Football run starts.
/// </summary>
internal static class MusicTemplate
{
    /// <summary>The template, its tracks playing through <paramref name="music"/> (the mixer's music group).</summary>
    public static GameObject Build(GameEngine engine, AudioMixerGroup? music = null)
    {
        var go = GameObject.CreateTemplate(engine, nameof(MusicManager));
        var manager = go.AddComponent<MusicManager>();
        manager.music = Track(go, "Music", SoundNames.Music, music);
        manager.fogMusic = Track(go, "FogMusic", SoundNames.MusicFog, music);
        manager.footballMusic = Track(go, "FootballMusic", SoundNames.MusicFootball, music);
        return go;
    }

    private static AudioSource Track(GameObject parent, string name, string music, AudioMixerGroup? group)
    {
        var go = GameObject.CreateTemplate(parent.Engine, name);
        go.Transform.SetParent(parent.Transform, false);
        var source = go.AddComponent<AudioSource>();
        source.Loop = true;
        source.OutputGroup = group;
        // The loops are rendered in the background; the track takes its loop when it is ready.
        var pending = go.AddComponent<PendingMusic>();
        pending.Source = source;
        pending.MusicName = music;
        go.SetActive(false);
        return source;
    }
}
