using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "CardTextsConfig".</summary>
[ProtoContract]
public class CardTextTemplate : IGeneratorObject
{
    /// <summary>Key (a hero's text id).</summary>
    [ProtoMember(1)] public int TextId;
    /// <summary>Hero name.</summary>
    [ProtoMember(2)] public string? Name;
    /// <summary>Hero description.</summary>
    [ProtoMember(3)] public string? Description;
    /// <summary>The hero's victory line.</summary>
    [ProtoMember(4)] public string? DialogWin;
    /// <summary>The hero's skill line.</summary>
    [ProtoMember(5)] public string? DialogSkill;

    public virtual void Init()
    {
    }

    public static CardTextTemplate[] Load() => Load<CardTextTemplate>();

    public static T[] Load<T>() where T : CardTextTemplate, new() => GeneratorUtility.Load<T>("CardTextsConfig", "CardTexts");
}
