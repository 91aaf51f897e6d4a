using ProtoBuf;

namespace Orlin.ProjectMirel.Resources.Skeletons;

/// <summary>An animation set of a hero: the whole message is the list.</summary>
[ProtoContract]
sealed class AnimationListRecord
{
    [ProtoMember(1)] public List<AnimationRecord> Animations { get; set; } = [];
}
