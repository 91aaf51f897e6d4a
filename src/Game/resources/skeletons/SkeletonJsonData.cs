/*
 * Keeps the decoded parts of a body type in lists and turns them into runtime skeleton data on
 * request. SkeletonFileCodec fills the lists, and Build copies them into a new SkeletonData on
 * each call. References between parts are followed by bone index, so list order matters.
 */
using Skeletons;

namespace Orlin.ProjectMirel.Resources.Skeletons;

/// <summary>The bones, slots, event definitions and animations one body type shares with every hero of the type.</summary>
public sealed class SkeletonJsonData
{
    public List<BoneData> bones = [];
    public List<SlotData> slots = [];
    public List<EventData> events = [];
    public List<Animation> animations = [];

    /// <summary>
    /// Scans the list for an exact name; the first match wins, and null means none.
    /// </summary>
    public BoneData? FindBone(string name) => bones.Find(b => b.Name == name);

    public SlotData? FindSlot(string name) => slots.Find(s => s.Name == name);

    /// <summary>New skeleton data holding these bones, slots and events, sharing the animations.</summary>
    public SkeletonData Build(string name)
    {
        var data = new SkeletonData(name);
        foreach (var b in bones)
        {
            // The parent is taken from the new data, not from this object, so it must already have
            // been added: parents have to precede their children.
            var bone = data.AddBone(b.Name, b.Parent is null ? null : data.Bones[b.Parent.Index]);
            bone.Length = b.Length;
            bone.X = b.X;
            bone.Y = b.Y;
            bone.Rotation = b.Rotation;
            bone.ScaleX = b.ScaleX;
            bone.ScaleY = b.ScaleY;
            bone.InheritScale = b.InheritScale;
            bone.InheritRotation = b.InheritRotation;
        }
        foreach (var s in slots)
        {
            var slot = data.AddSlot(s.Name, data.Bones[s.Bone.Index]);
            slot.Color = s.Color;
            slot.AttachmentName = s.AttachmentName;
            slot.Additive = s.Additive;
        }
        foreach (var e in events)
        {
            var copy = data.AddEvent(e.Name);
            copy.Int = e.Int;
            copy.Float = e.Float;
            copy.String = e.String;
        }
        // The same Animation objects go into every result, so changing one affects them all.
        foreach (var a in animations) data.AddAnimation(a);
        return data;
    }
}
