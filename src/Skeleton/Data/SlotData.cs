using Engine;

namespace Skeletons;

/// <summary>A place on a bone where one attachment at a time is drawn; slots are drawn in the order of the data.</summary>
public sealed class SlotData(int index, string name, BoneData bone)
{
    public int Index { get; } = index;

    public string Name { get; } = name;

    public BoneData Bone { get; } = bone;

    public Color Color { get; set; } = Color.White;

    /// <summary>The attachment shown in the setup pose, or null for none.</summary>
    public string? AttachmentName { get; set; }

    public bool Additive { get; set; }

    public override string ToString() => Name;
}
