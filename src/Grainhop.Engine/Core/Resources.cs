namespace Grainhop.Engine.Core;

/// <summary>
/// Resources by path, as the game's content registers them (templates, clips, skeleton data). A path may be
/// given a value or a loader that runs on each load.
/// </summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, Func<object?>> loaders = new(StringComparer.Ordinal);

    /// <summary>How many loads were asked for (tests check that caches do their job).</summary>
    public int LoadCount { get; private set; }

    public void Register(string path, object asset) => loaders[path] = () => asset;

    public void Register(string path, Func<object?> loader) => loaders[path] = loader;

    public bool Contains(string path) => loaders.ContainsKey(path);

    public object? Load(string path)
    {
        LoadCount++;
        return loaders.TryGetValue(path, out var load) ? load() : null;
    }

    public T? Load<T>(string path) where T : class => Load(path) as T;
}
