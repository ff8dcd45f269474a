using Grainhop.Content.Sound;

namespace Grainhop.Content;

/// <summary>
/// The music manager's template: the two looping tracks, each on its own object, both inactive until the
/// first level is selected.
/// </summary>
internal static class MusicTemplate
{
    public static GameObject Build()
    {
        var go = GameObject.CreateTemplate(nameof(MusicManager));
        var manager = go.AddComponent<MusicManager>();
        manager.music = Track(go, "Music", SoundNames.Music);
        manager.fogmusic = Track(go, "FogMusic", SoundNames.MusicFog);
        return go;
    }

    private static AudioSource Track(GameObject parent, string name, string music)
    {
        var go = GameObject.CreateTemplate(name);
        go.Transform.SetParent(parent.Transform, false);
        var source = go.AddComponent<AudioSource>();
        source.Loop = true;
        // The loops are rendered in the background; the track takes its loop when it is ready.
        var pending = go.AddComponent<PendingMusic>();
        pending.Source = source;
        pending.MusicName = music;
        go.SetActive(false);
        return source;
    }
}
