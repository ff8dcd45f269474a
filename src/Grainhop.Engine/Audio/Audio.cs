namespace Grainhop.Engine.Audio;

/// <summary>Sound samples: floats in -1..1, interleaved when there is more than one channel.</summary>
public sealed class AudioClip
{
    private readonly object gate = new();
    private float[] samples;
    private Func<float[]>? waiting;

    public AudioClip(string name, float[] samples, int sampleRate = 44100, int channels = 1)
    {
        Name = name;
        this.samples = samples;
        SampleCount = samples.Length;
        SampleRate = sampleRate;
        Channels = channels;
    }

    /// <summary>
    /// A clip whose samples wait elsewhere (a cache file) until they are first wanted: a run without sound
    /// never reads them, and the host converts them for its device without keeping them
    /// (<see cref="FetchSamples"/>). <paramref name="fetch"/> returns all <paramref name="sampleCount"/> samples.
    /// </summary>
    public AudioClip(string name, int sampleCount, int sampleRate, int channels, Func<float[]> fetch)
    {
        ArgumentNullException.ThrowIfNull(fetch);
        Name = name;
        samples = [];
        waiting = fetch;
        SampleCount = sampleCount;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }

    /// <summary>The samples, fetched and kept the first time they are read if they wait.</summary>
    public float[] Samples
    {
        get
        {
            if (waiting is null) return samples;
            lock (gate)
            {
                if (waiting is { } fetch)
                {
                    samples = fetch();
                    waiting = null;
                }
                return samples;
            }
        }
    }

    /// <summary>True while the samples wait to be fetched.</summary>
    public bool SamplesWaiting => waiting is not null;

    /// <summary>The samples for a one-off use (the host's conversion): fetched without being kept if they wait.</summary>
    public float[] FetchSamples()
    {
        lock (gate)
        {
            return waiting is { } fetch ? fetch() : samples;
        }
    }

    /// <summary>How many samples there are (frames × channels), known without fetching them.</summary>
    public int SampleCount { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    public float Length => SampleCount / (float)(SampleRate * Channels);

    /// <summary>Set by the host: its playable resource for this clip.</summary>
    public object? HostHandle { get; set; }
}

/// <summary>
/// Plays a clip. Its play position is kept by the engine (real time × pitch), so "is playing" is known
/// headless; the desktop host makes the sound.
/// </summary>
public sealed class AudioSource : Behaviour
{
    public AudioClip? Clip;
    public bool Loop;
    public bool PlayOnAwake;
    public float Volume = 1f;
    public float Pitch = 1f;
    public AudioMixerGroup? OutputGroup;

    [NotCopied] internal float position;
    [NotCopied] internal int playSerial;
    [NotCopied] private bool playing;
    [NotCopied] internal bool advancing;

    public bool IsPlaying => playing;

    /// <summary>Seconds into the clip.</summary>
    public float Position => position;

    /// <summary>Bumped on every Play, so the host restarts the sound even when it was already playing.</summary>
    public int PlaySerial => playSerial;

    protected internal override void OnEnable()
    {
        AudioSystem.Of(Engine).Add(this);
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        playing = false;
        AudioSystem.Of(Engine).Remove(this);
    }

    public void Play()
    {
        if (Clip is null || !IsActiveAndEnabled) return;
        position = 0f;
        playing = true;
        playSerial++;
        AudioSystem.Of(Engine).Advance(this);
    }

    public void Stop() => playing = false;

    /// <summary>Plays a clip over whatever this source plays, at this source's volume and group.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled) return;
        AudioSystem.Of(Engine).Backend?.PlayOneShot(this, clip, volumeScale);
    }

    internal void Advance(float realDelta)
    {
        if (!playing || Clip is null) return;
        position += realDelta * MathF.Max(0f, Pitch);
        // A tenth of a millisecond of slack, so summed frame times that land on the clip's end count as the end.
        if (position < Clip.Length - 1e-4f) return;
        if (Loop) position %= MathF.Max(Clip.Length, 1e-4f);
        else playing = false;
    }
}

