/*
 * Links an achievement to its text row when Init runs, looking it up by the shared Id; without a
 * match TextTemplate stays null and an error is logged.
 */
namespace Orlin.ProjectMirel.Config;

/// <summary>An achievement with its text row.</summary>
public sealed class AchievementTemplateExt : AchievementTemplate
{
    static AchievementTextManager? AchievementTexts => AchievementTextManager.Instance;

    public AchievementTextTemplate? TextTemplate;

    public override void Init() => DelayInit();

    void DelayInit()
    {
        TextTemplate = AchievementTexts?.TryGetItemTemplate(Id);
        if (TextTemplate == null) DebugLog.LogError(string.Format("Achivement---[{0}]'s text is not found", Id), "ConfigManager");
    }
}
