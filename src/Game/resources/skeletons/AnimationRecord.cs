/*
 * Holds one animation of a set as a protobuf message: timelines, duration and name.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.Resources.Skeletons;

[ProtoContract]
sealed class AnimationRecord
{
    [ProtoMember(1)] public List<TimelineRecord> Timelines { get; set; } = [];
    [ProtoMember(2)] public float Duration { get; set; }
    [ProtoMember(3)] public string Name { get; set; } = "";
}
