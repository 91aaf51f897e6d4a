namespace Orlin.ProjectMirel.Config;

/// <summary>The named battlefield positions of one profession and gender.</summary>
public sealed class ProfessionPositions
{
    public int ProfessionIndex { get; init; }

    public int Profession { get; init; }

    public int Gender { get; init; }

    public Dictionary<string, Vector3> PositionDic { get; } = [];
}
