/*
 * Holds the title and description of one daily task. DailyTaskTextManager keys the rows by Id, and
 * DailyTaskTemplateExt looks its text up there with the task's own Id, so both tables must use the
 * same ids.
 */
using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "DailyTaskTextsConfig".</summary>
[ProtoContract]
public class DailyTaskTextTemplate : IGeneratorObject
{
    /// <summary>The task id.</summary>
    [ProtoMember(1)] public int Id;
    [ProtoMember(2)] public string? TaskName;
    [ProtoMember(3)] public string? DailyTaskDesc;

    public virtual void Init()
    {
    }

    public static DailyTaskTextTemplate[] Load() => Load<DailyTaskTextTemplate>();

    public static T[] Load<T>() where T : DailyTaskTextTemplate, new() => GeneratorUtility.Load<T>("DailyTaskTextsConfig", "DailyTaskTexts");
}
