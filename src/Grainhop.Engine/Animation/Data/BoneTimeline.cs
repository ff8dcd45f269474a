namespace Grainhop.Engine.Animation.Data;

/// <summary>Keys of one bone: rotation is added to the setup rotation, translation to the setup position, scale multiplies the setup scale.</summary>
public sealed class BoneTimeline(int boneIndex)
{
    public int BoneIndex { get; } = boneIndex;
    public List<FloatKey> Rotate { get; } = new();
    public List<Vector2Key> Translate { get; } = new();
    public List<Vector2Key> Scale { get; } = new();
}
