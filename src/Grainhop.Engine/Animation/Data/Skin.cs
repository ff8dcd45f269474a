namespace Grainhop.Engine.Animation.Data;

/// <summary>Attachments by slot and name; switching skins swaps every slot's attachment for the same name.</summary>
public sealed class Skin(string name)
{
    // Per slot, its few attachments by name: a skeleton's every setup pose looks each slot's up (a seed's rig
    // made at the level's start), and a short walk comparing names beats hashing them.
    private readonly List<List<(string Name, Attachment Attachment)>?> bySlot = new();

    public string Name { get; } = name;

    public void SetAttachment(int slotIndex, string attachmentName, Attachment attachment)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(slotIndex);
        while (bySlot.Count <= slotIndex) bySlot.Add(null);
        var named = bySlot[slotIndex] ??= new List<(string, Attachment)>(2);
        for (int i = 0; i < named.Count; i++)
        {
            if (!string.Equals(named[i].Name, attachmentName, StringComparison.Ordinal)) continue;
            named[i] = (attachmentName, attachment);
            return;
        }
        named.Add((attachmentName, attachment));
    }

    public Attachment? GetAttachment(int slotIndex, string attachmentName)
    {
        if ((uint)slotIndex >= (uint)bySlot.Count || bySlot[slotIndex] is not { } named) return null;
        for (int i = 0; i < named.Count; i++)
        {
            if (string.Equals(named[i].Name, attachmentName, StringComparison.Ordinal)) return named[i].Attachment;
        }
        return null;
    }
}
