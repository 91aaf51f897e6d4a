namespace StandIn.Battles;

/// <summary>The battle requests the stand-in answers: computed reports, and the summaries of the players in them.</summary>
public sealed class BattlesFeature : StandInFeature
{
    const string Category = "StandIn";

    /// <summary>Without readable sample tables no battle is answered, and the reason is logged.</summary>
    public override void Register(StandInServer server)
    {
        new PlayerSummaries(server).Register();
        if (SampleTables.Shipped(out string error) is not { } tables)
        {
            Log.Error(Category, "battle requests are not answered: " + error);
            return;
        }
        var simulator = new BattleSimulator(tables);
        server.Arena = new ArenaBattles(server, simulator);
        server.Arena.Register();
        new RobberyBattles(server, simulator).Register();
        new FriendBattles(server, simulator, Friends.FriendTables.Load(SampleTables.DefaultFolder, out _)).Register();
    }
}
