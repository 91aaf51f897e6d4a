namespace Orlin.ProjectMirel.Config;

/// <summary>The times of the named animation key points of one profession and gender.</summary>
public sealed class ProfessionKeyTimes
{
    public int ProfessionIndex { get; init; }

    public int Profession { get; init; }

    public int Gender { get; init; }

    public Dictionary<string, float> KeyTimeDic { get; } = [];
}
