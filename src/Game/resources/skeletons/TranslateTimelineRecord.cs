/*
 * Carries one bone's keys through protobuf; scale timelines travel as its subtype under field 22.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.Resources.Skeletons;

/// <summary>Frames: time, x, y.</summary>
[ProtoContract]
[ProtoInclude(22, typeof(ScaleTimelineRecord))]
class TranslateTimelineRecord : CurveTimelineRecord
{
    [ProtoMember(1)] public int BoneIndex { get; set; }
    [ProtoMember(2)] public override float[] Frames { get; set; } = [];
}
