using StandIn.Battles;

namespace StandIn.League;

/// <summary>
/// The weekly league's requests: the season, opponents and their change, the change's reset, challenge purchases,
/// regular fights with their rewards and reports, the rank list, and the Sunday playoffs with their supports,
/// reports and support ranking.
/// </summary>
public sealed class LeagueFeature : StandInFeature
{
    const string Category = "StandIn";

    /// <summary>The sample state of a won orange-card fight whose reward waits to be picked up (the league's reward route asks for it).</summary>
    public const string FightRewardState = "league-fight-reward";

    const int OrangeCards = 1;

    public override IEnumerable<PlayerRecordKind> Records => [LeaguePlayerRecord.Kind];

    public override void Register(StandInServer server)
    {
        if (LeagueTables.Load(SampleTables.DefaultFolder, out var error) is not { } tables)
        {
            Log.Error(Category, "league requests are not answered: " + error);
            return;
        }
        var tablesForBattles = SampleTables.Shipped(out error);
        if (tablesForBattles is null) Log.Error(Category, "league fights are refused: " + error);
        var simulator = tablesForBattles is null ? null : new BattleSimulator(tablesForBattles);
        var seasons = new LeagueSeasons(server, tables, simulator);
        new LeagueRequests(server, tables, seasons, new LeaguePlayoffs(server, tables, seasons, simulator)).Register();
        server.RegisterSampleState(FightRewardState, account => seasons.LeaveFightReward(account, OrangeCards));
    }
}
