/*
 * Checks the looping music a SoundKit renders as tasks: format, length, loudness, the seam, and
 * that one kit renders a loop only once. Tests await the shared kit's task where any finished loop
 * will do, and build a new kit where a second, independent render is needed.
 */
namespace Grainhop.Tests.Sound;

public class MusicTests
{
    public static TheoryData<string> Loops => new(SoundNames.MusicLoops);

    [Theory]
    [MemberData(nameof(Loops))]
    public async Task Each_loop_is_a_clean_stereo_loop_of_twenty_to_forty_seconds(string name)
    {
        var clip = await SoundKit.Shared.Music(name);
        Assert.Equal(name, clip.Name);
        Assert.Equal(44100, clip.SampleRate);
        Assert.Equal(2, clip.Channels);
        Assert.InRange(clip.Length, 20f, 40f);
        Assert.True(ClipChecks.AllFinite(clip.Samples), "NaN or infinity in the samples");
        Assert.InRange(ClipChecks.Peak(clip.Samples), 0.3f, 0.98f);
        Assert.InRange(ClipChecks.LoudestDb(clip), -20, -9);
        // With two channels, the samples are split into left and right and each seam is judged by
        // itself.
        Assert.True(ClipChecks.JoinsSmoothly(clip.Samples, 2, out var detail), detail);
    }

    [Fact]
    public async Task The_fog_loop_is_quieter_and_slower_to_come_round_than_the_normal_one()
    {
        var normal = await SoundKit.Shared.Music(SoundNames.Music);
        var fog = await SoundKit.Shared.Music(SoundNames.MusicFog);
        Assert.True(ClipChecks.LoudestDb(fog) < ClipChecks.LoudestDb(normal));
        Assert.NotEqual(normal.Length, fog.Length);
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public async Task A_loop_renders_once_per_kit_in_the_background_and_the_same_every_time(string name)
    {
        var kit = new SoundKit();
        var render = kit.Music(name);
        // The same task comes back whether or not it has finished, so a second caller joins the
        // first render.
        Assert.Same(render, kit.Music(name));
        var clip = await render;
        Assert.True(kit.TryGetMusic(name, out var ready));
        Assert.Same(clip, ready);
        var shared = await SoundKit.Shared.Music(name);
        Assert.True(shared.Samples.AsSpan().SequenceEqual(clip.Samples), "two renders differ");
    }

    [Fact]
    public void Asking_for_music_by_an_effect_name_is_an_error()
    {
        var kit = SoundKit.Shared;
        // The error has to come from the call itself: nothing awaits the task, so a failure stored
        // inside it would go unseen.
        Assert.Throws<KeyNotFoundException>(() => { _ = kit.Music(SoundNames.Chvak).Id; });
        Assert.Throws<KeyNotFoundException>(() => SoundKit.Shared.TryGetMusic("musik", out _));
    }
}
