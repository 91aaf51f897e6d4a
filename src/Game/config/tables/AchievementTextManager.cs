namespace Orlin.ProjectMirel.Config;

/// <summary>The titles and descriptions of the achievements.</summary>
public sealed class AchievementTextManager : ConfigSingleExtend<AchievementTextManager, AchievementTextTemplate>
{
    public AchievementTextManager() => Init(AchievementTextTemplate.Load(), row => row.Id);
}
