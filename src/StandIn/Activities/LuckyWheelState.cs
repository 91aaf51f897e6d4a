namespace StandIn.Activities;

/// <summary>
/// What the lucky wheel keeps across runs, in one file beside the players: its diamond pool and its latest wins, each
/// encoded as the wheel's record. A file with a pool below zero, a null or a win that does not decode is refused and
/// kept aside, and the wheel starts afresh.
/// </summary>
public sealed class LuckyWheelState : IStoredState
{
    public const string FileName = "lucky-wheel.json";

    public int Pool { get; set; } = LuckyWheel.StartingPool;
    public List<byte[]> Records { get; set; } = [];

    string? IStoredState.Problem() =>
        KeptRecords.Problem<BigWheelInfoProto.RecordProto>(Records) ?? (Pool < 0 ? "a pool below zero" : null);
}
