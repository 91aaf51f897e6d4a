namespace Orlin.ProjectMirel.Config;

/// <summary>One resource a battle round loads before use: a bundle name, its load-resource type and how many uses it has.</summary>
public sealed class BattleResourceItem
{
    public BattleResourceItem(string name, string resType) : this(name, resType, 0) { }

    public BattleResourceItem(string name, string resType, int count)
    {
        this.name = name;
        this.resType = resType;
        this.count = count;
    }

    public string name { get; }

    public string resType { get; }

    public int count { get; set; }

    public void AddOne() => count++;

    public void SubOne()
    {
        if (count - 1 < 0)
        {
            DebugLog.LogError("Res item count<0!", "Battle");
            count = 0;
            return;
        }
        count--;
    }
}
