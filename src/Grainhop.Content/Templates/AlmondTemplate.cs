namespace Grainhop.Content.Templates;

/// <summary>The almond's template: a corn-ring fruit of almonds on a pale wooden slice.</summary>
internal static class AlmondTemplate
{
    public static Almond Build(string name, LevelValues level, FruitParts parts)
    {
        var nuts = NutFruitParts.Of(parts);
        return NutTemplate.Build<Almond>(name, level, nuts, nuts.Almond, nuts.Looks.AlmondMiddle);
    }
}
