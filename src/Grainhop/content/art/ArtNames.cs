namespace Grainhop.Content.Art;

/// <summary>Names of the skeletons of <see cref="ArtKit"/>.</summary>
public static class ArtSkeletons
{
    /// <summary>The player's bird, one skin per shop skin (<see cref="BirdSkins"/>).</summary>
    public const string Bird = "bird";
}

/// <summary>The bird's skins in shop order: index i is the skeleton skin of shop skin i.</summary>
public static class BirdSkins
{
    public static IReadOnlyList<string> Names { get; } = Kits.Birds.BirdLooks.All.Select(l => l.Name).ToArray();
}
