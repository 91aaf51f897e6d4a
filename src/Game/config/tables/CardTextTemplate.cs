using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "CardTextsConfig".</summary>
[ProtoContract]
public class CardTextTemplate : IGeneratorObject
{
    [ProtoMember(1)] public int TextId;
    [ProtoMember(2)] public string? Name;
    [ProtoMember(3)] public string? Description;
    [ProtoMember(4)] public string? DialogWin;
    [ProtoMember(5)] public string? DialogSkill;

    public virtual void Init()
    {
    }

    public static CardTextTemplate[] Load() => Load<CardTextTemplate>();

    public static T[] Load<T>() where T : CardTextTemplate, new() => GeneratorUtility.Load<T>("CardTextsConfig", "CardTexts");
}
