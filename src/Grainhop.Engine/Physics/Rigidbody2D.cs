/*
 * Holds a body's motion state and advances its transform when the physics step calls Integrate.
 * Enabling the component registers it with the engine's physics and disabling it removes it, so a
 * disabled body keeps its velocity but stops moving. Constraints act on velocities, not on direct
 * writes to Position.
 */
using System.Numerics;

namespace Grainhop.Engine.Physics;

[Flags]
public enum RigidbodyConstraints2D
{
    None = 0,
    FreezePositionX = 1,
    FreezePositionY = 2,
    FreezeRotation = 4,
    /// <summary>
    /// Combined masks: FreezePosition is 3 and FreezeAll is 7, so Integrate can test each bit
    /// separately.
    /// </summary>
    FreezePosition = FreezePositionX | FreezePositionY,
    FreezeAll = FreezePosition | FreezeRotation,
}

/// <summary>A body moved by the physics step: velocity in world units per second, spin in degrees per second.</summary>
public sealed class Rigidbody2D : Behaviour
{
    public Vector2 Velocity;
    public float AngularVelocity;
    public float GravityScale = 1f;
    public RigidbodyConstraints2D Constraints;

    /// <summary>Kinematic bodies are moved only by their velocity, never by gravity.</summary>
    public bool IsKinematic;

    public Vector2 Position
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
        set => Transform.Position = new Vector3(value, Transform.Position.Z);
    }

    protected internal override void OnEnable() => Engine.Physics.Add(this);

    protected internal override void OnDisable() => Engine.Physics.Remove(this);

    internal void Integrate(float dt, Vector2 gravity)
    {
        // Velocity changes before position: from rest with dt 0.02 and gravity -9.81, Y velocity
        // becomes -0.1962 and the body drops 0.003924.
        if (!IsKinematic) Velocity += gravity * GravityScale * dt;
        // Zeroed after gravity is added, so a frozen axis never builds up speed.
        if ((Constraints & RigidbodyConstraints2D.FreezePositionX) != 0) Velocity.X = 0f;
        if ((Constraints & RigidbodyConstraints2D.FreezePositionY) != 0) Velocity.Y = 0f;
        if ((Constraints & RigidbodyConstraints2D.FreezeRotation) != 0) AngularVelocity = 0f;
        if (Velocity != Vector2.Zero)
        {
            var p = Transform.Position;
            Transform.Position = new Vector3(p.X + Velocity.X * dt, p.Y + Velocity.Y * dt, p.Z);
        }
        if (AngularVelocity != 0f) Transform.Angle += AngularVelocity * dt;
    }
}
