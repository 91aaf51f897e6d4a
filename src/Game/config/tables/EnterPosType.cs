namespace Orlin.ProjectMirel.Config;

/// <summary>Where a story figure enters: three lines, front then back.</summary>
public enum EnterPosType
{
    Line0Front = 1,
    Line1Front = 2,
    Line2Front = 3,
    Line0Back = 4,
    Line1Back = 5,
    Line2Back = 6,
    Count = 7,
}
