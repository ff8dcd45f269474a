namespace Grainhop.Content.FruitKinds;

internal static partial class Kinds
{
    /// <summary>The corn: the first kind, a ring of kernels round the cob.</summary>
    public static readonly FruitKind Corn = new("Corn", CornTemplate.Build)
    {
        Title = TextKey.KindCorn,
        Art = "Corn",
        MapColor = Color.FromHex(0xF1C81D),
        MapIcon = ArtSprites.SeedGood,
    };
}
