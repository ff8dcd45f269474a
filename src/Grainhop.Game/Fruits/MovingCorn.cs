namespace Grainhop.Game.Fruits;

/// <summary>
/// A corn that drifts sideways and up and down on two sine waves while it turns. The bird's orbit drifts
/// with it; a missed peck's shake rides on top of the drift (through <c>shift</c>) and leaves the orbit alone.
/// </summary>
public class MovingCorn : Corn
{
    public float verticalAmplitude;
    public float verticalPeriod;
    public float horizontalAmplitude;
    public float horizontalPeriod;
    public float timeSinceStart;
    public Vector3 positionUpdated = Vector3.Zero;

    protected override void UpdateMovement()
    {
        float dt = Time.DeltaTime;
        seedHolder.Rotate(speed * dt);
        var pivot = henHolder.Parent;
        if (pivot is not null) pivot.Rotate(henSpeed * dt);

        timeSinceStart += dt;
        positionUpdated = new Vector3(
            Wave(timeSinceStart, horizontalPeriod) * horizontalAmplitude,
            Wave(timeSinceStart, verticalPeriod) * verticalAmplitude,
            0f);
        seedHolder.LocalPosition = positionUpdated + shift;

        if (insect)
        {
            var t = insect!.Transform;
            float a = t.Angle + dt * speed * 2.5f;
            float rad = a * MathF.PI / 180f;
            t.Position = seedHolder.Position + new Vector3(radius * MathF.Cos(rad), radius * MathF.Sin(rad), 0f);
            t.Angle = a;
        }

        // The orbit follows the drift but not the shake.
        if (pivot is not null) pivot.LocalPosition = positionUpdated;
    }

    // The drift owns the holder's position; a shake rides on it.
    protected override void ShakeSeedHolder(Transform? holder, Vector3 offset) => shift = offset;

    public override Transform? GetSeedHolder() => seedHolder;

    // Everything measured from the fruit's centre (the saucer's track, the clean-up) follows the drift.
    public override Transform GetCenterOfTheWorld() => seedHolder;

    /// <summary>sin(2π t / period); a period of zero or less means no drift on that axis.</summary>
    private static float Wave(float t, float period) => period > 0f ? MathF.Sin(2f * MathF.PI * t / period) : 0f;
}
