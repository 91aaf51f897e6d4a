/*
 * Loads the monster texts and registers them by TextId through the base class.
 */
namespace Orlin.ProjectMirel.Config;

public sealed class MonsterTextTemplateManager : ConfigSingleExtend<MonsterTextTemplateManager, MonsterTextTemplate>
{
    public MonsterTextTemplateManager() => Init(MonsterTextTemplate.Load(), row => row.TextId);
}
