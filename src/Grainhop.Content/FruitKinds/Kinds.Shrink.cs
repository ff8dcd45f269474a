namespace Grainhop.Content.FruitKinds;

internal static partial class Kinds
{
    /// <summary>The shrinking fruit, dressed as a cherry: its ring closes up as it is eaten.</summary>
    public static readonly FruitKind Shrink = new("Shrink", (name, level, parts) =>
        RingFruitTemplates.Shrink(name, level, level.KindValues as ShrinkValues ?? new ShrinkValues(1.3f), parts))
    {
        Art = "Cherry",
        MapColor = Color.FromHex(0xFE3C62),
        MapIcon = ArtSprites.CherryMiddle,
        Lesson = new(LessonAnimations.Shrink, TextKey.LessonShrink),
    };
}
