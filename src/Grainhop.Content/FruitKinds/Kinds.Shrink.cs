namespace Grainhop.Content.FruitKinds;

internal static partial class Kinds
{
    private static readonly ShrinkValues ShrinkAbsent = new(1.3f);

    /// <summary>The shrinking fruit, dressed as a cherry: its ring closes up as it is eaten.</summary>
    public static readonly FruitKind Shrink = new("Shrink", (name, level, parts) =>
        RingFruitTemplates.Shrink(name, level, level.KindValues as ShrinkValues ?? ShrinkAbsent, parts))
    {
        Title = TextKey.KindShrink,
        OwnValues = ShrinkAbsent,
        Knobs = static _ => LevelKnobs.Shrinking(ShrinkAbsent),
        Art = "Cherry",
        MapColor = Color.FromHex(0xFE3C62),
        MapIcon = ArtSprites.CherryMiddle,
        Lesson = new(LessonAnimations.Shrink, TextKey.LessonShrink),
    };
}
