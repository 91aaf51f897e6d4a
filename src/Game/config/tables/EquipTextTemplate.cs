using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "EquipTextsConfig".</summary>
[ProtoContract]
public class EquipTextTemplate : IGeneratorObject
{
    /// <summary>Key: the gear id.</summary>
    [ProtoMember(1)] public int TextId;
    /// <summary>Gear name.</summary>
    [ProtoMember(2)] public string? Name;
    /// <summary>Gear description.</summary>
    [ProtoMember(3)] public string? Description;
    [ProtoMember(4)] public string? Action;

    public virtual void Init()
    {
    }

    public static EquipTextTemplate[] Load() => Load<EquipTextTemplate>();

    public static T[] Load<T>() where T : EquipTextTemplate, new() => GeneratorUtility.Load<T>("EquipTextsConfig", "EquipTexts");
}
