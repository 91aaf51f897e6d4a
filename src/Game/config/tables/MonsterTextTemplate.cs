/*
 * Holds a monster's name and its two dialog lines, kept in a table apart from the stats in
 * MonsterTemplate.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "MonsterTextsConfig".</summary>
[ProtoContract]
public class MonsterTextTemplate : IGeneratorObject
{
    /// <summary>The row's key.</summary>
    [ProtoMember(1)] public int TextId;
    [ProtoMember(2)] public string? Name;
    /// <summary>
    /// Like the other strings here, null when the row carries no value for it.
    /// </summary>
    [ProtoMember(3)] public string? DialogWin;
    [ProtoMember(4)] public string? DialogSkill;

    public virtual void Init()
    {
    }

    public static MonsterTextTemplate[] Load() => Load<MonsterTextTemplate>();

    public static T[] Load<T>() where T : MonsterTextTemplate, new() => GeneratorUtility.Load<T>("MonsterTextsConfig", "MonsterTexts");
}
