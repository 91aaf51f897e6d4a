/*
 * Holds the text of one level task; the plain Load fills this class, the generic one a derived row
 * type.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "LevelTaskTextsConfig".</summary>
[ProtoContract]
public class LevelTaskTextTemplate : IGeneratorObject
{
    /// <summary>
    /// The ProtoMember number, not the field name, identifies a value in protobuf data.
    /// </summary>
    [ProtoMember(1)] public int TextId;
    [ProtoMember(2)] public string? Discribe;

    public virtual void Init()
    {
    }

    public static LevelTaskTextTemplate[] Load() => Load<LevelTaskTextTemplate>();

    public static T[] Load<T>() where T : LevelTaskTextTemplate, new() => GeneratorUtility.Load<T>("LevelTaskTextsConfig", "LevelTaskTexts");
}
