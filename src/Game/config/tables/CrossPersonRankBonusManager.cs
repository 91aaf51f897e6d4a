namespace Orlin.ProjectMirel.Config;

/// <summary>The rank rewards of the cross-server league.</summary>
public sealed class CrossPersonRankBonusManager : ConfigSingleExtend<CrossPersonRankBonusManager, CrossPersonRankBonusTemplate>
{
    public CrossPersonRankBonusManager() => Init(CrossPersonRankBonusTemplate.Load(), row => row.ID);

    public IReadOnlyList<CrossPersonRankBonusTemplate> GetAll() => items_;

    /// <summary>The rows of one kind of rank list, in file order.</summary>
    public CrossPersonRankBonusTemplate[] GetType(int rankType) => Array.FindAll(items_, row => row.RankType == rankType);
}
