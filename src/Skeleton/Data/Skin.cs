/*
 * Maps a slot index and attachment name to an attachment, so the same name can stand for a
 * different picture in each slot.
 */
namespace Skeletons;

/// <summary>Attachments by slot and attachment name: the look a skeleton wears.</summary>
public sealed class Skin(string name)
{
    public const string DefaultName = "default";

    readonly Dictionary<(int Slot, string Name), RegionAttachment> _attachments = [];

    public string Name { get; } = name;

    public int Count => _attachments.Count;

    /// <summary>
    /// Adding the same slot and name again replaces the earlier attachment.
    /// </summary>
    public void Add(int slotIndex, RegionAttachment attachment) => _attachments[(slotIndex, attachment.Name)] = attachment;

    /// <summary>
    /// Null when the slot has no such name; case matters.
    /// </summary>
    public RegionAttachment? Get(int slotIndex, string name) => _attachments.GetValueOrDefault((slotIndex, name));

    public IEnumerable<(int SlotIndex, RegionAttachment Attachment)> Attachments =>
        _attachments.Select(kv => (kv.Key.Slot, kv.Value));

    public override string ToString() => Name;
}
