namespace Grainhop.Content.FruitKinds;

internal static partial class Kinds
{
    private static readonly DriftValues DriftAbsent = new(0.2f, 6f, 0.3f, 8f);

    /// <summary>
    /// The moving corn, dressed as a raspberry: a corn ring whose fruit drifts about as it turns.
    /// </summary>
    public static readonly FruitKind MovingCorn = new("MovingCorn", (name, level, parts) =>
        RingFruitTemplates.MovingCorn(name, level, level.KindValues as DriftValues ?? DriftAbsent, parts))
    {
        Title = TextKey.KindMovingCorn,
        OwnValues = DriftAbsent,
        Knobs = static _ => LevelKnobs.Drift(DriftAbsent),
        Art = "Raspberry",
        MapColor = Color.FromHex(0xFB52A7),
        MapIcon = ArtSprites.RaspberryMiddle,
        Lesson = new(LessonAnimations.Drift, TextKey.LessonDrift),
    };
}
