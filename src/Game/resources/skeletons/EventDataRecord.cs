/*
 * Carries an event's name with its int, float and string values through protobuf serialization.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.Resources.Skeletons;

[ProtoContract]
sealed class EventDataRecord
{
    [ProtoMember(1)] public string Name { get; set; } = "";
    [ProtoMember(2)] public int Int { get; set; }
    [ProtoMember(3)] public float Float { get; set; }
    [ProtoMember(4)] public string String { get; set; } = "";
}
