namespace Grainhop.Engine.Core;

/// <summary>
/// The objects one engine's parts share, one per type: the engine's own modules (UI, audio, particles), what
/// the host attaches (the renderer, the data folder) and what a game registers when it is installed (its
/// persistent managers, its publisher). <see cref="Get{T}"/> is for what must be there and fails loudly when
/// it is not; <see cref="Find{T}"/> for what a run may lack (no renderer in a headless run).
/// </summary>
public sealed class ServiceRegistry(GameEngine engine)
{
    private readonly Dictionary<Type, object> services = new();

    /// <summary>Registers <paramref name="service"/> as this engine's <typeparamref name="T"/>, in place of any before it.</summary>
    public void Add<T>(T service) where T : class => services[typeof(T)] = service ?? throw new ArgumentNullException(nameof(service));

    /// <summary>This engine's <typeparamref name="T"/>; throws when none was registered.</summary>
    public T Get<T>() where T : class =>
        services.TryGetValue(typeof(T), out var s)
            ? (T)s
            : throw new InvalidOperationException($"This engine has no {typeof(T).Name}: it is registered when the game is installed (or by the host), before anything asks for it.");

    /// <summary>This engine's <typeparamref name="T"/>, or null when it has none.</summary>
    public T? Find<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>
    /// This engine's <typeparamref name="T"/>, made by <paramref name="make"/> from the engine and registered the
    /// first time it is asked for (a static lambda: asking again allocates nothing).
    /// </summary>
    public T GetOrAdd<T>(Func<GameEngine, T> make) where T : class
    {
        if (services.TryGetValue(typeof(T), out var s)) return (T)s;
        var made = make(engine);
        services[typeof(T)] = made;
        return made;
    }

    public bool Contains<T>() where T : class => services.ContainsKey(typeof(T));

    public void Remove<T>() where T : class => services.Remove(typeof(T));
}
