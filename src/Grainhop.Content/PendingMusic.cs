namespace Grainhop.Content;

/// <summary>
/// Gives an audio source its music loop as soon as the loop has been rendered. Until then the source holds
/// a short silence, so a Play() made before the music is ready is not lost: when the loop arrives it takes
/// over and starts from its beginning if the source was playing.
/// </summary>
public sealed class PendingMusic : Behaviour
{
    /// <summary>The source to feed; when left empty, the audio source on the same object.</summary>
    public AudioSource? Source;

    public string MusicName = SoundNames.Music;

    protected override void OnEnable() => Bind();

    protected override void Update() => Bind();

    private void Bind()
    {
        if (!Source) Source = GetComponent<AudioSource>();
        if (!Source) return;
        if (Source.Clip is null) Source.Clip = SoundKit.Silence;
        if (!SoundKit.For(Engine).TryGetMusic(MusicName, out var clip)) return;
        bool wasPlaying = Source.IsPlaying;
        Source.Clip = clip;
        if (wasPlaying) Source.Play();
        Enabled = false;
    }
}
