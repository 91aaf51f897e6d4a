namespace Orlin.ProjectMirel.Config;

/// <summary>The titles and descriptions of the daily tasks.</summary>
public sealed class DailyTaskTextManager : ConfigSingleExtend<DailyTaskTextManager, DailyTaskTextTemplate>
{
    public DailyTaskTextManager() => Init(DailyTaskTextTemplate.Load(), row => row.Id);
}
