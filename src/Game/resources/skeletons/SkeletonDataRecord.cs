using ProtoBuf;

namespace Orlin.ProjectMirel.Resources.Skeletons;

// The messages of the body-type files and of the animation sets. Where one record refers to another (a bone's
// parent, a slot's bone, an event's definition) it holds the index of that record, -1 for none.

[ProtoContract]
sealed class SkeletonDataRecord
{
    [ProtoMember(1)] public List<BoneRecord> Bones { get; set; } = [];
    [ProtoMember(2)] public List<SlotRecord> Slots { get; set; } = [];
    [ProtoMember(3)] public List<EventDataRecord> Events { get; set; } = [];
    [ProtoMember(4)] public List<AnimationRecord> Animations { get; set; } = [];
}
