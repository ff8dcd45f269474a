namespace Grainhop.Engine.Animation.StateMachine;

/// <summary>Keys of one property of the animator's object or a child found by path ("" = itself, "a/b" = child b of child a).</summary>
public sealed class PropertyCurve(string path, AnimatedProperty property, params FloatKey[] keys)
{
    public string Path { get; } = path;
    public AnimatedProperty Property { get; } = property;
    public FloatKey[] Keys { get; } = keys;
}
