using ProtoBuf;

namespace Orlin.ProjectMirel.Resources.Skeletons;

/// <summary>Frames: times; an empty name shows no attachment.</summary>
[ProtoContract]
sealed class AttachmentTimelineRecord : TimelineRecord
{
    [ProtoMember(1)] public int SlotIndex { get; set; }
    [ProtoMember(2)] public override float[] Frames { get; set; } = [];
    [ProtoMember(3)] public List<string> AttachmentNames { get; set; } = [];
}
