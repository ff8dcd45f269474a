namespace Grainhop.Game.Fruits;

/// <summary>
/// A flat ring cut into coloured sectors. Every peck pushes the ring faster; a push dies away towards a
/// floor speed that rises from <c>speed</c> to <c>topSpeed</c> as the good seeds are eaten, but the ring is
/// never sped up to the floor by itself.
/// </summary>
public class Rotator : Corn, IPeckedFruit
{
    public float currentRotationSpeed;
    public float topSpeed = 20f;
    public float timeToStop = float.MaxValue;
    public float rotationSpeedStep;
    public float layerDepth;

    public void Pecked() => currentRotationSpeed += rotationSpeedStep;

    /// <summary>The speed a push dies away to: from <c>speed</c> with every good seed left to <c>topSpeed</c> with none.</summary>
    public float FloorSpeed()
    {
        float u = goodSeedsOnStart > 0 ? Math.Clamp((goodSeedsOnStart - goodSeedCounter) / (float)goodSeedsOnStart, 0f, 1f) : 0f;
        return speed + (topSpeed - speed) * u;
    }

    protected override void SpecialSeedSetup(Seed seed, int n)
    {
        if (seed is not SectorSeed sector)
        {
            base.SpecialSeedSetup(seed, n);
            return;
        }
        float half = angleSizes[n] / 2f;
        sector.InitSector(radius - 0.3f * layerDepth, radius + 0.7f * layerDepth, angles[n] - half, angles[n] + half, n % 3, true);
    }

    protected override void UpdateMovement()
    {
        float dt = Time.DeltaTime;
        float floor = FloorSpeed();
        if (currentRotationSpeed > floor) currentRotationSpeed -= dt * rotationSpeedStep / timeToStop;
        seedHolder.Rotate(currentRotationSpeed * dt);
        var pivot = henHolder.Parent;
        if (pivot is not null) pivot.Rotate(henSpeed * dt);

        // The insect circles against the bird, at the bird's speed.
        if (insect)
        {
            var t = insect!.Transform;
            float a = t.Angle - dt * henSpeed;
            float rad = a * MathF.PI / 180f;
            t.Position = Transform.Position + new Vector3(radius * MathF.Cos(rad), radius * MathF.Sin(rad), 0f);
            t.Angle = a;
        }
    }
}
