namespace Grainhop.Content.FruitKinds;

internal static partial class Kinds
{
    /// <summary>The garnet: rings of seeds inside one another, eaten from the outside in.</summary>
    public static readonly FruitKind Garnet = new("Garnet", GarnetTemplate.Build)
    {
        Art = "Garnet",
        MapColor = Color.FromHex(0x9B355B),
        MapIcon = "seed/garnet_good",
        Lesson = new(LessonAnimations.Rings, TextKey.LessonRings),
    };
}
