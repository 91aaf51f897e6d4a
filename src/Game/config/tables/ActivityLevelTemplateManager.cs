namespace Orlin.ProjectMirel.Config;

/// <summary>The activity stages in file order; the activity model groups them under their chapters.</summary>
public sealed class ActivityLevelTemplateManager : ConfigSingle<ActivityLevelTemplateManager, ActivityDuplicateTemplate>
{
    public ActivityLevelTemplateManager() => Init(ActivityDuplicateTemplate.Load());
}
