namespace Grainhop.Engine.Animation.Runtime;

/// <summary>
/// A live pose of a <see cref="SkeletonData"/>: bones in a hierarchy, slots in draw order, attachments looked
/// up by name in the current skin and then in the data's default skin.
/// </summary>
public sealed class Skeleton
{
    private readonly Bone[] updateOrder;

    public Skeleton(SkeletonData data)
    {
        Data = data;
        var dataBones = data.Bones;
        var made = new Bone?[dataBones.Count];
        var order = new List<Bone>(dataBones.Count);
        for (int i = 0; i < dataBones.Count; i++) Make(i, dataBones, made, order, 0);
        updateOrder = order.ToArray();
        foreach (var bone in made) Bones.Add(bone!);
        foreach (var slotData in data.Slots)
        {
            int boneIndex = IndexOf(dataBones, slotData.Bone);
            if (boneIndex < 0) throw new ArgumentException($"Slot '{slotData.Name}' hangs on bone '{slotData.Bone.Name}', which is not in skeleton '{data.Name}'.");
            Slots.Add(new Slot(slotData, Bones[boneIndex]) { Index = Slots.Count });
        }
        Keyed = new KeyedProperties(Bones.Count, Slots.Count);
        SetToSetupPose();
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }
    public List<Bone> Bones { get; } = new();
    public List<Slot> Slots { get; } = new();
    public Skin? Skin { get; private set; }
    public float ScaleX = 1f, ScaleY = 1f;
    public Color Color = Color.White;

    internal KeyedProperties Keyed { get; }

    /// <summary>
    /// Switches to the named skin: every slot then shows the new skin's attachment of the name it showed
    /// (falling back to the default skin). An unknown name changes nothing and returns false.
    /// </summary>
    public bool SetSkin(string skinName)
    {
        var skin = Data.FindSkin(skinName);
        if (skin is null) return false;
        Skin = skin;
        foreach (var slot in Slots) ShowAttachment(slot, slot.AttachmentName);
        return true;
    }

    public void SetToSetupPose()
    {
        foreach (var bone in Bones) bone.SetToSetupPose();
        SetSlotsToSetupPose();
        Keyed.Clear();
    }

    public void SetSlotsToSetupPose()
    {
        foreach (var slot in Slots)
        {
            slot.Color = slot.Data.Color;
            ShowAttachment(slot, slot.Data.AttachmentName);
        }
    }

    public Bone? FindBone(string boneName)
    {
        foreach (var bone in Bones)
        {
            if (bone.Data.Name == boneName) return bone;
        }
        return null;
    }

    public Slot? FindSlot(string slotName)
    {
        foreach (var slot in Slots)
        {
            if (slot.Data.Name == slotName) return slot;
        }
        return null;
    }

    /// <summary>The attachment of that name for the slot: the current skin's, else the default skin's.</summary>
    public Attachment? GetAttachment(int slotIndex, string attachmentName) =>
        Skin?.GetAttachment(slotIndex, attachmentName) ?? Data.DefaultSkin.GetAttachment(slotIndex, attachmentName);

    /// <summary>Shows the named attachment on the slot (null hides it); false when the slot or the attachment is unknown.</summary>
    public bool SetAttachment(string slotName, string? attachmentName)
    {
        var slot = FindSlot(slotName);
        if (slot is null) return false;
        ShowAttachment(slot, attachmentName);
        return attachmentName is null || slot.Attachment is not null;
    }

    /// <summary>Computes every bone's world placement from the local poses, parents first.</summary>
    public void UpdateWorldTransform()
    {
        foreach (var bone in updateOrder) bone.UpdateWorldTransform(ScaleX, ScaleY);
    }

    internal void ShowAttachment(Slot slot, string? attachmentName) =>
        slot.Show(attachmentName, attachmentName is null ? null : GetAttachment(slot.Index, attachmentName));

    private Bone Make(int index, List<BoneData> dataBones, Bone?[] made, List<Bone> order, int depth)
    {
        if (made[index] is { } done) return done;
        if (depth > dataBones.Count) throw new ArgumentException("Bones of a skeleton cannot be their own ancestors.");
        var data = dataBones[index];
        Bone? parent = null;
        if (data.Parent is not null)
        {
            int parentIndex = IndexOf(dataBones, data.Parent);
            if (parentIndex < 0) throw new ArgumentException($"Bone '{data.Name}' has a parent that is not in the skeleton.");
            parent = Make(parentIndex, dataBones, made, order, depth + 1);
        }
        var bone = new Bone(data, parent);
        made[index] = bone;
        order.Add(bone);
        return bone;
    }

    private static int IndexOf<T>(List<T> list, T item) where T : class
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], item)) return i;
        }
        return -1;
    }
}
