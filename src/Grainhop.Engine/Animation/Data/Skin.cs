namespace Grainhop.Engine.Animation.Data;

/// <summary>Attachments by slot and name; switching skins swaps every slot's attachment for the same name.</summary>
public sealed class Skin(string name)
{
    public string Name { get; } = name;
    public Dictionary<(int SlotIndex, string Name), Attachment> Attachments { get; } = new();

    public void SetAttachment(int slotIndex, string attachmentName, Attachment attachment) => Attachments[(slotIndex, attachmentName)] = attachment;

    public Attachment? GetAttachment(int slotIndex, string attachmentName) => Attachments.GetValueOrDefault((slotIndex, attachmentName));
}
