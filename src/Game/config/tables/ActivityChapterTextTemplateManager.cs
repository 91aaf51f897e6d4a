namespace Orlin.ProjectMirel.Config;

/// <summary>The names and opening hints of the activity chapters.</summary>
public sealed class ActivityChapterTextTemplateManager : ConfigSingleExtend<ActivityChapterTextTemplateManager, ActivityChapterTextTemplate>
{
    public ActivityChapterTextTemplateManager() => Init(ActivityChapterTextTemplate.Load(), row => row.TextId);
}
