using System.Collections.Concurrent;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
namespace Grainhop.Sound;

/// <summary>
/// Every sound of the game, synthesized in code and kept for the run. Effects are made on first use (a few
/// milliseconds each) or all at once; the music loops take longer, so they are rendered on the thread pool
/// and asked for with <see cref="Music"/> or <see cref="TryGetMusic"/> without ever blocking a frame.
/// Clips are plain data, shared by every engine in the process. The game's kit keeps what it made on disk
/// (<see cref="SoundCache"/>), so a warm start reads its clips rather than rendering them.
/// </summary>
public sealed class SoundKit
{
    private static readonly Lazy<SoundKit> shared = new(() => new SoundKit(CacheFiles.Default, CacheFiles.Premade), LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<SoundKit> silent = new(() => new SoundKit { Synthesizes = false }, LazyThreadSafetyMode.ExecutionAndPublication);

    private readonly SoundCache? cache;

    private readonly Dictionary<string, EffectRecipe> recipes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<string, Song>> songs = new(StringComparer.Ordinal)
    {
        [SoundNames.Music] = MeadowTheme.Build,
        [SoundNames.MusicFog] = FogTheme.Build,
        [SoundNames.MusicFootball] = StadiumTheme.Build,
    };
    private readonly ConcurrentDictionary<string, Lazy<AudioClip>> effects = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Lazy<Task<AudioClip>>> music = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, double> milliseconds = new(StringComparer.Ordinal);

    /// <summary>A fresh kit with nothing made yet. The game uses <see cref="Shared"/>; tools and tests may want their own.</summary>
    /// <param name="cacheFolder">Where to read clips from and write what is rendered (the game's kit: the user's cache folder); none by default.</param>
    /// <param name="premadeFolder">Clips the build made already, read when the cache folder lacks them (the game's kit: <see cref="CacheFiles.Premade"/>).</param>
    public SoundKit(string? cacheFolder = null, string? premadeFolder = null)
    {
        if (cacheFolder is not null) cache = new SoundCache(cacheFolder, premadeFolder);
        foreach (var recipe in EffectCatalog.All) recipes.Add(recipe.Name, recipe);
    }

    public static SoundKit Shared => shared.Value;

    /// <summary>
    /// The same clips by name, never synthesized: each effect and music loop is a tenth of a second of
    /// silence. For runs that no one hears (the headless game); nothing in the rules reads a clip's samples.
    /// </summary>
    public static SoundKit Silent => silent.Value;

    /// <summary>The kit an engine plays from: the one it was given as a service, else <see cref="Shared"/>.</summary>
    public static SoundKit For(GameEngine engine) => engine.Services.Find<SoundKit>() ?? Shared;

    /// <summary>The folder this kit keeps its clips in between runs, or null when it keeps none.</summary>
    public string? CacheFolder => cache?.Folder;

    /// <summary>True when this kit's disk cache holds a whole-looking entry for <paramref name="name"/>.</summary>
    public bool IsCached(string name) => cache is not null && cache.Has(name);

    /// <summary>False for <see cref="Silent"/>.</summary>
    public bool Synthesizes { get; private init; } = true;

    /// <summary>A tenth of a second of silence that a music source can loop while its music is rendered.</summary>
    public static AudioClip Silence { get; } = new("silence", new float[SynthConstants.SampleRate / 10], SynthConstants.SampleRate);

    public IReadOnlyList<string> EffectNames { get; } = EffectCatalog.All.Select(r => r.Name).ToArray();

    public IReadOnlyList<string> MusicNames => SoundNames.MusicLoops;

    /// <summary>How long each clip made so far took, in milliseconds (music on its background thread).</summary>
    public IReadOnlyDictionary<string, double> SynthesisMilliseconds => milliseconds;

    public bool HasEffect(string name) => recipes.ContainsKey(name);

    /// <summary>True for the effects meant to be played on a looping source (hums and buzzes), and for music.</summary>
    public bool IsLoop(string name) => songs.ContainsKey(name) || (recipes.TryGetValue(name, out var r) && r.Loops);

    /// <summary>The effect of that name, synthesized the first time it is asked for.</summary>
    /// <exception cref="KeyNotFoundException">No effect has that name (music is not an effect).</exception>
    public AudioClip Effect(string name)
    {
        if (!recipes.TryGetValue(name, out var recipe))
        {
            throw new KeyNotFoundException($"No sound effect is called '{name}'.");
        }
        return effects.GetOrAdd(name, _ => new Lazy<AudioClip>(() => Make(recipe))).Value;
    }

    /// <summary>The effect if it has already been made; never makes it, so it never costs a frame.</summary>
    public bool TryGetEffect(string name, [NotNullWhen(true)] out AudioClip? clip)
    {
        clip = effects.TryGetValue(name, out var made) && made.IsValueCreated ? made.Value : null;
        return clip is not null;
    }

    /// <summary>
    /// Makes every effect not made yet, spread over up to <paramref name="threads"/> threads (the caller's
    /// included; 1 makes them one after another on the caller's thread). Returns the time it took.
    /// </summary>
    public TimeSpan SynthesizeAllEffects(int threads = 1)
    {
        var watch = Stopwatch.StartNew();
        if (threads <= 1)
        {
            foreach (var name in EffectNames) Effect(name);
        }
        else
        {
            Parallel.ForEach(EffectNames, new ParallelOptions { MaxDegreeOfParallelism = threads }, name => Effect(name));
        }
        return watch.Elapsed;
    }

    /// <summary>
    /// What the game calls at launch: the levels' music loops and every effect start rendering on the thread pool,
    /// so the first frame waits for none of them. A clip asked for before its turn is made on the asking
    /// thread (or waited for if a worker has already begun it), so nothing is ever made twice. A loop kept
    /// on disk is left until it is first asked for: reading it takes a few milliseconds.
    /// </summary>
    public Task PreloadInBackground()
    {
        if (!Synthesizes) return Task.CompletedTask;
        // started once: the exe starts it before its window opens, the game's setup asks again
        lock (milliseconds)
        {
            if (preloading is not null) return preloading;
            foreach (var name in SoundNames.MusicAtStart)
            {
                if (!IsCached(name)) Music(name);
            }
            int threads = Math.Max(1, Math.Min(4, Environment.ProcessorCount - 1));
            return preloading = Task.Run(() => SynthesizeAllEffects(threads));
        }
    }

    private Task? preloading;

    /// <summary>The music loop of that name; its render starts on the thread pool the first time it is asked for.</summary>
    /// <exception cref="KeyNotFoundException">No music has that name.</exception>
    public Task<AudioClip> Music(string name)
    {
        // asked every frame until ready: the lookup allocates nothing (the start's closures live in StartRender)
        return music.TryGetValue(name, out var started) ? started.Value : StartRender(name);
    }

    private Task<AudioClip> StartRender(string name)
    {
        if (!songs.TryGetValue(name, out var build)) throw new KeyNotFoundException($"No music is called '{name}'.");
        return music.GetOrAdd(name, _ => new Lazy<Task<AudioClip>>(() => Synthesizes ? Task.Run(() => Render(name, build)) : Task.FromResult(Render(name, build)))).Value;
    }

    /// <summary>The music loop if it has been rendered; otherwise starts its render (once) and returns false.</summary>
    public bool TryGetMusic(string name, [NotNullWhen(true)] out AudioClip? clip)
    {
        var task = Music(name);
        clip = task.IsCompletedSuccessfully ? task.Result : null;
        return clip is not null;
    }

    /// <summary>Starts rendering every music loop in the background.</summary>
    public void StartMusic()
    {
        foreach (var name in MusicNames) Music(name);
    }

    private AudioClip Make(EffectRecipe recipe)
    {
        if (!Synthesizes) return new AudioClip(recipe.Name, Silence.Samples, Silence.SampleRate);
        var watch = Stopwatch.StartNew();
        var clip = Cached(recipe.Name, () => new AudioClip(recipe.Name, recipe.Render(), SynthConstants.SampleRate));
        milliseconds[recipe.Name] = watch.Elapsed.TotalMilliseconds;
        return clip;
    }

    private AudioClip Cached(string name, Func<AudioClip> make) => cache is not null ? cache.Load(name, make) : make();

    private AudioClip Render(string name, Func<string, Song> build)
    {
        if (!Synthesizes) return new AudioClip(name, Silence.Samples, Silence.SampleRate);
        var watch = Stopwatch.StartNew();
        var clip = Cached(name, () => SongRenderer.Render(build(name)));
        milliseconds[name] = watch.Elapsed.TotalMilliseconds;
        return clip;
    }
}
