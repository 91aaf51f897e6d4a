/*
 * Holds the name and task description of one achievement, stored apart from the achievement row.
 * AchievementTextManager keys these rows by Id, which AchievementTemplateExt uses to find its
 * text.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "AchievementTextsConfig".</summary>
[ProtoContract]
public class AchievementTextTemplate : IGeneratorObject
{
    /// <summary>The achievement id.</summary>
    [ProtoMember(1)] public int Id;
    [ProtoMember(2)] public string? AchievementName;
    [ProtoMember(3)] public string? AchievementTaskDesc;

    public virtual void Init()
    {
    }

    public static AchievementTextTemplate[] Load() => Load<AchievementTextTemplate>();

    public static T[] Load<T>() where T : AchievementTextTemplate, new() => GeneratorUtility.Load<T>("AchievementTextsConfig", "AchievementTexts");
}
