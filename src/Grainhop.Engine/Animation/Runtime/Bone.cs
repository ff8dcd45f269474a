namespace Grainhop.Engine.Animation.Runtime;

/// <summary>
/// A bone of a live skeleton: its local pose (game code may set it; animations overwrite only what they key)
/// and its world placement in skeleton space, computed by <see cref="Skeleton.UpdateWorldTransform"/>.
/// </summary>
public sealed class Bone(BoneData data, Bone? parent)
{
    private const float DegToRad = MathF.PI / 180f;

    // World matrix: skeleton point = (a·x + b·y + WorldX, c·x + d·y + WorldY) for a point (x, y) in the bone.
    private float a = 1f, b, c, d = 1f;

    public BoneData Data { get; } = data;
    public Bone? Parent { get; } = parent;
    public float X, Y, Rotation, ScaleX = 1f, ScaleY = 1f;

    /// <summary>World placement in skeleton space after <see cref="Skeleton.UpdateWorldTransform"/>.</summary>
    public float WorldX, WorldY, WorldRotation, WorldScaleX = 1f, WorldScaleY = 1f;

    public void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    /// <summary>A point in this bone's space, in skeleton space.</summary>
    public Vector2 LocalToWorld(Vector2 local) => new(a * local.X + b * local.Y + WorldX, c * local.X + d * local.Y + WorldY);

    /// <summary>A skeleton-space point in this bone's space (use the parent's to place a bone at a skeleton point).</summary>
    public Vector2 WorldToLocal(Vector2 world)
    {
        float det = a * d - b * c;
        if (det == 0f) return Vector2.Zero;
        float x = world.X - WorldX, y = world.Y - WorldY;
        return new Vector2((d * x - b * y) / det, (a * y - c * x) / det);
    }

    /// <summary>The bone-to-skeleton map in the row-vector form of <see cref="Matrix3x2"/>.</summary>
    internal Matrix3x2 WorldMatrix => new(a, c, b, d, WorldX, WorldY);

    /// <summary>Parents first; the root takes the skeleton's scale (a negative one flips).</summary>
    internal void UpdateWorldTransform(float skeletonScaleX, float skeletonScaleY)
    {
        float r = Rotation * DegToRad;
        float cos = MathF.Cos(r), sin = MathF.Sin(r);
        float la = cos * ScaleX, lb = -sin * ScaleY, lc = sin * ScaleX, ld = cos * ScaleY;
        var p = Parent;
        if (p is null)
        {
            a = skeletonScaleX * la;
            b = skeletonScaleX * lb;
            c = skeletonScaleY * lc;
            d = skeletonScaleY * ld;
            WorldX = skeletonScaleX * X;
            WorldY = skeletonScaleY * Y;
        }
        else
        {
            WorldX = p.a * X + p.b * Y + p.WorldX;
            WorldY = p.c * X + p.d * Y + p.WorldY;
            a = p.a * la + p.b * lc;
            b = p.a * lb + p.b * ld;
            c = p.c * la + p.d * lc;
            d = p.c * lb + p.d * ld;
        }
        WorldRotation = MathF.Atan2(c, a) / DegToRad;
        WorldScaleX = MathF.Sqrt(a * a + c * c);
        WorldScaleY = MathF.Sqrt(b * b + d * d);
    }
}
