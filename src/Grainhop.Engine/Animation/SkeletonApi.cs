// Public surface of the skeletal animation runtime and the animator. The game codes against these
// names; the bodies marked "runtime" are filled in by the runtime work.
namespace Grainhop.Engine;

public sealed class BoneData(string name, BoneData? parent)
{
    public string Name { get; } = name;
    public BoneData? Parent { get; } = parent;
    public int Index { get; internal set; }
    public float X, Y, Rotation, ScaleX = 1f, ScaleY = 1f, Length;
}

public sealed class SlotData(string name, BoneData bone)
{
    public string Name { get; } = name;
    public BoneData Bone { get; } = bone;
    public int Index { get; internal set; }
    public Color Color = Color.White;
    public string? AttachmentName;
}

public abstract class Attachment(string name)
{
    public string Name { get; } = name;
}

/// <summary>A picture hung on a slot's bone: offset, turned and scaled in the bone's space, sized in skeleton units.</summary>
public sealed class RegionAttachment(string name, Sprite sprite) : Attachment(name)
{
    public Sprite Sprite { get; } = sprite;
    public float X, Y, Rotation, ScaleX = 1f, ScaleY = 1f, Width = 1f, Height = 1f;
    public Color Color = Color.White;
}

public sealed class Skin(string name)
{
    public string Name { get; } = name;
    public Dictionary<(int SlotIndex, string Name), Attachment> Attachments { get; } = new();

    public void SetAttachment(int slotIndex, string attachmentName, Attachment attachment) => Attachments[(slotIndex, attachmentName)] = attachment;

    public Attachment? GetAttachment(int slotIndex, string attachmentName) => Attachments.GetValueOrDefault((slotIndex, attachmentName));
}

public sealed class EventData(string name)
{
    public string Name { get; } = name;
    public int Int;
    public float Float;
    public string? String;
}

/// <summary>An event fired by an animation at a time of its timeline.</summary>
public sealed class SkeletonEvent(EventData data, float time)
{
    public EventData Data { get; } = data;
    public float Time { get; } = time;
    public string Name => Data.Name;
}

public enum CurveType
{
    Linear,
    Stepped,
}

/// <summary>A key of a float timeline (angle in degrees, or a coordinate, or a scale factor).</summary>
public readonly record struct FloatKey(float Time, float Value, CurveType Curve = CurveType.Linear);

public readonly record struct Vector2Key(float Time, Vector2 Value, CurveType Curve = CurveType.Linear);

public readonly record struct ColorKey(float Time, Color Value, CurveType Curve = CurveType.Linear);

/// <summary>Attachment name null hides the slot.</summary>
public readonly record struct AttachmentKey(float Time, string? AttachmentName);

public readonly record struct EventKey(float Time, EventData Event);

/// <summary>Keys of one bone: rotation is added to the setup rotation, translation to the setup position, scale multiplies the setup scale.</summary>
public sealed class BoneTimeline(int boneIndex)
{
    public int BoneIndex { get; } = boneIndex;
    public List<FloatKey> Rotate { get; } = new();
    public List<Vector2Key> Translate { get; } = new();
    public List<Vector2Key> Scale { get; } = new();
}

/// <summary>Keys of one slot: its colour and its visible attachment.</summary>
public sealed class SlotTimeline(int slotIndex)
{
    public int SlotIndex { get; } = slotIndex;
    public List<ColorKey> Color { get; } = new();
    public List<AttachmentKey> Attachment { get; } = new();
}

/// <summary>A named skeletal animation: bone and slot timelines and events over <see cref="Duration"/> seconds.</summary>
public sealed class SkeletonClip(string name, float duration)
{
    public string Name { get; } = name;
    public float Duration { get; set; } = duration;
    public List<BoneTimeline> Bones { get; } = new();
    public List<SlotTimeline> Slots { get; } = new();
    public List<EventKey> Events { get; } = new();
}

/// <summary>Everything a skeleton is made of; shared by every skeleton made from it.</summary>
public sealed class SkeletonData(string name)
{
    public string Name { get; } = name;
    public List<BoneData> Bones { get; } = new();
    public List<SlotData> Slots { get; } = new();
    public List<Skin> Skins { get; } = new();
    public List<EventData> Events { get; } = new();
    public List<SkeletonClip> Animations { get; } = new();

    /// <summary>Attachments every skin shares; a skin's own attachment for a slot and name wins.</summary>
    public Skin DefaultSkin { get; } = new("default");

    public BoneData AddBone(string boneName, BoneData? parent)
    {
        var b = new BoneData(boneName, parent) { Index = Bones.Count };
        Bones.Add(b);
        return b;
    }

    /// <summary>Slots draw in the order they are added.</summary>
    public SlotData AddSlot(string slotName, BoneData bone, string? attachment)
    {
        var s = new SlotData(slotName, bone) { Index = Slots.Count, AttachmentName = attachment };
        Slots.Add(s);
        return s;
    }

    public EventData AddEvent(string eventName)
    {
        var e = new EventData(eventName);
        Events.Add(e);
        return e;
    }

    public BoneData? FindBone(string boneName) => Bones.Find(b => b.Name == boneName);

    public SlotData? FindSlot(string slotName) => Slots.Find(s => s.Name == slotName);

    public Skin? FindSkin(string skinName) => skinName == DefaultSkin.Name ? DefaultSkin : Skins.Find(s => s.Name == skinName);

    public SkeletonClip? FindAnimation(string animationName) => Animations.Find(a => a.Name == animationName);

    public EventData? FindEvent(string eventName) => Events.Find(e => e.Name == eventName);
}
