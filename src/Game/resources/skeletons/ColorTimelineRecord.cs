using ProtoBuf;

namespace Orlin.ProjectMirel.Resources.Skeletons;

/// <summary>Frames: time, r, g, b, a.</summary>
[ProtoContract]
sealed class ColorTimelineRecord : CurveTimelineRecord
{
    [ProtoMember(1)] public int SlotIndex { get; set; }
    [ProtoMember(2)] public override float[] Frames { get; set; } = [];
}
