/*
 * Checks how a PendingMusic component hands its loop to the AudioSource beside it once the shared
 * kit has rendered it. Track wires both on one object, and each test then awaits the music before
 * stepping a frame, because the clip is swapped during a step.
 */
namespace Grainhop.Tests.Sound;

public class PendingMusicTests
{
    private static (HeadlessHost Host, AudioSource Source) Track(bool playAtOnce)
    {
        var host = new HeadlessHost();
        // wired while inactive, as a template would be, then switched on
        var go = new GameObject(host.Engine, "Music");
        go.SetActive(false);
        var s = go.AddComponent<AudioSource>();
        s.Loop = true;
        go.AddComponent<PendingMusic>().MusicName = SoundNames.MusicFog;
        go.SetActive(true);
        if (playAtOnce) s.Play();
        var source = s;
        return (host, source);
    }

    [Fact]
    public async Task A_play_made_before_the_music_is_ready_is_kept_and_the_loop_takes_over()
    {
        var (host, source) = Track(playAtOnce: true);
        Assert.True(source.IsPlaying, "the silence placeholder should be playing");
        var music = await SoundKit.Shared.Music(SoundNames.MusicFog);
        host.Step();
        // Being the same object shows that the component takes its loop from the shared kit and
        // does not render another.
        Assert.Same(music, source.Clip);
        Assert.True(source.IsPlaying);
        Assert.False(source.GetComponent<PendingMusic>()!.Enabled);
    }

    [Fact]
    public async Task A_source_that_was_not_playing_gets_its_loop_but_stays_quiet()
    {
        var (host, source) = Track(playAtOnce: false);
        var music = await SoundKit.Shared.Music(SoundNames.MusicFog);
        host.Step();
        Assert.Same(music, source.Clip);
        Assert.False(source.IsPlaying);
    }
}
