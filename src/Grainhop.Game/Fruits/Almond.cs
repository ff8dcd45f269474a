namespace Grainhop.Game.Fruits;

/// <summary>
/// The almond fruit: Corn's ring of almonds, each closed in its shell until a first peck cracks it. A bomb
/// blows its neighbours empty where they sit, and at the end every nut flies off, eaten or not.
/// </summary>
public class Almond : Corn
{
    protected override void SpecialSeedSetup(Seed seed, int n) => NutPlacement.Place(seed, angles[n], angleSizes[n], seedsAmount, radius);

    /// <summary>A peck between nuts is simply lost; the fruit does not shake.</summary>
    public override bool ShakesOnMiss() => false;

    public override void BombExplode(Seed bomb)
    {
        int i = seeds.IndexOf(bomb);
        if (i < 0) return;
        ExplodeAlmond(bomb);
        RingRules.ForEachNeighbour(seeds, i, 2, this, static (s, fruit) => fruit.Crack(s));
    }

    protected internal override void Clean() => Fling().Nuts(EndWormsAndLetInsectGo()).Run();

    /// <summary>A neighbour of the bomb: a whole good almond counts as eaten (shell or not), a worm pays.</summary>
    private void Crack(Seed s)
    {
        if (s.seedType == SeedType.Good && s.seedState is SeedState.Default or SeedState.Hull) GoodSeedEaten();
        else if (s.seedType == SeedType.Bad && s.seedState == SeedState.Worm) WormEaten(s.wormSize);
        ExplodeAlmond(s);
    }

    private static void ExplodeAlmond(Seed s)
    {
        if (s is AlmondSeed almond) almond.Explode();
        else s.Explode();
    }
}
