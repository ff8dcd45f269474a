namespace Grainhop.Game.Fruits;

/// <summary>Where a seed of a hull fruit sits: Corn's place and turn on the ring, the template's scale, then its form.</summary>
internal static class HullPlacement
{
    public static void Place(Seed seed, float theta, int seedsAmount, float radius, int formVariant)
    {
        float rad = theta * MathF.PI / 180f;
        seed.Transform.SetLocalPositionAndAngle(new Vector3(radius * MathF.Sin(rad), radius * MathF.Cos(rad), 0f), -theta);
        if (seed is DurianSeed hullSeed) hullSeed.InitForm(seedsAmount, radius, formVariant);
    }
}
