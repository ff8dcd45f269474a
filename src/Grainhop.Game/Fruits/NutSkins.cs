namespace Grainhop.Game.Fruits;

/// <summary>The skin a nut's skeleton wears for each seed type (almonds, pistachios and their kin share them).</summary>
public static class NutSkins
{
    public const string Normal = "normal";
    public const string Bad = "bad";
    public const string Bomb = "tnt";
    public const string Color = "color";
    public const string Saucer = "space";
    public const string Freeze = "ice";
    public const string Fire = "aim";

    /// <summary>Every skin a nut can wear.</summary>
    public static readonly IReadOnlyList<string> All = [Normal, Bad, Bomb, Color, Saucer, Freeze, Fire];

    public static string Of(SeedType type) => type switch
    {
        SeedType.Bad => Bad,
        SeedType.Bomb => Bomb,
        SeedType.Color => Color,
        SeedType.UFO => Saucer,
        SeedType.Freeze => Freeze,
        SeedType.Fire => Fire,
        _ => Normal,
    };
}
