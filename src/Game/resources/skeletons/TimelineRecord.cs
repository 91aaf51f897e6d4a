using ProtoBuf;

namespace Orlin.ProjectMirel.Resources.Skeletons;

[ProtoContract]
[ProtoInclude(1, typeof(CurveTimelineRecord))]
[ProtoInclude(6, typeof(AttachmentTimelineRecord))]
[ProtoInclude(7, typeof(EventTimelineRecord))]
[ProtoInclude(8, typeof(DrawOrderTimelineRecord))]
abstract class TimelineRecord
{
    /// <summary>The key times, with each key's values after its time for the keyed kinds.</summary>
    public abstract float[] Frames { get; set; }
}
