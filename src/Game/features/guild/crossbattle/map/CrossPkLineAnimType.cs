namespace Orlin.ProjectMirel.Features.Guild.CrossBattle.Map;

/// <summary>The animation groups of a line.</summary>
public enum CrossPkLineAnimType
{
    fight = 0,
    showFlag = 1,
    keepUnknown = 2,
    activeLine = 3,
}
