/*
 * Checks audio sources and mixer levels by running a headless engine for a set number of frames
 * and reading back what the source reports. The source tests start from Playing, which builds one
 * object whose source is already playing, then step the host and read IsPlaying, Position or
 * PlaySerial. A frame lasts 1/16 s, so frame counts turn into exact times. The mixer tests need no
 * host: they set a parameter by name and read the gain of a group.
 */
namespace Grainhop.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// At 1000 samples a second the array length is the duration in milliseconds: 0.5 s gives 500
    /// samples.
    /// </summary>
    private static AudioClip Clip(float seconds) => new("beep", new float[(int)(seconds * 1000)], sampleRate: 1000);

    /// <summary>
    /// Play is called before any frame has run, so the caller's first Step already counts towards
    /// the clip: frame 16 is the one that reaches 1 s.
    /// </summary>
    private static (HeadlessHost Host, AudioSource Source) Playing(float clipSeconds, float pitch, bool loop)
    {
        var host = new HeadlessHost(frameTime: 0.0625f); // a whole number of ticks
        var s = new GameObject(host.Engine, "Speaker").AddComponent<AudioSource>();
        s.Clip = Clip(clipSeconds);
        s.Pitch = pitch;
        s.Loop = loop;
        s.Play();
        var source = s;
        return (host, source);
    }

    /// <summary>
    /// The source stops on the frame that reaches length / pitch. At pitch 2 the clip lasts 0.5 s,
    /// or 8 frames, so frame 7 still plays and frame 8 ends it; at pitch 0.5 it lasts 32 frames.
    /// </summary>
    [Theory]
    // clip length 1 s, frames of 1/16 s: the last frame that still plays
    [InlineData(1f, 15)]
    [InlineData(2f, 7)]
    [InlineData(0.5f, 31)]
    public void PlayingEndsAfterTheClipLengthDividedByPitch(float pitch, int lastPlayingFrame)
    {
        var (host, source) = Playing(1f, pitch, loop: false);
        host.Step(lastPlayingFrame);
        Assert.True(source.IsPlaying);
        host.Step();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ALoopingSourceKeepsPlayingAndWrapsItsPosition()
    {
        var (host, source) = Playing(1f, 1f, loop: true);
        host.Step(40); // 2.5 s
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Position, 3);
    }

    [Fact]
    public void GameTimeScaleDoesNotSlowSound()
    {
        var (host, source) = Playing(1f, 1f, loop: false);
        // After 17 frames the scaled game time is only about 0.53 s, so a source that followed it
        // would still be playing.
        host.Engine.Time.TimeScale = 0.5f;
        host.Step(17); // a little over 1 s
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void StopAndDisableEndPlayingAndPlayRestarts()
    {
        var (host, source) = Playing(1f, 1f, loop: false);
        host.Step(5);
        source.Stop();
        Assert.False(source.IsPlaying);
        // Read after Stop, so the rise of one checked below comes from Play alone.
        int serial = source.PlaySerial;
        source.Play();
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Position);
        Assert.Equal(serial + 1, source.PlaySerial);
        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
    }

    public enum Silenced { RanToItsEnd, Stopped, Hidden }

    [Theory]
    [InlineData(Silenced.RanToItsEnd)]
    [InlineData(Silenced.Stopped)]
    [InlineData(Silenced.Hidden)]
    public void A_source_played_again_after_falling_silent_plays_the_clip_through_once_more(Silenced how)
    {
        var (host, source) = Playing(1f, 1f, loop: false);
        // 20 frames are 1.25 s, past the end of the clip; 5 frames leave it about a third of the
        // way through for the other two cases to cut short.
        host.Step(how == Silenced.RanToItsEnd ? 20 : 5);
        if (how == Silenced.Stopped) source.Stop();
        if (how == Silenced.Hidden)
        {
            source.GameObject.SetActive(false);
            host.Step();
            source.GameObject.SetActive(true);
        }
        host.Step(3);
        source.Play();
        host.Step(15);
        // Exactly 15 frames of progress shows that the replay began at zero and carried nothing
        // over from the first play or the silent frames.
        Assert.Equal(15 / 16f, source.Position, 4);
        host.Step();
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// The gain is 10 to the power of dB / 20, so -20 dB gives 0.1. At -80 dB that would be 0.0001,
    /// which equals 0 at the three decimals compared.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    [InlineData(6.0206f, 2f)]
    public void MixerLevelsInDecibelsBecomeGainFactors(float db, float gain)
    {
        var mixer = new AudioMixer("Main");
        var group = mixer.AddGroup("Music", "MusicVolume");
        Assert.True(mixer.SetFloat("MusicVolume", db));
        Assert.Equal(gain, group.Gain, 3);
    }

    [Fact]
    public void UnknownMixerParametersAreRefusedAndGroupsWithoutOneStayAtUnity()
    {
        var mixer = new AudioMixer("Main");
        var plain = mixer.AddGroup("Effects", null);
        // An unknown name is reported by the return value, not by an exception.
        Assert.False(mixer.SetFloat("Nope", -80f));
        Assert.Equal(1f, plain.Gain);
    }
}
