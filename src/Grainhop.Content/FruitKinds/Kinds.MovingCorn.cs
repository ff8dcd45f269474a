namespace Grainhop.Content.FruitKinds;

internal static partial class Kinds
{
    /// <summary>
    /// The moving corn, dressed as a raspberry: a corn ring whose fruit drifts about as it turns.
    /// </summary>
    public static readonly FruitKind MovingCorn = new("MovingCorn", (name, level, parts) =>
        RingFruitTemplates.MovingCorn(name, level, level.KindValues as DriftValues ?? new DriftValues(0.2f, 6f, 0.3f, 8f), parts))
    {
        Art = "Raspberry",
        MapColor = Color.FromHex(0xFB52A7),
        MapIcon = ArtSprites.RaspberryMiddle,
        Lesson = new(LessonAnimations.Drift, TextKey.LessonDrift),
    };
}
