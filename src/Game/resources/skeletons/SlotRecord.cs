/*
 * Carries one skeleton slot's setup values through protobuf, with initializers standing in for
 * fields absent from the data.
 */
using System.ComponentModel;
using ProtoBuf;

namespace Orlin.ProjectMirel.Resources.Skeletons;

[ProtoContract]
sealed class SlotRecord
{
    [ProtoMember(1)] public string Name { get; set; } = "";
    /// <summary>
    /// Required, so bone 0 is written too; omitted as a zero, it would read back as -1.
    /// </summary>
    [ProtoMember(2, IsRequired = true)] public int Bone { get; set; } = -1;
    [ProtoMember(3)] public float R { get; set; }
    [ProtoMember(4)] public float G { get; set; }
    [ProtoMember(5)] public float B { get; set; }
    [ProtoMember(6)] public float A { get; set; }
    /// <summary>Empty for no attachment in the setup pose.</summary>
    [ProtoMember(7)] public string AttachmentName { get; set; } = "";
    /// <summary>
    /// True is omitted and restored by the initializer; false is written.
    /// </summary>
    [ProtoMember(8), DefaultValue(true)] public bool AdditiveBlending { get; set; } = true;
}
