namespace StandIn.Arena;

/// <summary>
/// What the arena keeps across runs, in one file beside the players: the places, each player's best place, the day the
/// counts belong to, the day's challenges used and bought, and the cool-downs' ends. A file that cannot be read is
/// logged and the arena starts afresh.
/// </summary>
public sealed class ArenaState
{
    public const string FileName = "arena.json";

    public List<ulong> Places { get; set; } = [];
    public Dictionary<ulong, int> BestPlaces { get; set; } = [];
    public DateOnly Day { get; set; }
    public Dictionary<ulong, int> ChallengesUsed { get; set; } = [];
    public Dictionary<ulong, int> ChallengesBought { get; set; } = [];
    public Dictionary<ulong, long> CoolDownEnds { get; set; } = [];

    public static ArenaState Load(string? folder) => StateFile.Load<ArenaState>(folder, FileName, "the arena");

    public void Save(string? folder) => StateFile.Save(this, folder, FileName, "the arena");
}
