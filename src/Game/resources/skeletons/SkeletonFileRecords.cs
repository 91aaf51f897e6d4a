using System.ComponentModel;
using ProtoBuf;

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

[ProtoContract]
sealed class BoneRecord
{
    [ProtoMember(1, IsRequired = true)] public int Parent { get; set; } = -1;
    [ProtoMember(2)] public string Name { get; set; } = "";
    [ProtoMember(3)] public float Length { get; set; }
    [ProtoMember(4)] public float X { get; set; }
    [ProtoMember(5)] public float Y { get; set; }
    [ProtoMember(6)] public float Rotation { get; set; }
    [ProtoMember(7)] public float ScaleX { get; set; }
    [ProtoMember(8)] public float ScaleY { get; set; }
    [ProtoMember(9), DefaultValue(true)] public bool InheritScale { get; set; } = true;
    [ProtoMember(10), DefaultValue(true)] public bool InheritRotation { get; set; } = true;
}

[ProtoContract]
sealed class SlotRecord
{
    [ProtoMember(1)] public string Name { get; set; } = "";
    [ProtoMember(2, IsRequired = true)] public int Bone { get; set; } = -1;
    [ProtoMember(3)] public float R { get; set; }
    [ProtoMember(4)] public float G { get; set; }
    [ProtoMember(5)] public float B { get; set; }
    [ProtoMember(6)] public float A { get; set; }
    /// <summary>Empty for no attachment in the setup pose.</summary>
    [ProtoMember(7)] public string AttachmentName { get; set; } = "";
    [ProtoMember(8), DefaultValue(true)] public bool AdditiveBlending { get; set; } = true;
}

[ProtoContract]
sealed class EventDataRecord
{
    [ProtoMember(1)] public string Name { get; set; } = "";
    [ProtoMember(2)] public int Int { get; set; }
    [ProtoMember(3)] public float Float { get; set; }
    [ProtoMember(4)] public string String { get; set; } = "";
}

[ProtoContract]
sealed class EventRecord
{
    [ProtoMember(1, IsRequired = true)] public int Data { get; set; } = -1;
    [ProtoMember(2)] public int Int { get; set; }
    [ProtoMember(3)] public float Float { get; set; }
    [ProtoMember(4)] public string String { get; set; } = "";
}

[ProtoContract]
sealed class AnimationRecord
{
    [ProtoMember(1)] public List<TimelineRecord> Timelines { get; set; } = [];
    [ProtoMember(2)] public float Duration { get; set; }
    [ProtoMember(3)] public string Name { get; set; } = "";
}

/// <summary>An animation set of a hero: the whole message is the list.</summary>
[ProtoContract]
sealed class AnimationListRecord
{
    [ProtoMember(1)] public List<AnimationRecord> Animations { get; set; } = [];
}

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

/// <summary>Frames: time, degrees.</summary>
[ProtoContract]
class RotateTimelineRecord : CurveTimelineRecord
{
    [ProtoMember(1)] public int BoneIndex { get; set; }
    [ProtoMember(2)] public override float[] Frames { get; set; } = [];
}

/// <summary>Frames: time, x, y.</summary>
[ProtoContract]
[ProtoInclude(22, typeof(ScaleTimelineRecord))]
class TranslateTimelineRecord : CurveTimelineRecord
{
    [ProtoMember(1)] public int BoneIndex { get; set; }
    [ProtoMember(2)] public override float[] Frames { get; set; } = [];
}

[ProtoContract]
sealed class ScaleTimelineRecord : TranslateTimelineRecord;

/// <summary>Frames: time, r, g, b, a.</summary>
[ProtoContract]
sealed class ColorTimelineRecord : CurveTimelineRecord
{
    [ProtoMember(1)] public int SlotIndex { get; set; }
    [ProtoMember(2)] public override float[] Frames { get; set; } = [];
}

/// <summary>Frames: times; an empty name shows no attachment.</summary>
[ProtoContract]
sealed class AttachmentTimelineRecord : TimelineRecord
{
    [ProtoMember(1)] public int SlotIndex { get; set; }
    [ProtoMember(2)] public override float[] Frames { get; set; } = [];
    [ProtoMember(3)] public List<string> AttachmentNames { get; set; } = [];
}

[ProtoContract]
sealed class EventTimelineRecord : TimelineRecord
{
    [ProtoMember(1)] public override float[] Frames { get; set; } = [];
    [ProtoMember(2)] public List<EventRecord> Events { get; set; } = [];
}

[ProtoContract]
sealed class DrawOrderTimelineRecord : TimelineRecord
{
    [ProtoMember(1)] public override float[] Frames { get; set; } = [];
    [ProtoMember(2)] public List<DrawOrderRecord> DrawOrders { get; set; } = [];
}

/// <summary>Every slot index once, first drawn first; empty for the setup order.</summary>
[ProtoContract]
sealed class DrawOrderRecord
{
    [ProtoMember(1)] public int[] Slots { get; set; } = [];
}
