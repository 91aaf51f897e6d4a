/*
 * Holds the name and description of one activity stage, with TextId as its identifier. The generic
 * Load lets a derived row type be filled from the same table.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "ActivityLevelTextsConfig".</summary>
[ProtoContract]
public class ActivityLevelTextTemplate : IGeneratorObject
{
    [ProtoMember(1)] public int TextId;
    [ProtoMember(2)] public string? Name;
    [ProtoMember(3)] public string? Discribe;

    public virtual void Init()
    {
    }

    public static ActivityLevelTextTemplate[] Load() => Load<ActivityLevelTextTemplate>();

    public static T[] Load<T>() where T : ActivityLevelTextTemplate, new() => GeneratorUtility.Load<T>("ActivityLevelTextsConfig", "ActivityLevelTexts");
}
