namespace StandIn.Activities;

/// <summary>
/// What the slot machine keeps across runs, in one file beside the players: its latest wins, each encoded as the
/// machine's record. A file with a null or a win that does not decode is refused and kept aside, and the news starts afresh.
/// </summary>
public sealed class SlotMachineState : IStoredState
{
    public const string FileName = "slot-machine.json";

    public List<byte[]> Records { get; set; } = [];

    string? IStoredState.Problem() => KeptRecords.Problem<SlotMachineInfoProto.RecordProto>(Records);
}
