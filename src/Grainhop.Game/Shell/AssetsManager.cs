namespace Grainhop.Game.Shell;

/// <summary>Loads resources once: later calls for the same path, found or not, come from the cache.</summary>
public sealed class AssetsManager : Singleton2<AssetsManager>
{
    private readonly Dictionary<string, object?> assetsCache = new(StringComparer.Ordinal);

    private AssetsManager()
    {
    }

    public object? GetAsset(string path)
    {
        if (assetsCache.TryGetValue(path, out var cached)) return cached;
        var loaded = Resources.Load(path);
        assetsCache[path] = loaded;
        return loaded;
    }
}
