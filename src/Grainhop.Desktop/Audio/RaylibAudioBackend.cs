using Raylib_cs;

namespace Grainhop.Desktop.Audio;

/// <summary>
/// Plays the engine's sources through raylib. A clip becomes one sound (16-bit PCM); every playing source
/// gets its own alias of it so sources overlap; one-shots take a free alias from a small pool per clip.
/// Volume = source volume × its mixer group's gain × master volume. Looping sources (music, hums) play as
/// streams that wrap inside the mixer, so their loops join without a gap. Without an audio device nothing
/// plays.
/// </summary>
internal sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private const int OneShotVoicesPerClip = 8;

    /// <summary>
    /// What one source holds in raylib: an alias or a loop stream, never both. Clip is null exactly
    /// when neither is held, and Release relies on that.
    /// </summary>
    private sealed class Voice
    {
        public Sound Alias;
        public LoopStream? Loop;
        public AudioClip? Clip;
        /// <summary>
        /// The source's serial last acted on. It goes back to -1 with each new clip, so any other
        /// serial on a playing source counts as a fresh start.
        /// </summary>
        public int PlaySerial = -1;
        public bool Playing;
        public long SeenFrame;
    }

    /// <summary>
    /// Owns the loaded samples. The aliases in voices and oneShots only borrow them, so a sound
    /// must outlive its aliases. Keys compare by identity, so two clips with equal content load
    /// separately.
    /// </summary>
    private readonly Dictionary<AudioClip, Sound> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, Voice> voices = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, List<Sound>> oneShots = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> gone = new();
    /// <summary>
    /// Clips that failed to load or to open as a loop. Both paths check it, so a failure in either
    /// one silences the clip in both.
    /// </summary>
    private readonly HashSet<AudioClip> unplayable = new(ReferenceEqualityComparer.Instance);
    private readonly Action<string> log;
    private long frame;

    private RaylibAudioBackend(Action<string> log) => this.log = log;

    /// <summary>Opens the audio device; null (and a log line) when there is none, so the game runs silent.</summary>
    public static RaylibAudioBackend? TryOpen(Action<string> log)
    {
        // The native library is bound at the first call into it, so a missing library or function
        // shows up here as an exception.
        try
        {
            Raylib.InitAudioDevice();
            if (!Raylib.IsAudioDeviceReady())
            {
                log("No audio device: the game runs without sound.");
                return null;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            log($"Audio is unavailable ({e.Message}): the game runs without sound.");
            return null;
        }
        return new RaylibAudioBackend(log);
    }

    public void Sync(IReadOnlyList<AudioSource> sources, float masterVolume)
    {
        frame++;
        for (int i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            // Skipped before SeenFrame is stamped, so a source that has lost its clip has its
            // voice released at the end of this pass.
            if (source.Clip is not { } clip) continue;
            if (!voices.TryGetValue(source, out var voice))
            {
                voice = new Voice();
                voices.Add(source, voice);
            }
            // Stamped ahead of every early exit below, so a source with an unplayable clip keeps
            // its empty voice instead of being dropped and added again each time.
            voice.SeenFrame = frame;
            if (source.Loop)
            {
                SyncLoop(source, voice, clip, masterVolume);
                continue;
            }
            // The source no longer loops. Release also clears Clip, so the next test binds an
            // alias even when the clip is the same.
            if (voice.Loop is not null) Release(voice);
            if (voice.Clip != clip)
            {
                Release(voice);
                if (!TryAlias(clip, out voice.Alias)) continue;
                voice.Clip = clip;
                voice.PlaySerial = -1;
            }
            Raylib.SetSoundVolume(voice.Alias, Volume(source, masterVolume));
            Raylib.SetSoundPitch(voice.Alias, MathF.Max(0.01f, source.Pitch));
            if (!source.IsPlaying)
            {
                if (voice.Playing) Raylib.StopSound(voice.Alias);
                voice.Playing = false;
                // The serial is adopted while silent too, so only a serial that changes after this
                // starts the sound.
                voice.PlaySerial = source.PlaySerial;
                continue;
            }
            // With 3 stored and 4 on the source the sound starts and 4 is stored; on later passes
            // 4 equals 4 and it runs on, or stays finished, without restarting.
            if (voice.PlaySerial != source.PlaySerial)
            {
                Raylib.PlaySound(voice.Alias); // from the start, even when it was playing
                voice.PlaySerial = source.PlaySerial;
                voice.Playing = true;
            }
        }
        // sources disabled or destroyed since the last frame fall silent
        gone.Clear();
        foreach (var (source, voice) in voices)
        {
            if (voice.SeenFrame != frame) gone.Add(source);
        }
        // Releasing waits until the walk over voices is done, so the dictionary is not changed
        // while it is being enumerated.
        foreach (var source in gone)
        {
            Release(voices[source]);
            voices.Remove(source);
        }
    }

    private void SyncLoop(AudioSource source, Voice voice, AudioClip clip, float masterVolume)
    {
        // True for a new voice, for one that held an alias and for a changed clip; Release copes
        // with all three, doing nothing when the voice is empty.
        if (voice.Loop is null || voice.Clip != clip)
        {
            Release(voice);
            if (unplayable.Contains(clip)) return;
            voice.Loop = LoopStream.TryOpen(clip, log);
            if (voice.Loop is null)
            {
                unplayable.Add(clip);
                return;
            }
            voice.Clip = clip;
            voice.PlaySerial = -1;
        }
        var loop = voice.Loop;
        loop.SetVolume(Volume(source, masterVolume));
        loop.SetPitch(MathF.Max(0.01f, source.Pitch));
        if (!source.IsPlaying)
        {
            if (voice.Playing) loop.Stop();
            voice.Playing = false;
            voice.PlaySerial = source.PlaySerial;
            return;
        }
        if (voice.PlaySerial != source.PlaySerial)
        {
            loop.PlayFromStart();
            voice.PlaySerial = source.PlaySerial;
            voice.Playing = true;
        }
        // Reached only while playing. raylib refills a stream's buffers in this call, so a loop
        // that is not updated runs dry.
        loop.Update();
    }

    /// <summary>Feeds the playing loops between frames, while the frame limiter waits (a stream holds about 66 ms).</summary>
    public void FeedLoops()
    {
        foreach (var voice in voices.Values)
        {
            if (voice.Playing && voice.Loop is { } loop) loop.Update();
        }
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale)
    {
        if (!oneShots.TryGetValue(clip, out var pool))
        {
            pool = new List<Sound>(2);
            oneShots.Add(clip, pool);
        }
        Sound voice = default;
        bool found = false;
        foreach (var s in pool)
        {
            if (!Raylib.IsSoundPlaying(s))
            {
                voice = s;
                found = true;
                break;
            }
        }
        if (!found)
        {
            if (pool.Count >= OneShotVoicesPerClip) return; // enough of this one already
            if (!TryAlias(clip, out voice)) return;
            pool.Add(voice);
        }
        var audio = AudioSystem.Of(source.Engine);
        Raylib.SetSoundVolume(voice, Volume(source, audio.MasterVolume) * Math.Clamp(volumeScale, 0f, 1f));
        Raylib.SetSoundPitch(voice, MathF.Max(0.01f, source.Pitch));
        Raylib.PlaySound(voice);
    }

    /// <summary>
    /// A source without a group counts as gain 1. Source and master volume are clamped to 0..1 but
    /// the gain is not: 0.5 × 0.8 × 1 gives 0.4.
    /// </summary>
    internal static float Volume(AudioSource source, float masterVolume)
    {
        float gain = source.OutputGroup?.Gain ?? 1f;
        return Math.Clamp(source.Volume, 0f, 1f) * gain * Math.Clamp(masterVolume, 0f, 1f);
    }

    /// <summary>
    /// Loads the clip's sound on first use and keeps it until Dispose; later calls only add another
    /// alias to it.
    /// </summary>
    private bool TryAlias(AudioClip clip, out Sound alias)
    {
        alias = default;
        if (unplayable.Contains(clip)) return false;
        if (!sounds.TryGetValue(clip, out var sound))
        {
            if (!TryLoad(clip, out sound))
            {
                unplayable.Add(clip); // tried once; a broken clip stays silent without retrying every frame
                return false;
            }
            sounds.Add(clip, sound);
        }
        alias = Raylib.LoadSoundAlias(sound);
        return true;
    }

    private unsafe bool TryLoad(AudioClip clip, out Sound sound)
    {
        sound = default;
        int channels = Math.Max(1, clip.Channels);
        // an effect's samples are wanted only for this copy: a clip kept on disk is read, not kept
        var samples = clip.FetchSamples();
        // Whole frames only: 7 stereo samples make 3 frames and the odd one is ignored. A clip
        // with no full frame fails without a log line.
        int frames = samples.Length / channels;
        if (frames == 0) return false;
        var pcm = PcmConverter.ToPcm16(samples);
        // Pinned so the garbage collector cannot move the array while raylib reads it through the
        // raw pointer.
        fixed (short* p = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)frames, // raylib counts frames here (samples of all channels at one instant)
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)channels,
                Data = p,
            };
            sound = Raylib.LoadSoundFromWave(wave); // copies the samples
        }
        if (!Raylib.IsSoundValid(sound))
        {
            log($"Clip '{clip.Name}' could not be made into a sound.");
            return false;
        }
        return true;
    }

    /// <summary>
    /// Can be called repeatedly, since a null Clip returns at once. PlaySerial is left alone;
    /// whoever binds the next clip resets it.
    /// </summary>
    private static void Release(Voice voice)
    {
        if (voice.Clip is null) return;
        if (voice.Loop is not null)
        {
            voice.Loop.Dispose();
            voice.Loop = null;
        }
        else
        {
            Raylib.StopSound(voice.Alias);
            Raylib.UnloadSoundAlias(voice.Alias);
        }
        voice.Clip = null;
        voice.Playing = false;
    }

    /// <summary>
    /// Order matters: aliases go before the sounds whose samples they share, and the device closes
    /// after both.
    /// </summary>
    public void Dispose()
    {
        foreach (var v in voices.Values) Release(v);
        voices.Clear();
        foreach (var pool in oneShots.Values)
        {
            foreach (var s in pool) Raylib.UnloadSoundAlias(s);
        }
        oneShots.Clear();
        foreach (var s in sounds.Values) Raylib.UnloadSound(s);
        sounds.Clear();
        Raylib.CloseAudioDevice();
    }
}

