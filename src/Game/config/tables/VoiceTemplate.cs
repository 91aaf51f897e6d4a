/*
 * Maps a voice id to the sound names of a hero's attacks and hits; the voice manager loads the
 * rows and passes VoiceId to its base class as the key.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "VoicesConfig".</summary>
[ProtoContract]
public class VoiceTemplate : IGeneratorObject
{
    /// <summary>Key; a hero's VoiceId names its row.</summary>
    [ProtoMember(1)] public int VoiceId;
    /// <summary>
    /// A name absent from the data stays null, so check it before use.
    /// </summary>
    [ProtoMember(2)] public string? NormalAttack1;
    [ProtoMember(3)] public string? NormalAttack2;
    [ProtoMember(4)] public string? HeavyAttack;
    [ProtoMember(5)] public string? SkillAttack;
    [ProtoMember(6)] public string? Hit;
    [ProtoMember(7)] public string? HeavyHit;

    public virtual void Init()
    {
    }

    public static VoiceTemplate[] Load() => Load<VoiceTemplate>();

    public static T[] Load<T>() where T : VoiceTemplate, new() => GeneratorUtility.Load<T>("VoicesConfig", "Voices");
}
