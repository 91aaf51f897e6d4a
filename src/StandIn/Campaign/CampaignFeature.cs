using StandIn.Battles;

namespace StandIn.Campaign;

/// <summary>
/// The campaign's requests and its battles, registered together because the battles write the stage records that
/// the campaign's requests read.
/// </summary>
public sealed class CampaignFeature : StandInFeature
{
    const string Category = "StandIn";

    public override IEnumerable<PlayerRecordKind> Records => [ActivityBoardRecord.Kind];

    /// <summary>Without readable sample tables no campaign request is answered, and the reason is logged.</summary>
    public override void Register(StandInServer server)
    {
        if (SampleTables.Shipped(out string error) is not { } tables)
        {
            Log.Error(Category, "campaign requests are not answered: " + error);
            return;
        }
        var records = new CampaignRecords(server);
        var simulator = new BattleSimulator(tables);
        var activity = new ActivityDungeons(server, simulator);
        activity.Register();
        new CampaignBattles(server, simulator, records, activity).Register();
        new CampaignRequests(server, tables, records, activity).Register();
    }
}
