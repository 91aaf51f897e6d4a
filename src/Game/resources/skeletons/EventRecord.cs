/*
 * Serializes one event, always writing Data, since an omitted 0 would read back as -1.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.Resources.Skeletons;

[ProtoContract]
sealed class EventRecord
{
    [ProtoMember(1, IsRequired = true)] public int Data { get; set; } = -1;
    [ProtoMember(2)] public int Int { get; set; }
    [ProtoMember(3)] public float Float { get; set; }
    [ProtoMember(4)] public string String { get; set; } = "";
}
