namespace Grainhop.Engine.Animation.Data;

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

    /// <summary>Adds a bone; its parent must have been added before it.</summary>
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

    // Plain loops: these are called while playing, and a lambda capturing the name would allocate each time.
    public BoneData? FindBone(string boneName)
    {
        foreach (var b in Bones)
        {
            if (b.Name == boneName) return b;
        }
        return null;
    }

    public SlotData? FindSlot(string slotName)
    {
        foreach (var s in Slots)
        {
            if (s.Name == slotName) return s;
        }
        return null;
    }

    public Skin? FindSkin(string skinName)
    {
        if (skinName == DefaultSkin.Name) return DefaultSkin;
        foreach (var s in Skins)
        {
            if (s.Name == skinName) return s;
        }
        return null;
    }

    public SkeletonClip? FindAnimation(string animationName)
    {
        foreach (var a in Animations)
        {
            if (a.Name == animationName) return a;
        }
        return null;
    }

    public EventData? FindEvent(string eventName)
    {
        foreach (var e in Events)
        {
            if (e.Name == eventName) return e;
        }
        return null;
    }
}
