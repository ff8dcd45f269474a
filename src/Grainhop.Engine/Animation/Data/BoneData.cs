namespace Grainhop.Engine.Animation.Data;

/// <summary>A bone's setup pose: placed, turned (degrees) and scaled in its parent's space.</summary>
public sealed class BoneData(string name, BoneData? parent)
{
    public string Name { get; } = name;
    public BoneData? Parent { get; } = parent;
    public int Index { get; internal set; }
    public float X, Y, Rotation, ScaleX = 1f, ScaleY = 1f, Length;
}
