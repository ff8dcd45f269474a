namespace Grainhop.Content.FruitKinds;

internal static partial class Kinds
{
    /// <summary>
    /// The almond: a corn ring of almonds, each cracked by a first peck and eaten by a second.
    /// </summary>
    public static readonly FruitKind Almond = new("Almond", AlmondTemplate.Build)
    {
        Title = TextKey.KindAlmond,
        Art = "Almond",
        MapColor = Color.FromHex(0xE5B97E),
        MapIcon = "nut/almond_kernel",
        Lesson = new(LessonAnimations.Crack, TextKey.LessonCrack),
    };
}
