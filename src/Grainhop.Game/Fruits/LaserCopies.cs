namespace Grainhop.Game.Fruits;

/// <summary>
/// A fruit's laser beams and bursts, copies made hidden under its ring with the level (five of each per show
/// that can run at once) and shown again once retired. A burst shown again plays its sparks from their start,
/// as a new copy does.
/// </summary>
internal sealed class LaserCopies(GameEngine engine, GameObject beamTemplate, GameObject burstTemplate, Transform ring)
{
    private readonly CopyPool beams = new(engine, beamTemplate, ring);
    // made hidden: a burst that woke as it was made would play its sparks then, drawing the effects' random numbers
    private readonly CopyPool bursts = new(engine, burstTemplate, ring) { Ready = RewindSparks, MadeHidden = true };

    /// <summary>Makes the copies for <paramref name="shows"/> shows at once.</summary>
    public void Prepare(int shows)
    {
        beams.Prepare(shows * RingRules.MaxLaserTargets);
        bursts.Prepare(shows * RingRules.MaxLaserTargets);
    }

    /// <summary>A beam at this world placement.</summary>
    public GameObject Beam(Vector3 position, float angle) => beams.Place(position, angle);

    /// <summary>A burst at this world position, its sparks ready to play when it shows.</summary>
    public GameObject Burst(Vector3 position) => bursts.Place(position, 0f);

    private static void RewindSparks(GameObject burst)
    {
        if (burst.GetComponentInChildren<ParticleSystem>(true) is { } sparks) sparks.Rewind();
    }
}
