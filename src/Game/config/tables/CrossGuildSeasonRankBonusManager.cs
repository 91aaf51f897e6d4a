namespace Orlin.ProjectMirel.Config;

/// <summary>The season rank rewards of the cross-server guild battle.</summary>
public sealed class CrossGuildSeasonRankBonusManager : ConfigSingleExtend<CrossGuildSeasonRankBonusManager, CrossGuildSeasonRankBonusTemplate>
{
    public CrossGuildSeasonRankBonusManager() => Init(CrossGuildSeasonRankBonusTemplate.Load(), row => row.ID);

    public IReadOnlyList<CrossGuildSeasonRankBonusTemplate> GetAll() => items_;
}
