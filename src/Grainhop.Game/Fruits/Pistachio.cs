namespace Grainhop.Game.Fruits;

/// <summary>
/// The pistachio fruit: Corn's ring of pistachios whose shells open and close on their own timers, tied to
/// how fast the ring turns; a closed one fails the level when pecked. No bad seeds flank its special seeds.
/// A bomb makes its neighbours vanish where they sit, and at the end every nut flies off, eaten or not.
/// </summary>
public class Pistachio : Corn
{
    protected override void SpecialSeedSetup(Seed seed, int n)
    {
        if (seed is PistachioSeed nut)
        {
            bool openedOnStart = Random.Range(0, 2) == 0;
            var (smallest, largest) = PistachioSeed.PeriodsFor(speed);
            StartSequence(nut.OpenCloseSequence(openedOnStart, smallest, largest));
        }
        NutPlacement.Place(seed, angles[n], angleSizes[n], seedsAmount, radius);
    }

    /// <summary>A peck between nuts is simply lost; the fruit does not shake.</summary>
    public override bool ShakesOnMiss() => false;

    protected internal override bool FlanksSpecialsWithBad() => false;

    public override void BombExplode(Seed bomb)
    {
        int i = seeds.IndexOf(bomb);
        if (i < 0) return;
        bomb.Explode();
        RingRules.ForEachNeighbour(seeds, i, 2, this, static (s, fruit) => fruit.Crack(s));
    }

    protected internal override void Clean() => Fling().Nuts(EndWormsAndLetInsectGo()).Run();

    /// <summary>A neighbour of the bomb: a whole good nut counts as eaten, a worm pays; it vanishes either way.</summary>
    private void Crack(Seed s)
    {
        if (s.seedType == SeedType.Good && s.seedState == SeedState.Default) GoodSeedEaten();
        else if (s.seedType == SeedType.Bad && s.seedState == SeedState.Worm) WormEaten(s.wormSize);
        s.Explode();
    }
}
