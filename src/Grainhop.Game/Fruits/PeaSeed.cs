namespace Grainhop.Game.Fruits;

/// <summary>
/// A pea: it slides to and fro in its pod, rolling as it goes, and is hit a little more easily than a plain
/// seed of its size. Its worm comes out along the pod, whatever angle the pea has rolled to.
/// </summary>
public class PeaSeed : Seed
{
    public const float Radius = 0.25f;

    public int movementDirection;
    public int podNumber;
    public float positionInPea;
    public float predictedPositionInPea;
    public Vector3 predictedPosition;
    public float wormAngle;

    public PeaSeed() => isOnTopRadius = true;

    public override float NearnessOf(Vector3 point) => Vector3.Distance(Transform.Position, point) * 0.9f / (Transform.LossyScale.X * GetRadius());

    public override float GetRadius() => Radius;

    public void SetWormDirection(float angle) => wormAngle = angle;

    public override void WormGetOut()
    {
        var holder = worm ? worm.Transform.Parent : null;
        if (holder is not null) holder.Angle = wormAngle;
        StartWormVisit();
    }
}
