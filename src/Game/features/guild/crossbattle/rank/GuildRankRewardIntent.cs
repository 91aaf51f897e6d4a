namespace Orlin.ProjectMirel.Features.Guild.CrossBattle.Rank;

/// <summary>The season rewards of the cross-server battle by guild rank, over the rank screen.</summary>
public sealed class GuildRankRewardIntent : SimpUIIntent
{
    public const string UIName = "UIGuildRankRewardList", Template = "UIGuildRankRewardPopup";

    public override string getUIName() => Template;

    public override string getUIType() => MirelConst.RESTYPE_GUILD;
}
