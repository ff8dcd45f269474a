namespace Grainhop.Content.FruitKinds;

internal static partial class Kinds
{
    /// <summary>The pea: peas sliding in pods, the bird running the pods' way.</summary>
    public static readonly FruitKind Pea = new("Pea", PeaTemplate.Build)
    {
        Art = "Pea",
        MapColor = Color.FromHex(0x8ED04A),
    };
}
