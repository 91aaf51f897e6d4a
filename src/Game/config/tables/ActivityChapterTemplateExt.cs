/*
 * Links an activity chapter to its text row when Init runs, matching the chapter's Id to the
 * text's TextId; a miss leaves TextTemplate null and logs an error.
 */
namespace Orlin.ProjectMirel.Config;

/// <summary>An activity chapter with its text row.</summary>
public sealed class ActivityChapterTemplateExt : ActivityChapterTemplate
{
    static ActivityChapterTextTemplateManager? ActivityChapterTextTemplates => ActivityChapterTextTemplateManager.Instance;

    public ActivityChapterTextTemplate? TextTemplate;

    public override void Init() => DelayInit();

    void DelayInit()
    {
        TextTemplate = ActivityChapterTextTemplates?.TryGetItemTemplate(Id);
        if (TextTemplate == null) DebugLog.LogError(string.Format("Activity ---[{0}]'s text is not found", Id), "ConfigManager");
    }
}
