using Engine;

namespace StandIn.Battles;

/// <summary>Registers the battle requests the stand-in answers: computed reports, and the summaries of the players in them.</summary>
public static class BattleHandlers
{
    const string Category = "StandIn";

    /// <summary>Registers them on the server; without readable sample tables no battle is answered, and the reason is logged.</summary>
    public static void Register(StandInServer server)
    {
        new PlayerSummaries(server).Register();
        if (SampleTables.Shipped(out string error) is not { } tables)
        {
            Log.Error(Category, "battle requests are not answered: " + error);
            return;
        }
        var simulator = new BattleSimulator(tables);
        var records = new Campaign.CampaignRecords();
        new CampaignBattles(server, simulator, records).Register();
        new Campaign.CampaignRequests(server, tables, records).Register();
        server.Arena = new ArenaBattles(server, simulator);
        server.Arena.Register();
        new RobberyBattles(server, simulator).Register();
        new FriendBattles(server, simulator).Register();
    }
}
