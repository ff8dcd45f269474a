namespace Grainhop.Game.Fruits;

/// <summary>Which of the <see cref="NutSkins"/> a one-skeleton seed (a nut, a hull seed) wears for its seed type.</summary>
public static class SeedSkins
{
    public static string Of(SeedType type) => type switch
    {
        SeedType.Bad => NutSkins.Bad,
        SeedType.Bomb => NutSkins.Bomb,
        SeedType.Color => NutSkins.Color,
        SeedType.UFO => NutSkins.Saucer,
        SeedType.Freeze => NutSkins.Freeze,
        SeedType.Fire => NutSkins.Fire,
        _ => NutSkins.Normal,
    };
}
