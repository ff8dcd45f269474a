/*
 * Declares the blackberry kind, whose builder hands the level's own BerryValues, or a shared
 * fallback, to the ring template.
 */
namespace Grainhop.Content.FruitKinds;

internal static partial class Kinds
{
    /// <summary>
    /// Used when a level carries no BerryValues; stays above BlackBerry, whose initializer reads
    /// it, as static fields initialize in textual order.
    /// </summary>
    private static readonly BerryValues BerryAbsent = new(2f);

    /// <summary>The blackberry: a ring of drupelets that grow back once eaten.</summary>
    public static readonly FruitKind BlackBerry = new("BlackBerry", (name, level, parts) =>
        RingFruitTemplates.BlackBerry(name, level, level.KindValues as BerryValues ?? BerryAbsent, parts))
    {
        Title = TextKey.KindBlackBerry,
        OwnValues = BerryAbsent,
        Knobs = static _ => LevelKnobs.Regrowth(BerryAbsent),
        Art = "Blackberry",
        MapColor = Color.FromHex(0x6D3DB8),
        MapIcon = ArtSprites.BlackberryMiddle,
        Lesson = new(LessonAnimations.Regrowth, TextKey.LessonRegrowth),
    };
}
