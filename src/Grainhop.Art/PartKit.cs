using System.Diagnostics;
namespace Grainhop.Art;

/// <summary>
/// A group of pictures painted together onto shared atlas pages the first time one of them is wanted
/// (or, with <see cref="PaintsAlone"/>, each picture on its own texture when it is wanted).
/// </summary>
internal sealed class PartKit
{
    private readonly Dictionary<string, PartRecipe> recipes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> painted = new(StringComparer.Ordinal);
    private bool atlasPainted;

    public PartKit(string name, IEnumerable<PartRecipe> parts, bool paintsAlone = false)
    {
        Name = name;
        PaintsAlone = paintsAlone;
        foreach (var p in parts)
        {
            if (!recipes.TryAdd(p.Name, p)) throw new InvalidOperationException($"Part '{p.Name}' is declared twice in kit '{name}'.");
        }
    }

    public string Name { get; }

    public bool PaintsAlone { get; }

    /// <summary>False for a kit whose sprites only measure (the right sizes on textures with no pixels).</summary>
    public bool Paints { get; set; } = true;

    /// <summary>Where painted pictures are kept between runs (its art kit's).</summary>
    public PaintedCache Cache { get; set; } = new(null);

    public IEnumerable<string> Names => recipes.Keys;

    /// <summary>Time spent painting this kit so far.</summary>
    public double PaintMilliseconds { get; private set; }

    public bool Contains(string name) => recipes.ContainsKey(name);

    /// <summary>The pictures of a kit painted one by one that the disk cache holds (none for an atlas kit).</summary>
    public IEnumerable<string> KeptNames()
    {
        if (!PaintsAlone) yield break;
        foreach (var recipe in recipes.Values)
        {
            if (Cache.Has(recipe.Name, PaintedCache.Key(recipe.Name, [recipe]))) yield return recipe.Name;
        }
    }

    public Sprite Get(string name)
    {
        if (painted.TryGetValue(name, out var sprite)) return sprite;
        var clock = Stopwatch.StartNew();
        if (PaintsAlone)
        {
            sprite = Paints ? AtlasPainter.PaintAlone(Cache, recipes[name]) : AtlasPainter.MeasureAlone(recipes[name]);
            painted[name] = sprite;
        }
        else if (!atlasPainted)
        {
            var parts = recipes.Values.ToList();
            foreach (var (n, s) in Paints ? AtlasPainter.Paint(Cache, Name, parts) : AtlasPainter.Measure(Name, parts)) painted[n] = s;
            atlasPainted = true;
            sprite = painted[name];
        }
        else
        {
            sprite = painted[name];
        }
        PaintMilliseconds += clock.Elapsed.TotalMilliseconds;
        return sprite;
    }
}
