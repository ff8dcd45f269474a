using SkiaSharp;

namespace Grainhop.Art;

/// <summary>How long one kit took to paint.</summary>
public readonly record struct KitPaintTime(string Kit, double Milliseconds);

/// <summary>
/// Every picture, skeleton and animator controller of the game, painted from vector paths the first time
/// a kit is wanted and kept for the run. Unknown names are logged once and answered with a loud magenta
/// placeholder, so a typo shows on screen instead of crashing a scene.
/// </summary>
public sealed class ArtKit
{
    private static readonly Lazy<ArtKit> shared = new(() => new ArtKit(paints: true, CacheFiles.Default, CacheFiles.Premade), LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<ArtKit> unpainted = new(() => new ArtKit(paints: false, cacheFolder: null), LazyThreadSafetyMode.ExecutionAndPublication);

    private readonly object gate = new();
    private readonly List<PartKit> kits;
    private readonly Dictionary<string, PartKit> kitOfSprite = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<ArtKit, SkeletonData>> skeletonRecipes;
    private readonly Dictionary<string, Lazy<SkeletonData>> skeletons = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<AnimatorController>> controllerRecipes;
    private readonly Dictionary<string, AnimatorController> controllers = new(StringComparer.Ordinal);
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private readonly List<string> problems = new();
    private readonly PaintedCache cache;
    private Sprite? placeholder;

    /// <summary>
    /// A kit of its own (a tool's, a test's), keeping what it paints in <paramref name="cacheFolder"/> (none: paints
    /// everything) and reading what <paramref name="premadeFolder"/> holds painted already (the game's kit:
    /// <see cref="CacheFiles.Premade"/>).
    /// </summary>
    public ArtKit(bool paints, string? cacheFolder, string? premadeFolder = null)
    {
        Paints = paints;
        cache = new PaintedCache(cacheFolder, premadeFolder);
        kits = ArtCatalog.Kits();
        foreach (var kit in kits)
        {
            kit.Paints = paints;
            kit.Cache = cache;
            foreach (var name in kit.Names)
            {
                if (!kitOfSprite.TryAdd(name, kit)) throw new InvalidOperationException($"Sprite '{name}' is in two kits.");
            }
        }
        skeletonRecipes = ArtCatalog.Skeletons();
        controllerRecipes = ArtCatalog.Controllers();
    }

    /// <summary>
    /// The art of this run, shared by every engine in the process (pictures are plain data), kept between runs
    /// in the user's cache folder (<see cref="CacheFiles.Default"/>, read once).
    /// </summary>
    public static ArtKit Shared => shared.Value;

    /// <summary>
    /// The same pictures, skeletons and controllers, measured but never painted: every sprite has its name,
    /// rectangle, pivot and size on a texture with no pixels. For runs that no one sees (the headless game).
    /// </summary>
    public static ArtKit Unpainted => unpainted.Value;

    /// <summary>The kit an engine draws from: the one it was given as a service, else <see cref="Shared"/>.</summary>
    public static ArtKit For(GameEngine engine) => engine.Services.Find<ArtKit>() ?? Shared;

    /// <summary>The folder painted pictures are kept in between runs, or null when this kit keeps none.</summary>
    public string? CacheFolder => cache.Folder;

    /// <summary>
    /// Every name asked for that the kit does not have, as it was reported (also on the error output): the
    /// kit serves every engine of the process, so it has no one engine's log to write to.
    /// </summary>
    public IReadOnlyList<string> Problems
    {
        get
        {
            lock (gate) return problems.ToArray();
        }
    }

    /// <summary>False for <see cref="Unpainted"/>.</summary>
    public bool Paints { get; }

    public IReadOnlyCollection<string> SpriteNames => kitOfSprite.Keys;

    public IReadOnlyCollection<string> SkeletonNames => skeletonRecipes.Keys;

    public IReadOnlyCollection<string> ControllerNames => controllerRecipes.Keys;

    /// <summary>Paint time of every kit painted so far.</summary>
    public IReadOnlyList<KitPaintTime> PaintTimes
    {
        get
        {
            var times = new List<KitPaintTime>();
            foreach (var kit in kits)
            {
                lock (kit)
                {
                    if (kit.PaintMilliseconds > 0) times.Add(new KitPaintTime(kit.Name, kit.PaintMilliseconds));
                }
            }
            return times;
        }
    }

    public bool HasSprite(string name) => kitOfSprite.ContainsKey(name);

    public bool HasSkeleton(string name) => skeletonRecipes.ContainsKey(name);

    public bool HasController(string name) => controllerRecipes.ContainsKey(name);

    public Sprite Sprite(string name)
    {
        // Each kit has a lock of its own, so kits can be painted on several threads at once.
        if (kitOfSprite.TryGetValue(name, out var kit))
        {
            lock (kit) return kit.Get(name);
        }
        lock (gate)
        {
            Report("sprite", name);
            return Placeholder();
        }
    }

    /// <summary>
    /// Starts painting every atlas kit on the thread pool, one task per kit, so the pictures are ready (or
    /// nearly) when the first scene asks for them. Pictures painted one by one wait until they are wanted,
    /// unless the disk cache has them: those are opened too. Started once; asked again, the same work.
    /// </summary>
    public Task PaintInBackground()
    {
        if (!Paints) return Task.CompletedTask;
        lock (gate) return painting ??= StartPainting();
    }

    private Task? painting;

    private Task StartPainting()
    {
        var tasks = new List<Task>();
        foreach (var kit in kits)
        {
            if (kit.PaintsAlone)
            {
                // pictures painted one by one are opened now where the cache keeps them (a warm start),
                // one at a time so that a picture wanted meanwhile waits for itself alone
                tasks.Add(Task.Run(() =>
                {
                    foreach (var name in kit.KeptNames())
                    {
                        lock (kit) kit.Get(name);
                    }
                }));
                continue;
            }
            var first = kit.Names.FirstOrDefault();
            if (first is null) continue;
            tasks.Add(Task.Run(() =>
            {
                lock (kit) kit.Get(first);
            }));
        }
        // the skeletons too, the bird's first: building their clips was the largest part of the main scene's build
        tasks.Add(Task.Run(() =>
        {
            foreach (var name in skeletonRecipes.Keys) Skeleton(name);
        }));
        // done once the pictures are painted and their cache entries written (a cold start's last work)
        return Task.WhenAll(tasks).ContinueWith(_ => cache.Written(), TaskScheduler.Default).Unwrap();
    }

    /// <summary>
    /// The skeleton of that name, built the first time it is asked for. Each is built once, on whichever thread
    /// asks first: one wanted while the background builds another is built at once, not after it.
    /// </summary>
    public SkeletonData Skeleton(string name)
    {
        Lazy<SkeletonData>? made;
        lock (gate)
        {
            if (!skeletons.TryGetValue(name, out made))
            {
                made = new Lazy<SkeletonData>(() => BuildSkeleton(name), LazyThreadSafetyMode.ExecutionAndPublication);
                skeletons[name] = made;
            }
        }
        return made.Value;
    }

    private SkeletonData BuildSkeleton(string name)
    {
        if (skeletonRecipes.TryGetValue(name, out var recipe))
        {
            var data = recipe(this);
            Skeletons.ClipBuilder.Tidy(data);
            return data;
        }
        lock (gate)
        {
            Report("skeleton", name);
            return PlaceholderSkeleton(name);
        }
    }

    public AnimatorController Controller(string name)
    {
        lock (gate)
        {
            if (controllers.TryGetValue(name, out var c)) return c;
            if (controllerRecipes.TryGetValue(name, out var recipe))
            {
                c = recipe();
            }
            else
            {
                Report("animator controller", name);
                c = new AnimatorController(name);
            }
            controllers[name] = c;
            return c;
        }
    }

    /// <summary>
    /// Paints every picture into <paramref name="folder"/> as cache entries, the kits side by side (the release
    /// build's step that ships the art premade, so a first start reads it as a warm one does).
    /// </summary>
    public static void PaintAllInto(string folder)
    {
        var kit = new ArtKit(paints: true, folder);
        Parallel.ForEach(kit.kits, part =>
        {
            lock (part)
            {
                foreach (var name in part.Names) part.Get(name);
            }
        });
        kit.cache.Written().GetAwaiter().GetResult();
    }

    /// <summary>Paints every kit now (galleries and benchmarks; the game paints per need).</summary>
    public void PaintEverything()
    {
        foreach (var kit in kits)
        {
            lock (kit)
            {
                foreach (var name in kit.Names) kit.Get(name);
            }
        }
    }

    private void Report(string what, string name)
    {
        if (!reported.Add(what + ":" + name)) return;
        var message = $"The art kit has no {what} named '{name}'; a placeholder is shown instead.";
        problems.Add(message);
        Console.Error.WriteLine("[error] " + message);
    }

    private Sprite Placeholder() => placeholder ??= Make(new PartRecipe("placeholder", 0.4f, 0.4f, 100f, new Vector2(0.5f, 0.5f), c =>
    {
        var square = Shapes.RoundRect(-0.18f, -0.18f, 0.18f, 0.18f, 0.04f);
        c.Slab(square, new SKColor(0xFF, 0x40, 0xE0), new SKColor(0xB0, 0x10, 0x90));
        c.Stroke(Shapes.Curve((-0.07f, 0.06f), (0.0f, 0.11f), (0.07f, 0.06f), (0.0f, 0.0f), (0.0f, -0.04f)), SKColors.White, 0.04f);
        c.Dot(0, -0.11f, 0.025f, SKColors.White);
    }));

    private Sprite Make(PartRecipe recipe) => Paints ? AtlasPainter.PaintAlone(cache, recipe) : AtlasPainter.MeasureAlone(recipe);

    private SkeletonData PlaceholderSkeleton(string name)
    {
        var b = new Skeletons.SkeletonBuilder("missing:" + name);
        b.Bone("root", null, 0, 0);
        b.Slot("placeholder", "root", "placeholder");
        b.Attach("placeholder", "placeholder", Placeholder());
        return b.Data;
    }
}
