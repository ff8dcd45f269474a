namespace Grainhop.Content.FruitKinds;

internal static partial class Kinds
{
    /// <summary>
    /// The durian: lobes locked under a spiky hull whose detonators must be pecked first. The auto-player,
    /// while the hull is on, pecks only well inside a detonator's reach.
    /// </summary>
    public static readonly FruitKind Durian = new("Durian", DurianTemplate.Build)
    {
        Title = TextKey.KindDurian,
        Knobs = static _ => LevelKnobs.RingWith(LevelKnobs.Detonators),
        Art = "Durian",
        MapColor = Color.FromHex(0x5B7729),
        MapIcon = "hull/durian_hull",
        Lesson = new(LessonAnimations.Detonators, TextKey.LessonDetonators, LessonSound.Warning),
        SafeToPeck = DurianSafeOnHull,
    };

    /// <summary>The part of a detonator's reach the auto-player keeps to.</summary>
    private const float DurianSafeReach = 0.6f;

    private static bool? DurianSafeOnHull(Pecking pecking)
    {
        if (pecking.Fruit is not Grainhop.Game.Fruits.Durian durian || !durian.HullPresent()) return null;
        var hen = pecking.Bird;
        return hen && durian.DetonatorAt(hen!.Transform.Position, DurianSafeReach * Grainhop.Game.Fruits.Durian.DetonatorReach) is not null;
    }
}
