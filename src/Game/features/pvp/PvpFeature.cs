namespace Orlin.ProjectMirel.Features.Pvp;

/// <summary>The cross-server personal league: its screens' templates and its routes.</summary>
public sealed class PvpFeature : FeatureModule
{
    public override void RegisterTemplates(Engine.Templates templates) => LeagueTemplates.Register(templates);

    public override IEnumerable<ScreenScript> Scripts => [
        LeagueScripts.Season, LeagueScripts.OpponentList, LeagueScripts.Player, LeagueScripts.Fight, LeagueScripts.Playoffs, LeagueScripts.PlayoffReports, LeagueScripts.PlayoffReplay,
        LeagueScripts.SupportRanks, LeagueScripts.RankLists, LeagueScripts.RankRewards,
    ];
}
