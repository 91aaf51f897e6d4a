/*
 * Holds one bone's rotation keys, with five numbers per key in the inherited Curves.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.Resources.Skeletons;

/// <summary>Frames: time, degrees.</summary>
[ProtoContract]
class RotateTimelineRecord : CurveTimelineRecord
{
    [ProtoMember(1)] public int BoneIndex { get; set; }
    [ProtoMember(2)] public override float[] Frames { get; set; } = [];
}
