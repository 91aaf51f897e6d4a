using Engine;

/// <summary>Records and replays battles.</summary>
public sealed class RecordReplayManager : Component;
