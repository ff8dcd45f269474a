using System.Numerics;

namespace Grainhop.Engine.Physics;

/// <summary>A trigger shape. Overlaps are found at each physics step between colliders of which at least one
/// belongs to a rigid body; entering and leaving call OnTriggerEnter2D / OnTriggerExit2D on both objects.</summary>
public abstract class Collider2D : Behaviour
{
    public Vector2 Offset;
    public bool IsTrigger = true;

    /// <summary>The rigid body on this object or the nearest parent, if any.</summary>
    public Rigidbody2D? AttachedRigidbody => GetComponentInParent<Rigidbody2D>();

    protected internal override void OnEnable() => Engine.Physics.Add(this);

    protected internal override void OnDisable() => Engine.Physics.Remove(this);

    internal Vector2 WorldCenter
    {
        get
        {
            var p = Transform.TransformPoint(new Vector3(Offset, 0f));
            return new Vector2(p.X, p.Y);
        }
    }
}

public sealed class CircleCollider2D : Collider2D
{
    public float Radius = 0.5f;

    internal float WorldRadius
    {
        get
        {
            var s = Transform.LossyScale;
            return Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }
}

public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size = Vector2.One;

    /// <summary>Centre, the two half-axes in world space.</summary>
    internal (Vector2 Center, Vector2 AxisX, Vector2 AxisY) WorldBox
    {
        get
        {
            var m = Transform.LocalToWorld;
            var center = WorldCenter;
            var ax = new Vector2(m.M11, m.M12) * (Size.X * 0.5f);
            var ay = new Vector2(m.M21, m.M22) * (Size.Y * 0.5f);
            return (center, ax, ay);
        }
    }
}
