namespace Orlin.ProjectMirel.Config;

/// <summary>The reputation rewards of the arena's rank ranges.</summary>
public sealed class ReputationTemplateManager : ConfigSingle<ReputationTemplateManager, ReputationTemplate>
{
    public ReputationTemplateManager() => Init(ReputationTemplate.Load());

    /// <summary>The reward of the first range holding the rank (a Max of -1 has no upper end), or 0.</summary>
    public int GetReputaionByRank(int rank)
    {
        foreach (var row in items_)
        {
            if (row.Rank is { } range && range.Min <= rank && (range.Max == -1 || rank <= range.Max)) return row.Reputation;
        }
        return 0;
    }
}
