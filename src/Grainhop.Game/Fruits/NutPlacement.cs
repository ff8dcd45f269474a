namespace Grainhop.Game.Fruits;

/// <summary>Where a nut sits on a ring fruit: on the seed's centre line, smaller than a corn kernel.</summary>
internal static class NutPlacement
{
    private const float SizeFactor = 5.5f;

    public static void Place(Seed seed, float angle, float angleSize, int count, float radius)
    {
        float rad = angle * MathF.PI / 180f;
        var t = seed.Transform;
        t.SetLocalPositionAndAngle(new Vector3(radius * MathF.Sin(rad), radius * MathF.Cos(rad), 0f), -angle);
        float s = SizeFactor / count * radius * (angleSize / (360f / count));
        t.LocalScale = new Vector3(s, s, 1f);
    }
}
