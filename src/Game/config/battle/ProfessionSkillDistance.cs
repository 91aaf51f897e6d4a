namespace Orlin.ProjectMirel.Config;

/// <summary>The named skill distances of one profession and gender.</summary>
public sealed class ProfessionSkillDistance
{
    public int ProfessionIndex { get; init; }

    public int Profession { get; init; }

    public int Gender { get; init; }

    public Dictionary<string, float> SkillDistancesDic { get; } = [];
}
