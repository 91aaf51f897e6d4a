namespace Orlin.ProjectMirel.Config;

/// <summary>When a story line plays.</summary>
public enum StoryTimingType
{
    All = 0,
    BeforeBattle = 1,
    AfterBattle = 2,
    InBattle = 3,
    Count = 4,
}
