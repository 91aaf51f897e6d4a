/*
 * Stores one bone as a protobuf message, with its parent given by number.
 */
using System.ComponentModel;
using ProtoBuf;

namespace Orlin.ProjectMirel.Resources.Skeletons;

[ProtoContract]
sealed class BoneRecord
{
    /// <summary>
    /// Required so that parent 0 is written too; left out as a default, it would read back as -1.
    /// </summary>
    [ProtoMember(1, IsRequired = true)] public int Parent { get; set; } = -1;
    [ProtoMember(2)] public string Name { get; set; } = "";
    [ProtoMember(3)] public float Length { get; set; }
    [ProtoMember(4)] public float X { get; set; }
    [ProtoMember(5)] public float Y { get; set; }
    [ProtoMember(6)] public float Rotation { get; set; }
    [ProtoMember(7)] public float ScaleX { get; set; }
    [ProtoMember(8)] public float ScaleY { get; set; }
    /// <summary>
    /// True is left out when writing, and the initialiser restores it on reading.
    /// </summary>
    [ProtoMember(9), DefaultValue(true)] public bool InheritScale { get; set; } = true;
    [ProtoMember(10), DefaultValue(true)] public bool InheritRotation { get; set; } = true;
}