/// <summary>Float samples (-1..1) to 16-bit PCM, clipped.</summary>
internal static class PcmConverter
{
    public static short[] ToPcm16(ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            // NaN needs its own test because Math.Clamp passes it through.
            float s = float.IsNaN(samples[i]) ? 0f : Math.Clamp(samples[i], -1f, 1f);
            // Scaling by 32767 keeps both ends in range: 1 gives 32767 and -1 gives -32767, so the
            // cast cannot overflow.
            pcm[i] = (short)MathF.Round(s * 32767f);
        }
        return pcm;
    }
}

/// <summary>
/// A looping clip played as a raylib music stream. The stream reads a WAV image of the clip kept in native
/// memory for as long as it plays (raylib decodes from it while streaming).
/// </summary>
internal sealed unsafe class LoopStream : IDisposable
{
    private Music music;
    /// <summary>
    /// Owned native block holding the WAV bytes; null once disposed, which makes a second Dispose
    /// harmless.
    /// </summary>
    private byte* wav;

    private LoopStream(Music music, byte* wav)
    {
        this.music = music;
        this.wav = wav;
    }

    public static LoopStream? TryOpen(AudioClip clip, Action<string> log)
    {
        var bytes = WavImage.Encode(clip);
        if (bytes is null) return null;
        // raylib goes on reading this memory after the call returns, so a managed array, which may
        // be moved or collected, would not do.
        var native = (byte*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)bytes.Length);
        bytes.CopyTo(new Span<byte>(native, bytes.Length));
        // The zero-terminated text ".wav", by which raylib picks its decoder.
        var type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0 };
        var music = Raylib.LoadMusicStreamFromMemory(type, native, bytes.Length);
        if (!Raylib.IsMusicValid(music))
        {
            System.Runtime.InteropServices.NativeMemory.Free(native);
            log($"Loop '{clip.Name}' could not be made into a stream.");
            return null;
        }
        music.Looping = true;
        return new LoopStream(music, native);
    }

    public void SetVolume(float volume) => Raylib.SetMusicVolume(music, volume);

    public void SetPitch(float pitch) => Raylib.SetMusicPitch(music, pitch);

    public void PlayFromStart()
    {
        // Stopping rewinds the stream; Play alone would not return a running loop to its start.
        Raylib.StopMusicStream(music);
        Raylib.PlayMusicStream(music);
    }

    public void Stop() => Raylib.StopMusicStream(music);

    /// <summary>Feeds the stream; called every frame while it plays.</summary>
    public void Update() => Raylib.UpdateMusicStream(music);

    public void Dispose()
    {
        if (wav is null) return;
        Raylib.StopMusicStream(music);
        // Unloaded before the memory is freed, because the stream still reads from it.
        Raylib.UnloadMusicStream(music);
        System.Runtime.InteropServices.NativeMemory.Free(wav);
        wav = null;
    }
}

/// <summary>A clip as the bytes of a 16-bit PCM WAV file.</summary>
internal static class WavImage
{
    public static byte[]? Encode(AudioClip clip)
    {
        int channels = Math.Max(1, clip.Channels);
        // Less than one full frame gives null, which TryOpen passes on as a failure.
        if (clip.Samples.Length < channels) return null;
        var pcm = PcmConverter.ToPcm16(clip.Samples);
        int dataBytes = pcm.Length * 2;
        // The header takes 44 bytes, and the RIFF size below leaves out the first 8: 1000 mono
        // samples make 2000 data bytes, a 2044-byte image and a RIFF size of 2036.
        var bytes = new byte[44 + dataBytes];
        // The stream writes straight into bytes, and BinaryWriter is little-endian, as WAV
        // requires.
        var w = new BinaryWriter(new MemoryStream(bytes));
        w.Write("RIFF"u8);
        w.Write(36 + dataBytes);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(clip.SampleRate);
        // Bytes per second, then bytes per frame: 44100 Hz stereo gives 176400 and 4.
        w.Write(clip.SampleRate * channels * 2);
        w.Write((short)(channels * 2));
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (var s in pcm) w.Write(s);
        return bytes;
    }
}
