namespace Grainhop.Engine.Animation.Data;

/// <summary>
/// A picture hung on a slot's bone: offset, turned and scaled in the bone's space, sized in skeleton units.
/// (<see cref="X"/>, <see cref="Y"/>) is where the sprite's pivot lands, so a centred pivot centres the picture.
/// </summary>
public sealed class RegionAttachment(string name, Sprite sprite) : Attachment(name)
{
    public Sprite Sprite { get; } = sprite;
    public float X, Y, Rotation, ScaleX = 1f, ScaleY = 1f, Width = 1f, Height = 1f;
    public Color Color = Color.White;
}
