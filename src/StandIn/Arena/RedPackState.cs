namespace StandIn.Arena;

/// <summary>
/// What the red packets keep across runs, in one file beside the players: the day they belong to, the packets out,
/// and each player's grabs, cool-downs, sends used and sends bought of the day. A file that cannot be read, or with
/// a member or an entry that is null, is refused and kept aside, and the red packets start afresh; a member the file
/// lacks starts empty.
/// </summary>
public sealed class RedPackState : IStoredState
{
    public const string FileName = "redpacks.json";

    public DateOnly Day { get; set; }
    public List<Packet> Packets { get; set; } = [];
    /// <summary>Keyed by <see cref="Key"/>: the player's grabs of the day of one kind.</summary>
    public Dictionary<string, int> Picks { get; set; } = [];
    public Dictionary<string, int> SendsUsed { get; set; } = [];
    public Dictionary<string, int> SendsBought { get; set; } = [];
    public List<CoolDown> CoolDowns { get; set; } = [];

    /// <summary>One packet out: its kind, its sender, its id (the sender's place, zero-based), the sender's guild, and its grabs.</summary>
    public sealed class Packet
    {
        public int Kind { get; set; }
        public ulong SenderId { get; set; }
        public int RedPackId { get; set; }
        public int GuildId { get; set; }
        public int CurCount { get; set; }
        public int MaxCount { get; set; }
    }

    /// <summary>When a player may grab one packet again.</summary>
    public sealed class CoolDown
    {
        public ulong PlayerId { get; set; }
        public int Kind { get; set; }
        public int RedPackId { get; set; }
        public long OverTime { get; set; }
    }

    public static string Key(ulong playerId, int kind) => playerId + ":" + kind;

    public static RedPackState Load(string? folder, Action? refused = null) => StateFile.Load<RedPackState>(folder, FileName, "the red packets", refused);

    public void Save(string? folder) => StateFile.Save(this, folder, FileName, "the red packets");

    string? IStoredState.Problem() =>
        Packets is null || Picks is null || SendsUsed is null || SendsBought is null || CoolDowns is null ? "a member has no value"
        : Packets.Contains(null!) ? "a packet is null"
        : CoolDowns.Contains(null!) ? "a cool-down is null"
        : Picks.Values.Concat(SendsUsed.Values).Concat(SendsBought.Values).Any(c => c < 0) ? "a count below zero"
        : Packets.Any(p => p.CurCount < 0 || p.MaxCount < p.CurCount) ? "a packet grabbed below zero or past its count"
        : null;
}
