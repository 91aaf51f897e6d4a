/*
 * Loads the daily tasks as extended rows, so each can carry its text.
 */
namespace Orlin.ProjectMirel.Config;

public sealed class DailyTaskTemplateManager : ConfigSingleExtend<DailyTaskTemplateManager, DailyTaskTemplateExt>
{
    public DailyTaskTemplateManager() => Init(DailyTaskTemplate.Load<DailyTaskTemplateExt>(), row => row.Id);
}
