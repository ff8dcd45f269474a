namespace Grainhop.Game.Core.Effects;

/// <summary>Keeps its object upright on a turning parent.</summary>
public sealed class DoNotRotate : Behaviour
{
    // After every Update and sequence step, so whatever turned the parent this frame is already done.
    protected override void LateUpdate() => Transform.Angle = 0f;
}
