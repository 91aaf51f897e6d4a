namespace Orlin.ProjectMirel.Config;

/// <summary>The names and descriptions of the activity stages.</summary>
public sealed class ActivityLevelTextTemplateManager : ConfigSingleExtend<ActivityLevelTextTemplateManager, ActivityLevelTextTemplate>
{
    public ActivityLevelTextTemplateManager() => Init(ActivityLevelTextTemplate.Load(), row => row.TextId);
}
