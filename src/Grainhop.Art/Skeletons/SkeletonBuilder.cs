namespace Grainhop.Art.Skeletons;

/// <summary>Builds skeleton data by bone and slot name, hanging painted sprites on slots.</summary>
internal sealed class SkeletonBuilder(string name)
{
    public SkeletonData Data { get; } = new(name);

    public BoneData Bone(string boneName, string? parent, float x, float y, float rotation = 0f, float scale = 1f)
    {
        var b = Data.AddBone(boneName, parent is null ? null : Data.FindBone(parent) ?? throw new ArgumentException($"No bone '{parent}'."));
        b.X = x;
        b.Y = y;
        b.Rotation = rotation;
        b.ScaleX = scale;
        b.ScaleY = scale;
        return b;
    }

    public SlotData Slot(string slotName, string bone, string? attachment = null, Color? color = null)
    {
        var s = Data.AddSlot(slotName, Data.FindBone(bone) ?? throw new ArgumentException($"No bone '{bone}'."), attachment);
        if (color is { } c) s.Color = c;
        return s;
    }

    public EventData Event(string eventName) => Data.FindEvent(eventName) ?? Data.AddEvent(eventName);

    public Skin Skin(string skinName)
    {
        var skin = Data.FindSkin(skinName);
        if (skin is null)
        {
            skin = new Skin(skinName);
            Data.Skins.Add(skin);
        }
        return skin;
    }

    /// <summary>
    /// Hangs <paramref name="sprite"/> on a slot so that the sprite's pivot sits at (x, y) of the bone,
    /// turned by <paramref name="rotation"/> degrees and scaled by <paramref name="scale"/>.
    /// </summary>
    public RegionAttachment Attach(Skin skin, string slotName, string attachmentName, Sprite sprite, float x = 0f, float y = 0f, float rotation = 0f, float scale = 1f)
    {
        var slot = Data.FindSlot(slotName) ?? throw new ArgumentException($"No slot '{slotName}'.");
        var region = Region(attachmentName, sprite, x, y, rotation, scale);
        skin.SetAttachment(slot.Index, attachmentName, region);
        return region;
    }

    public RegionAttachment Attach(string slotName, string attachmentName, Sprite sprite, float x = 0f, float y = 0f, float rotation = 0f, float scale = 1f) =>
        Attach(Data.DefaultSkin, slotName, attachmentName, sprite, x, y, rotation, scale);

    /// <summary>A region whose X/Y is where the sprite's pivot lands in the bone's space, sized as painted.</summary>
    public static RegionAttachment Region(string attachmentName, Sprite sprite, float x, float y, float rotation, float scale)
    {
        var size = sprite.WorldSize;
        return new RegionAttachment(attachmentName, sprite)
        {
            X = x,
            Y = y,
            Rotation = rotation,
            ScaleX = scale,
            ScaleY = scale,
            Width = size.X,
            Height = size.Y,
        };
    }
}
