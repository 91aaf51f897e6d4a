namespace Orlin.ProjectMirel.Config;

/// <summary>An achievement with its text row.</summary>
public sealed class AchievementTemplateExt : AchievementTemplate
{
    public AchievementTextTemplate? TextTemplate;

    public override void Init() => DelayInit();

    void DelayInit()
    {
        TextTemplate = AchievementTextManager.Instance?.TryGetItemTemplate(Id);
        if (TextTemplate == null) DebugLog.LogError(string.Format("Achivement---[{0}]'s text is not found", Id), "ConfigManager");
    }
}
