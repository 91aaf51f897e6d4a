/*
 * Holds a level's name and description, read by Load from its own table, apart from any numeric
 * level data.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "LevelTextsConfig".</summary>
[ProtoContract]
public class LevelTextTemplate : IGeneratorObject
{
    /// <summary>
    /// Renaming a field keeps protobuf data readable; changing its ProtoMember number does not.
    /// </summary>
    [ProtoMember(1)] public int TextId;
    [ProtoMember(2)] public string? LevelName;
    [ProtoMember(3)] public string? Discribe;

    public virtual void Init()
    {
    }

    public static LevelTextTemplate[] Load() => Load<LevelTextTemplate>();

    public static T[] Load<T>() where T : LevelTextTemplate, new() => GeneratorUtility.Load<T>("LevelTextsConfig", "LevelTexts");
}
