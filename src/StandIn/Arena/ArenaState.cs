namespace StandIn.Arena;

/// <summary>
/// What the arena keeps across runs, in one file beside the players: the places, each player's best place, the day the
/// counts belong to, the day's challenges used and bought, the cool-downs' ends and how far the hourly reputation is paid. A file that cannot be read, or
/// that places a player twice or holds a null, is refused and kept aside, and the arena starts afresh; a member the
/// file lacks starts empty.
/// </summary>
public sealed class ArenaState : IStoredState
{
    public const string FileName = "arena.json";

    public List<ulong> Places { get; set; } = [];
    public Dictionary<ulong, int> BestPlaces { get; set; } = [];
    public DateOnly Day { get; set; }
    public Dictionary<ulong, int> ChallengesUsed { get; set; } = [];
    public Dictionary<ulong, int> ChallengesBought { get; set; } = [];
    public Dictionary<ulong, long> CoolDownEnds { get; set; } = [];
    /// <summary>The last moment the hourly reputation was paid up to, in Unix milliseconds; 0 before the first payout's watch began.</summary>
    public long ReputationPaidTo { get; set; }

    public static ArenaState Load(string? folder, Action? refused = null) => StateFile.Load<ArenaState>(folder, FileName, "the arena", refused);

    public void Save(string? folder) => StateFile.Save(this, folder, FileName, "the arena");

    string? IStoredState.Problem()
    {
        if (Places is null || BestPlaces is null || ChallengesUsed is null || ChallengesBought is null || CoolDownEnds is null) return "a member has no value";
        // A count below zero would give challenges the day never had; a best place below the first, a reward never earned.
        if (ChallengesUsed.Values.Concat(ChallengesBought.Values).Any(c => c < 0)) return "a challenge count below zero";
        if (BestPlaces.Values.Any(p => p < 0) || CoolDownEnds.Values.Any(t => t < 0) || ReputationPaidTo < 0) return "a place or a moment below zero";
        // A place is its index in the ladder: a player found twice would take and give places he does not hold.
        var placed = new HashSet<ulong>();
        foreach (var id in Places)
            if (!placed.Add(id)) return $"player {id} holds two places";
        return null;
    }
}
