/*
 * Loads the achievements as extended rows and registers them under their Id.
 */
namespace Orlin.ProjectMirel.Config;

public sealed class AchievementTemplateManager : ConfigSingleExtend<AchievementTemplateManager, AchievementTemplateExt>
{
    public AchievementTemplateManager() => Init(AchievementTemplate.Load<AchievementTemplateExt>(), row => row.Id);
}
