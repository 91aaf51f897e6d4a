/*
 * Switches one slot's attachment by name: Apply takes the name at the key KeyAt finds and ignores
 * alpha, since a name cannot be blended.
 */
namespace Skeletons;

/// <summary>Which attachment one slot shows, switched at each key (null shows none).</summary>
public sealed class SlotAttachmentTimeline(int slotIndex, int frameCount) : Timeline(frameCount)
{
    readonly string?[] _names = new string?[frameCount];

    public int SlotIndex { get; } = slotIndex;

    public void SetKey(int frame, float time, string? attachmentName)
    {
        Times[frame] = time;
        _names[frame] = attachmentName;
    }

    public string? GetName(int frame) => _names[frame];

    public override void Apply(Skeleton skeleton, float time, float alpha)
    {
        var i = KeyAt(time);
        // Before the first key the slot is left alone.
        if (i >= 0) skeleton.SetAttachment(SlotIndex, _names[i]);
    }
}
