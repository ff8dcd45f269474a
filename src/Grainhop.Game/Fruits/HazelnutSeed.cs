namespace Grainhop.Game.Fruits;

/// <summary>
/// A hazelnut: a pistachio's shell that opens and shuts on its own timer, on a smaller target. When its ring
/// goes, the nut's own body flies off with it: nothing is copied.
/// </summary>
public class HazelnutSeed : PistachioSeed
{
    /// <summary>Taken for good: eaten, its worm gone, and its body handed over (or none when it has no body).</summary>
    public override GameObject? TakeSeed()
    {
        seedState = SeedState.Eaten;
        StopWorm();
        return body ? body.GameObject : null;
    }

    public override float GetRadius() => 0.3f;
}
