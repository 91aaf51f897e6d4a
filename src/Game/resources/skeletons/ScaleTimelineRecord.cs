using ProtoBuf;

[ProtoContract]
sealed class ScaleTimelineRecord : TranslateTimelineRecord;
