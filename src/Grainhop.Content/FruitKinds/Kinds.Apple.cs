namespace Grainhop.Content.FruitKinds;

internal static partial class Kinds
{
    /// <summary>The apple: a ring of pips in three shades, turning one way and then the other.</summary>
    public static readonly FruitKind Apple = new("Apple", AppleTemplate.Build)
    {
        Title = TextKey.KindApple,
        Knobs = static _ => LevelKnobs.RingWith(LevelKnobs.Period),
        Art = "Apple",
        MapColor = Color.FromHex(0xC60200),
        MapIcon = "hull/apple_skin",
        Lesson = new(LessonAnimations.Reverse, TextKey.LessonReverse),
    };
}
