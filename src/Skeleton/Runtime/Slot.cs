using Engine;

namespace Skeletons;

/// <summary>A slot of a skeleton instance: its colour and the attachment it shows now.</summary>
public sealed class Slot
{
    internal Slot(SlotData data, Bone bone)
    {
        Data = data;
        Bone = bone;
        Color = data.Color;
    }

    public SlotData Data { get; }

    public Bone Bone { get; }

    public string Name => Data.Name;

    public Color Color { get; set; }

    public string? AttachmentName { get; internal set; }

    /// <summary>The attachment found for <see cref="AttachmentName"/> in the skeleton's skin (or the default skin); null shows nothing.</summary>
    public RegionAttachment? Attachment { get; internal set; }

    public override string ToString() => Name;
}
