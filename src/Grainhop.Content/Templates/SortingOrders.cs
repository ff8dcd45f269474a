namespace Grainhop.Content.Templates;

/// <summary>Draw order of the world in level play, back to front.</summary>
internal static class SortingOrders
{
    public const int Background = -100;
    public const int FruitBack = 0;
    public const int FruitMiddle = 1;
    public const int Seed = 5;
    public const int SeedEffect = 7;
    public const int Explosion = 9;
    public const int Beam = 10;
    public const int Arrow = 12;
    public const int Insect = 22;
    public const int Saucer = 24;
    public const int Puff = 26;
    public const int Overlay = 40;
}
