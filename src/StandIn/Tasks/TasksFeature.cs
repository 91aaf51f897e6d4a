namespace StandIn.Tasks;

/// <summary>Daily tasks and achievements.</summary>
public sealed class TasksFeature : StandInFeature
{
    public override void Register(StandInServer server)
    {
        // Every piece of gold a change gives counts toward the gold achievement, whatever spends it later.
        server.Players.GoldGained += (account, gold) => account.Record(TaskRecord.Kind).Gain(account.Player!, gold);
        TaskRequests.Register(server);
    }

    public override IEnumerable<PlayerRecordKind> Records => [TaskRecord.Kind];
}
