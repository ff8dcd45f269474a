/*
 * Declares the rotator kind, whose builder passes the level's RotatorValues, or one shared default
 * set, to the ring template.
 */
namespace Grainhop.Content.FruitKinds;

internal static partial class Kinds
{
    /// <summary>
    /// Replaces KindValues that are null or of another type; if declared below Rotator, it would
    /// still be null when OwnValues reads it.
    /// </summary>
    private static readonly RotatorValues PushAbsent = new(12f, 0.5f, 25f, 10f);

    /// <summary>The rotator: a flat ring of coloured sectors that a peck pushes round.</summary>
    public static readonly FruitKind Rotator = new("Rotator", (name, level, parts) =>
        RingFruitTemplates.Rotator(name, level, level.KindValues as RotatorValues ?? PushAbsent, parts))
    {
        Title = TextKey.KindRotator,
        OwnValues = PushAbsent,
        Knobs = static _ => LevelKnobs.Push(PushAbsent),
        Art = "Rotator",
        MapColor = Color.FromHex(0xD27B14),
        MapIcon = ArtSprites.RotatorBack,
        Lesson = new(LessonAnimations.Push, TextKey.LessonPush),
    };
}
