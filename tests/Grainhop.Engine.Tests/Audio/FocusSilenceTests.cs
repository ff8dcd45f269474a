/*
 * Checks that sound is muted while the player is away and that each absence asks for one pause.
 * The first test plugs a recording backend into the audio system and reads the latest master
 * volume handed to it after each focus change. The second drives a FocusService without an engine
 * and counts its event.
 */
namespace Grainhop.Engine.Tests.Audio;

public class FocusSilenceTests
{
    private sealed class Recorder : IAudioBackend
    {
        public readonly List<float> Volumes = new();

        public void Sync(IReadOnlyList<AudioSource> sources, float masterVolume) => Volumes.Add(masterVolume);

        public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale) { }
    }

    [Fact]
    public void The_game_falls_silent_the_moment_the_player_leaves_and_sounds_again_on_return()
    {
        var host = new HeadlessHost();
        var backend = new Recorder();
        var audio = AudioSystem.Of(host.Engine);
        audio.Backend = backend;
        audio.MasterVolume = 0.7f;
        host.Step();
        Assert.Equal(0.7f, backend.Volumes[^1]);

        // heard without a frame: a host stops stepping while its window is hidden
        host.Engine.Focus.Set(hasFocus: true, isHidden: true);
        // Being hidden mutes by itself, even with the focus still reported as held.
        Assert.Equal(0f, backend.Volumes[^1]);
        host.Engine.Focus.Set(hasFocus: false, isHidden: false);
        host.Step();
        Assert.Equal(0f, backend.Volumes[^1]);

        host.Engine.Focus.Set(hasFocus: true, isHidden: false);
        // The volume set before the absence comes back without being set again, and without a
        // frame.
        Assert.Equal(0.7f, backend.Volumes[^1]);
    }

    [Fact]
    public void A_pause_is_asked_for_once_per_absence()
    {
        var focus = new FocusService();
        int asked = 0;
        focus.PauseRequested += () => asked++;
        focus.Set(false, false);
        focus.Set(false, true); // minimised after losing the focus: the same absence
        Assert.Equal(1, asked);
        focus.Set(true, false);
        focus.Set(true, false);
        Assert.Equal(1, asked);
        // Hidden while focused also counts as away, and the return in between makes this a second
        // absence.
        focus.Set(true, true);
        Assert.Equal(2, asked);
    }
}
