namespace Grainhop.Content.Templates;

/// <summary>
/// The pistachio fruit kind: a corn-ring fruit of pistachios on a green wooden slice. The auto-player keeps
/// off a shell about to shut, which would be closed by the time its peck lands.
/// </summary>
internal static class PistachioTemplate
{
    private const float ShutMargin = 0.05f;

    public static readonly FruitKind Kind = new("Pistachio", FruitType.Pistachio, Build)
    {
        MapColor = Color.FromHex(0x9CC450),
        SafeToPeck = g => g.FindNearestSeed(false) is PistachioSeed nut && nut.ShutsWithin(ShutMargin) ? false : null,
    };

    public static Pistachio Build(string name, LevelValues level, FruitParts parts)
    {
        var nuts = NutFruitParts.Of(parts);
        return NutTemplate.Build<Pistachio>(name, level, nuts, nuts.Pistachio, nuts.Looks.PistachioMiddle);
    }
}
