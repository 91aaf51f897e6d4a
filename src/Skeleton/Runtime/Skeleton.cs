using Engine;

namespace Skeletons;

/// <summary>
/// One posed instance of skeleton data: bones with world transforms, slots with colour and attachment,
/// the draw order, a skin, and a colour that tints the whole figure.
/// </summary>
public sealed class Skeleton
{
    readonly List<Slot> _drawOrder;

    public Skeleton(SkeletonData data)
    {
        Data = data;
        var bones = new List<Bone>(data.Bones.Count);
        foreach (var b in data.Bones) bones.Add(new Bone(b, b.Parent is null ? null : bones[b.Parent.Index]));
        Bones = bones;
        Slots = data.Slots.Select(s => new Slot(s, bones[s.Bone.Index])).ToArray();
        _drawOrder = [.. Slots];
        SetSlotsToSetupPose();
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }

    public IReadOnlyList<Bone> Bones { get; }

    public IReadOnlyList<Slot> Slots { get; }

    /// <summary>The slots, first drawn first.</summary>
    public IList<Slot> DrawOrder => _drawOrder;

    public Skin? Skin { get; private set; }

    /// <summary>Multiplies every slot's colour.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Seconds this skeleton has been advanced by <see cref="Update"/>.</summary>
    public float Time { get; private set; }

    public void Update(float seconds) => Time += seconds;

    /// <summary>Bones are stored parents first, so one pass derives every world transform.</summary>
    public void UpdateWorldTransform()
    {
        // Index loops here and below: foreach over the read-only list would box its enumerator every frame.
        for (var i = 0; i < Bones.Count; i++) Bones[i].UpdateWorldTransform();
    }

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        for (var i = 0; i < Bones.Count; i++) Bones[i].SetToSetupPose();
    }

    /// <summary>Setup colours, setup attachments and the setup draw order.</summary>
    public void SetSlotsToSetupPose()
    {
        for (var i = 0; i < Slots.Count; i++)
        {
            var slot = Slots[i];
            slot.Color = slot.Data.Color;
            SetAttachment(i, slot.Data.AttachmentName);
            _drawOrder[i] = slot;
        }
    }

    /// <summary>Wears the skin of that name, or no skin for null or empty; false (nothing changed) for an unknown name.</summary>
    public bool SetSkin(string? skinName)
    {
        if (string.IsNullOrEmpty(skinName))
        {
            SetSkin((Skin?)null);
            return true;
        }
        var skin = Data.FindSkin(skinName);
        if (skin is null)
        {
            Log.Error(SkeletonLog.Category, $"skeleton '{Data.Name}' has no skin '{skinName}'");
            return false;
        }
        SetSkin(skin);
        return true;
    }

    /// <summary>Wears the skin: every slot keeps the attachment name it shows and takes that attachment from the new skin.</summary>
    public void SetSkin(Skin? skin)
    {
        Skin = skin;
        for (var i = 0; i < Slots.Count; i++) SetAttachment(i, Slots[i].AttachmentName);
    }

    /// <summary>The attachment of that name for the slot: the skin's, else the default skin's.</summary>
    public RegionAttachment? GetAttachment(int slotIndex, string name) =>
        Skin?.Get(slotIndex, name) ?? Data.DefaultSkin?.Get(slotIndex, name);

    /// <summary>Shows the named attachment in the slot (null for none); a name the skins lack shows nothing.</summary>
    public void SetAttachment(int slotIndex, string? attachmentName)
    {
        var slot = Slots[slotIndex];
        slot.AttachmentName = attachmentName;
        slot.Attachment = attachmentName is null ? null : GetAttachment(slotIndex, attachmentName);
    }

    public bool SetAttachment(string slotName, string? attachmentName)
    {
        var slot = FindSlot(slotName);
        if (slot is null) return false;
        SetAttachment(slot.Data.Index, attachmentName);
        return true;
    }

    public Bone? FindBone(string name)
    {
        foreach (var b in Bones)
            if (b.Name == name) return b;
        return null;
    }

    public Slot? FindSlot(string name)
    {
        foreach (var s in Slots)
            if (s.Name == name) return s;
        return null;
    }

    public override string ToString() => Data.Name;
}
