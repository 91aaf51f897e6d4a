/*
 * Carries an event timeline's frame numbers and its EventRecord list through protobuf
 * serialization.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.Resources.Skeletons;

[ProtoContract]
sealed class EventTimelineRecord : TimelineRecord
{
    [ProtoMember(1)] public override float[] Frames { get; set; } = [];
    [ProtoMember(2)] public List<EventRecord> Events { get; set; } = [];
}
