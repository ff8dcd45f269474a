namespace Grainhop.Engine.Animation.Data;

/// <summary>Keys of one slot: its colour and its visible attachment.</summary>
public sealed class SlotTimeline(int slotIndex)
{
    public int SlotIndex { get; } = slotIndex;
    public List<ColorKey> Color { get; } = new();
    public List<AttachmentKey> Attachment { get; } = new();
}
