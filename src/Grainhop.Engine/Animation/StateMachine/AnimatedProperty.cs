namespace Grainhop.Engine.Animation.StateMachine;

/// <summary>What a <see cref="PropertyCurve"/> sets on its target.</summary>
public enum AnimatedProperty
{
    /// <summary>Anchored position on a UI object, else local position.</summary>
    PositionX,
    PositionY,
    ScaleX,
    ScaleY,

    /// <summary>Local angle in degrees.</summary>
    Rotation,

    /// <summary>The alpha of an <see cref="AlphaGroup"/> on the target (added when missing).</summary>
    Alpha,
}
