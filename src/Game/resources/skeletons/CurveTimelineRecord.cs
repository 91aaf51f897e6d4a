using ProtoBuf;

namespace Orlin.ProjectMirel.Resources.Skeletons;

/// <summary>Curves: five numbers per key (kind 0 linear, 1 stepped, 2 Bezier; then x1, y1, x2, y2).</summary>
[ProtoContract]
[ProtoInclude(11, typeof(RotateTimelineRecord))]
[ProtoInclude(12, typeof(TranslateTimelineRecord))]
[ProtoInclude(14, typeof(ColorTimelineRecord))]
abstract class CurveTimelineRecord : TimelineRecord
{
    public const int CurveStride = 5;

    [ProtoMember(21)] public float[] Curves { get; set; } = [];
}
