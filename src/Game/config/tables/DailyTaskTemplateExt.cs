namespace Orlin.ProjectMirel.Config;

/// <summary>A daily task with its text row.</summary>
public sealed class DailyTaskTemplateExt : DailyTaskTemplate
{
    public DailyTaskTextTemplate? TextTemplate;

    public override void Init() => DelayInit();

    void DelayInit()
    {
        TextTemplate = DailyTaskTextManager.Instance?.TryGetItemTemplate(Id);
        if (TextTemplate == null) DebugLog.LogError(string.Format("Task[{0}]'s text is not found", Id), "ConfigManager");
    }
}
