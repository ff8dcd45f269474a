namespace Grainhop.Engine.Animation.StateMachine;

/// <summary>A named state of an animator: curves of absolute property values over <see cref="Length"/> seconds.</summary>
public sealed class AnimatorState(string fullName, float length, bool loop)
{
    public string FullName { get; } = fullName;
    public float Length { get; } = length;
    public bool Loop { get; } = loop;
    public List<PropertyCurve> Curves { get; } = new();
}
