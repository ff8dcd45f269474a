namespace Grainhop;

/// <summary>The fruit a level is played on: its parameters, seeds and counters, and what every fruit shares.</summary>
public class Level : Behaviour
{
    public float radius;
    public float seedsWidth = 1.1f;
    protected List<Seed> seeds = new();
    protected Insect? insect;
    protected int goodSeedCounter;
    protected int goodSeedsOnStart;

    public virtual FruitType GetFruitType() => FruitType.Corn;

    public int SeedsLeft() => goodSeedCounter;

    public int GoodSeedsOnStart() => goodSeedsOnStart;

    public List<Seed> GetAllSeeds() => seeds;

    public Insect? GetInsect() => insect;

    public virtual bool IsSeedAccesible(Seed seed) => true;

    public virtual Transform GetCenterOfTheWorld() => Transform;

    public virtual Vector3 GetStartPosition() => new(0f, 0.5f, 0f);

    public virtual void GoodSeedEaten() => goodSeedCounter--;

    public virtual void ShrinkFruit(Seed s) { }
}
