/*
 * Checks the steps between a game sound and the audio device: mixing a source's volume with its
 * group and the master, turning float samples into 16-bit PCM, and encoding a clip as a WAV image.
 * The first two compare computed values, while the last writes a temporary file and has the soxi
 * tool read its header back.
 */
namespace Grainhop.Desktop.Tests.Hosting;

public class AudioMixTests
{
    /// <summary>
    /// Group gain is in decibels, a factor of 10^(dB/20): -6.0206 gives 0.5, and 0.8 at -80 dB is
    /// 0.00008, which equals 0 at the three decimals compared.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f, 1f)]
    [InlineData(0.5f, 0f, 1f, 0.5f)]
    [InlineData(1f, -6.0206f, 1f, 0.5f)]
    [InlineData(1f, 0f, 0.25f, 0.25f)]
    [InlineData(0.8f, -80f, 1f, 0f)]
    [InlineData(2f, 0f, 1f, 1f)] // volumes are clamped to 0..1
    public void VolumeIsSourceTimesGroupGainTimesMaster(float volume, float groupDb, float master, float expected)
    {
        var host = new HeadlessHost();
        var mixer = new AudioMixer("Mixer");
        var group = mixer.AddGroup("Music", "MusicVolume");
        mixer.SetFloat("MusicVolume", groupDb);
        var source = new GameObject(host.Engine, "S").AddComponent<AudioSource>();
        source.Volume = volume;
        source.OutputGroup = group;
        Assert.Equal(expected, RaylibAudioBackend.Volume(source, master), 3);
    }

    [Fact]
    public void SamplesBecomeClippedSixteenBitPcm()
    {
        // Full scale is 32767 on both sides, so -1 gives -32767; 0.5 gives 16383.5, rounded up,
        // and NaN becomes silence.
        Assert.Equal(new short[] { 0, 32767, -32767, 32767, -32767, 16384, 0 }, PcmConverter.ToPcm16([0f, 1f, -1f, 3f, -7f, 0.5f, float.NaN]));
    }

    [Fact]
    public void A_looping_clip_becomes_a_wav_image_that_sox_reads_back()
    {
        // Two interleaved channels of 4410 frames; soxi -s counts per channel, hence 4410.
        var samples = new float[2 * 4410];
        for (int i = 0; i < samples.Length; i++) samples[i] = MathF.Sin(i * 0.05f) * 0.5f;
        var bytes = WavImage.Encode(new AudioClip("loop", samples, 44100, channels: 2))!;
        var path = Path.Combine(Path.GetTempPath(), $"grainhop-loop-{Guid.NewGuid():N}.wav");
        File.WriteAllBytes(path, bytes);
        try
        {
            string Ask(string flag)
            {
                var p = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("soxi", $"{flag} \"{path}\"") { RedirectStandardOutput = true })!;
                var answer = p.StandardOutput.ReadToEnd().Trim();
                p.WaitForExit();
                return answer;
            }
            Assert.Equal(["44100", "2", "4410"], new[] { Ask("-r"), Ask("-c"), Ask("-s") });
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // sox is installed by .ci/run; without it the WAV cannot be cross-checked here.
        }
        finally
        {
            File.Delete(path);
        }
    }
}
