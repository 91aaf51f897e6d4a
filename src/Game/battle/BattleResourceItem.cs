namespace Orlin.ProjectMirel.Battle;

/// <summary>One resource a battle loads before use: a bundle name, its load-resource type and how many uses it has.</summary>
public sealed class BattleResourceItem(string name, string resType, int count)
{
    public string name { get; } = name;

    public string resType { get; } = resType;

    public int count { get; set; } = count;
}
