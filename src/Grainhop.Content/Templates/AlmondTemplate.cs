namespace Grainhop.Content.Templates;

/// <summary>The almond fruit kind: a corn-ring fruit of almonds on a pale wooden slice.</summary>
internal static class AlmondTemplate
{
    public static readonly FruitKind Kind = new("Almond", FruitType.Almond, Build) { MapColor = Color.FromHex(0xD9A066) };

    public static Almond Build(string name, LevelValues level, FruitParts parts)
    {
        var nuts = NutFruitParts.Of(parts);
        return NutTemplate.Build<Almond>(name, level, nuts, nuts.Almond, nuts.Looks.AlmondMiddle);
    }
}
