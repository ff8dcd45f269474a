/*
 * Supplies the art kit's contents: part kits are built at once, while skeletons are returned as
 * builders to be run on demand, under names matched case-sensitively. No controllers are listed.
 */
using Grainhop.Content.Art.Skeletons;
using Grainhop.Content.Art.Kits.Birds;

namespace Grainhop.Content.Art;

/// <summary>Which kits, skeletons and controllers the art kit holds.</summary>
internal static class ArtCatalog
{
    public static List<PartKit> Kits() =>
    [
        new PartKit("birds", BirdParts.All()),
    ];

    public static Dictionary<string, Func<ArtKit, SkeletonData>> Skeletons() => new(StringComparer.Ordinal)
    {
        [ArtSkeletons.Bird] = BirdSkeleton.Build,
    };

    public static Dictionary<string, Func<AnimatorController>> Controllers() => new(StringComparer.Ordinal)
    {
    };
}
