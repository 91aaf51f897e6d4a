using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "GuildActiveBuffTextsConfig".</summary>
[ProtoContract]
public class GuildActiveBuffTextTemplate : IGeneratorObject
{
    [ProtoMember(1)] public int BuffId;
    [ProtoMember(2)] public string? BuffName;

    public virtual void Init()
    {
    }

    public static GuildActiveBuffTextTemplate[] Load() => Load<GuildActiveBuffTextTemplate>();

    public static T[] Load<T>() where T : GuildActiveBuffTextTemplate, new() => GeneratorUtility.Load<T>("GuildActiveBuffTextsConfig", "GuildActiveBuffTexts");
}
