namespace Grainhop.Engine.Animation.Runtime;

/// <summary>A slot of a live skeleton: its colour and the attachment it shows (null shows nothing).</summary>
public sealed class Slot(SlotData data, Bone bone)
{
    // The name the attachment was looked up by, so a skin switch can look the same name up again.
    private string? resolvedName = data.AttachmentName;
    private Attachment? resolved;

    public SlotData Data { get; } = data;
    public Bone Bone { get; } = bone;
    public Color Color = data.Color;
    public Attachment? Attachment;

    /// <summary>Place in the skeleton's draw order, the index skins and timelines use.</summary>
    internal int Index { get; set; } = data.Index;

    /// <summary>The name of what the slot shows (the skin entry's name), or null when it shows nothing on purpose.</summary>
    public string? AttachmentName => ReferenceEquals(Attachment, resolved) ? resolvedName : Attachment?.Name;

    /// <summary>Shows <paramref name="attachmentName"/> as found in the current skin (nothing when it has none).</summary>
    internal void Show(string? attachmentName, Attachment? found)
    {
        resolvedName = attachmentName;
        resolved = attachmentName is null ? null : found;
        Attachment = resolved;
    }
}
