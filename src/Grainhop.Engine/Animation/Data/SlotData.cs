namespace Grainhop.Engine.Animation.Data;

/// <summary>A place in the draw order, hung on a bone, with its setup colour and attachment.</summary>
public sealed class SlotData(string name, BoneData bone)
{
    public string Name { get; } = name;
    public BoneData Bone { get; } = bone;
    public int Index { get; internal set; }
    public Color Color = Color.White;
    public string? AttachmentName;
}
