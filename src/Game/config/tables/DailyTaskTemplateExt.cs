/*
 * Joins a task row to its text by the shared Id when Init runs, so Id must be filled before then.
 */
namespace Orlin.ProjectMirel.Config;

/// <summary>A daily task with its text row.</summary>
public sealed class DailyTaskTemplateExt : DailyTaskTemplate
{
    static DailyTaskTextManager? DailyTaskTexts => DailyTaskTextManager.Instance;

    public DailyTaskTextTemplate? TextTemplate;

    public override void Init() => DelayInit();

    void DelayInit()
    {
        // Null if either the text manager or the row is missing; the task stays usable without
        // text.
        TextTemplate = DailyTaskTexts?.TryGetItemTemplate(Id);
        if (TextTemplate == null) DebugLog.LogError(string.Format("Task[{0}]'s text is not found", Id), "ConfigManager");
    }
}
