namespace Grainhop.Art.Kits.Fruits;

/// <summary>
/// A fruit kind's background: sky from top to bottom, the far and near hills, the accent of the dots in the
/// grass, and the pattern the clouds, hill tops and dots are strewn by.
/// </summary>
internal sealed record BackgroundTheme(uint SkyTop, uint SkyBottom, uint HillBack, uint HillFront, uint Accent, int Pattern);

/// <summary>
/// The art a fruit kind brings to the kit: its background, and a kind with pictures or skeletons of its own
/// adds them (its pictures share an atlas of their own). The catalogue finds every fruit art of this assembly,
/// so a new kind's art is a file of its own; its fruit kind names it by <see cref="Name"/>.
/// </summary>
internal abstract class FruitArt(string name, BackgroundTheme background)
{
    /// <summary>The kind's name in the art kit: its background is <see cref="ArtSprites.Background"/> of it.</summary>
    public string Name { get; } = name;

    public BackgroundTheme Background { get; } = background;

    /// <summary>The kind's own pictures, painted together on an atlas named after the kind.</summary>
    public virtual IEnumerable<PartRecipe> Parts() => [];

    /// <summary>The kind's own skeletons by name.</summary>
    public virtual IReadOnlyDictionary<string, Func<ArtKit, SkeletonData>> Skeletons { get; } = new Dictionary<string, Func<ArtKit, SkeletonData>>();

    /// <summary>The kind's own parts on the lesson board (bones and slots named after the kind), laid under the board's marks and finger.</summary>
    public virtual void LessonParts(LessonBoard board) { }

    /// <summary>The kind's seeds in the board's seed places, in the kind's skin (<paramref name="skin"/>), for the seed lessons on its levels.</summary>
    public virtual void DressBoard(LessonBoard board, Skin skin) { }

    /// <summary>The clip of the kind's own lesson on the board (named in <see cref="LessonClips"/>).</summary>
    public virtual void LessonClips(LessonBoard board) { }

    /// <summary>Every fruit art of the art kit, in the order of their background patterns.</summary>
    public static IReadOnlyList<FruitArt> All { get; } = typeof(FruitArt).Assembly.GetTypes()
        .Where(t => t.IsSubclassOf(typeof(FruitArt)) && !t.IsAbstract)
        .Select(t => (FruitArt)Activator.CreateInstance(t)!)
        .OrderBy(a => a.Background.Pattern).ThenBy(a => a.Name, StringComparer.Ordinal)
        .ToArray();
}
