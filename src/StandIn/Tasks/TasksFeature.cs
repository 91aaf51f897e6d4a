namespace StandIn.Tasks;

/// <summary>Daily tasks and achievements.</summary>
public sealed class TasksFeature : StandInFeature
{
    public override void Register(StandInServer server) => TaskRequests.Register(server);

    public override IEnumerable<PlayerRecordKind> Records => [TaskRecord.Kind];
}
