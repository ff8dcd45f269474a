namespace Grainhop.Engine.Animation.Runtime;

/// <summary>
/// Which bone and slot properties the animations key, this apply and the one before. What an animation
/// no longer keys returns to its setup value; what no animation keys (a bone the game places) is left alone.
/// </summary>
internal sealed class KeyedProperties(int boneCount, int slotCount)
{
    public const byte Rotate = 1, Translate = 2, Scale = 4;
    public const byte Color = 1, Attachment = 2;

    private byte[] bones = new byte[boneCount], bonesBefore = new byte[boneCount];
    private byte[] slots = new byte[slotCount], slotsBefore = new byte[slotCount];

    public void Begin()
    {
        (bones, bonesBefore) = (bonesBefore, bones);
        (slots, slotsBefore) = (slotsBefore, slots);
        Array.Clear(bones);
        Array.Clear(slots);
    }

    public void MarkBone(int index, byte property) => bones[index] |= property;

    public void MarkSlot(int index, byte property) => slots[index] |= property;

    /// <summary>Puts back to setup what was keyed before <see cref="Begin"/> and is not keyed since.</summary>
    public void ResetDropped(Skeleton skeleton)
    {
        for (int i = 0; i < bones.Length; i++)
        {
            int dropped = bonesBefore[i] & ~bones[i];
            if (dropped == 0) continue;
            var bone = skeleton.Bones[i];
            var setup = bone.Data;
            if ((dropped & Rotate) != 0) bone.Rotation = setup.Rotation;
            if ((dropped & Translate) != 0)
            {
                bone.X = setup.X;
                bone.Y = setup.Y;
            }
            if ((dropped & Scale) != 0)
            {
                bone.ScaleX = setup.ScaleX;
                bone.ScaleY = setup.ScaleY;
            }
        }
        for (int i = 0; i < slots.Length; i++)
        {
            int dropped = slotsBefore[i] & ~slots[i];
            if (dropped == 0) continue;
            var slot = skeleton.Slots[i];
            if ((dropped & Color) != 0) slot.Color = slot.Data.Color;
            if ((dropped & Attachment) != 0) skeleton.ShowAttachment(slot, slot.Data.AttachmentName);
        }
    }

    /// <summary>Forgets what was keyed (after the whole pose went back to setup).</summary>
    public void Clear()
    {
        Array.Clear(bones);
        Array.Clear(bonesBefore);
        Array.Clear(slots);
        Array.Clear(slotsBefore);
    }
}
