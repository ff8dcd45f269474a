namespace Grainhop.Game.Fruits;

/// <summary>
/// A fruit of one turning ring that is a <see cref="Level"/> of its own rather than a corn (the shrinking
/// cherry, the blackberry): the parts its template gives it, which it lays out like the corn's ring.
/// </summary>
public abstract class RingFruit : Level
{
    public Seed seedTemplate;
    public Insect insectTemplate;
    public Transform seedHolder;
    public Transform henHolder;
    public SpriteRenderer middle;
    public int laserSeedsAmount;
    public GameObject laserTemplate;
    public GameObject laserTemplateBoom;

    public override Transform GetHenHolder(Vector3 initialPosition) => RingRules.AttachBird(henHolder, radius, initialPosition, Bird);

    public override Transform? GetSeedHolder() => seedHolder;
}
