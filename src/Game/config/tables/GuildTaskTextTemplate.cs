using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "GuildTaskTextsConfig".</summary>
[ProtoContract]
public class GuildTaskTextTemplate : IGeneratorObject
{
    [ProtoMember(1)] public int Id;
    [ProtoMember(2)] public string? TaskName;
    /// <summary>Format text whose {0} is the task's OnceReward.</summary>
    [ProtoMember(3)] public string? RewardDesc;

    public virtual void Init()
    {
    }

    public static GuildTaskTextTemplate[] Load() => Load<GuildTaskTextTemplate>();

    public static T[] Load<T>() where T : GuildTaskTextTemplate, new() => GeneratorUtility.Load<T>("GuildTaskTextsConfig", "GuildTaskTexts");
}
