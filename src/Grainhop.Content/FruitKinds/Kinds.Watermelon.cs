namespace Grainhop.Content.FruitKinds;

internal static partial class Kinds
{
    /// <summary>
    /// The watermelon: a slice swinging against the bird, its flesh eaten row by row from the tip.
    /// </summary>
    public static readonly FruitKind Watermelon = new("Watermelon", (name, level, parts) => WatermelonTemplate.Build(name, level, WatermelonTemplate.SliceOf(level), parts))
    {
        Art = "Watermelon",
        MapColor = Color.FromHex(0x05A26D),
        MapIcon = ArtSprites.MelonSlice,
        Lesson = new(LessonAnimations.Rows, TextKey.LessonRows),
    };
}
