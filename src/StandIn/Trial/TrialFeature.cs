namespace StandIn.Trial;

/// <summary>The trial tower's requests; without readable sample tables none is answered, and the reason is logged.</summary>
public sealed class TrialFeature : StandInFeature
{
    public override void Register(StandInServer server)
    {
        if (Battles.SampleTables.Shipped(out var error) is not { } tables)
        {
            Log.Error("StandIn", "trial requests are not answered: " + error);
            return;
        }
        new TrialRequests(server, new Battles.BattleSimulator(tables)).Register();
    }

    public override IEnumerable<PlayerRecordKind> Records => [TrialRecord.Kind];
}
