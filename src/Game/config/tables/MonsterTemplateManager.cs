/*
 * Loads the monster table as MonsterTemplateExt rows and registers them by Id.
 */
namespace Orlin.ProjectMirel.Config;

public sealed class MonsterTemplateManager : ConfigSingleExtend<MonsterTemplateManager, MonsterTemplateExt>
{
    public MonsterTemplateManager() => Init(MonsterTemplate.Load<MonsterTemplateExt>(), row => row.Id);
}
