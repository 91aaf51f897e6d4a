using StandIn.Battles;

namespace StandIn.Robbery;

/// <summary>The fragment robbery's lists, reports, protections and combining; without readable sample tables none is answered, and the reason is logged.</summary>
public sealed class RobberyFeature : StandInFeature
{
    public override void Register(StandInServer server)
    {
        if (SampleTables.Shipped(out var error) is not { } tables)
        {
            Log.Error("StandIn", "robbery requests are not answered: " + error);
            return;
        }
        new RobberyRequests(server, new RobberyBattles(server, new BattleSimulator(tables)), tables).Register();
    }

    public override IEnumerable<PlayerRecordKind> Records => [RobberyRecord.Kind];
}
