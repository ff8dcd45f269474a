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
        manager.music = Track(go, "Music");
        manager.fogmusic = Track(go, "FogMusic");
        return go;
    }

    private static AudioSource Track(GameObject parent, string name)
    {
        var go = GameObject.CreateTemplate(name);
        go.Transform.SetParent(parent.Transform, false);
        var source = go.AddComponent<AudioSource>();
        source.Loop = true;
        go.SetActive(false);
        return source;
    }
}
