/*
 * Carries a draw-order timeline's frame numbers and slot orders through protobuf serialization.
 */
using ProtoBuf;

[ProtoContract]
sealed class DrawOrderTimelineRecord : TimelineRecord
{
    [ProtoMember(1)] public override float[] Frames { get; set; } = [];
    [ProtoMember(2)] public List<DrawOrderRecord> DrawOrders { get; set; } = [];
}
