namespace Grainhop.Content.Templates;

/// <summary>The pistachio's template: a corn-ring fruit of pistachios on a green wooden slice.</summary>
internal static class PistachioTemplate
{
    public static Pistachio Build(string name, LevelValues level, FruitParts parts)
    {
        var nuts = NutFruitParts.Of(parts);
        return NutTemplate.Build<Pistachio>(name, level, nuts, nuts.Pistachio, nuts.Looks.PistachioMiddle);
    }
}