/// <summary>A mixer whose exposed parameters are levels in dB, read by its groups.</summary>
public sealed class AudioMixer(string name)
{
    private readonly Dictionary<string, float> parameters = new(StringComparer.Ordinal);

    public string Name { get; } = name;

    public List<AudioMixerGroup> Groups { get; } = new();

    public AudioMixerGroup AddGroup(string groupName, string? volumeParameter)
    {
        var g = new AudioMixerGroup(this, groupName, volumeParameter);
        Groups.Add(g);
        if (volumeParameter is not null) parameters.TryAdd(volumeParameter, 0f);
        return g;
    }

    /// <summary>Sets an exposed parameter; false when the mixer has no such parameter.</summary>
    public bool SetFloat(string parameter, float value)
    {
        if (!parameters.ContainsKey(parameter)) return false;
        parameters[parameter] = value;
        return true;
    }

    public bool GetFloat(string parameter, out float value) => parameters.TryGetValue(parameter, out value);
}

public sealed class AudioMixerGroup(AudioMixer mixer, string name, string? volumeParameter)
{
    public AudioMixer Mixer { get; } = mixer;

    public string Name { get; } = name;

    public string? VolumeParameter { get; } = volumeParameter;

    /// <summary>The group's gain as a factor (0 dB = 1, -80 dB and below = silent).</summary>
    public float Gain
    {
        get
        {
            if (VolumeParameter is null || !Mixer.GetFloat(VolumeParameter, out float db)) return 1f;
            return db <= -80f ? 0f : MathF.Pow(10f, db / 20f);
        }
    }
}

/// <summary>The host's sound output.</summary>
public interface IAudioBackend
{
    /// <summary>Called once per frame with every enabled source, after the engine advanced them.</summary>
    void Sync(IReadOnlyList<AudioSource> sources, float masterVolume);

    void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale);
}

/// <summary>Keeps the enabled sources, advances their play positions and hands them to the host's backend.</summary>
public sealed class AudioSystem : IFrameSystem
{
    private readonly GameEngine engine;
    private readonly List<AudioSource> sources = new();
    // The playing ones, whose positions move on: most sources wait silent (a seed's sounds), so a tick walks
    // only these. Room for more than ever play at once, so it never grows in play.
    private readonly List<AudioSource> advancing = new(256);
    private float masterVolume = 1f;

    private AudioSystem(GameEngine engine) => this.engine = engine;

    public IAudioBackend? Backend { get; set; }

    /// <summary>The game's master volume (0..1).</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = Math.Clamp(value, 0f, 1f);
    }

    public IReadOnlyList<AudioSource> Sources => sources;

    public static AudioSystem Of(GameEngine engine) => engine.Services.Find<AudioSystem>() ?? Attach(engine);

    private static AudioSystem Attach(GameEngine engine)
    {
        var s = new AudioSystem(engine);
        engine.Services.Add(s);
        engine.AddSystem(s);
        var focus = engine.Focus;
        // the host may stop stepping frames while the window is hidden, so the change is heard at once
        focus.AwayChanged += () => s.Backend?.Sync(s.sources, s.HeardVolume(focus));
        return s;
    }

    internal void Add(AudioSource s)
    {
        if (!sources.Contains(s)) sources.Add(s);
    }

    internal void Remove(AudioSource s) => sources.Remove(s);

    /// <summary>Moves a source that has just started playing on each tick until it stops.</summary>
    internal void Advance(AudioSource s)
    {
        if (s.advancing) return;
        s.advancing = true;
        advancing.Add(s);
    }

    public void AfterLateUpdate()
    {
        float dt = engine.Time.UnscaledDeltaTime;
        int kept = 0;
        for (int i = 0; i < advancing.Count; i++)
        {
            var source = advancing[i];
            source.Advance(dt);
            if (source.IsPlaying) advancing[kept++] = source;
            else source.advancing = false;
        }
        advancing.RemoveRange(kept, advancing.Count - kept);
        Backend?.Sync(sources, HeardVolume(engine.Focus));
    }

    /// <summary>The game falls silent while the player is away from its window.</summary>
    private float HeardVolume(FocusService focus) => focus.IsAway ? 0f : MasterVolume;
}
