namespace Grainhop.Content.FruitKinds;

internal static partial class Kinds
{
    /// <summary>
    /// The almond: a corn ring of almonds, each cracked by a first peck and eaten by a second.
    /// </summary>
    public static readonly FruitKind Almond = new("Almond", AlmondTemplate.Build)
    {
        Art = "Almond",
        MapColor = Color.FromHex(0xD9A066),
    };
}
