using ProtoBuf;

namespace Orlin.ProjectMirel.Resources.Skeletons;

/// <summary>Every slot index once, first drawn first; empty for the setup order.</summary>
[ProtoContract]
sealed class DrawOrderRecord
{
    [ProtoMember(1)] public int[] Slots { get; set; } = [];
}
