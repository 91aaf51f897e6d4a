namespace StandIn.Draws;

/// <summary>
/// What the limited draw keeps across runs, in one file beside the players: its window (Unix milliseconds), whether
/// its brackets are paid, and each drawer's name, score and banked free draws used. A file with a null, a player
/// scored twice or a window that ends before it starts is refused and kept aside; the limited draw opens a new window.
/// </summary>
public sealed class LimitedDrawState : IStoredState
{
    public const string FileName = "limited-draw.json";

    public long Start { get; set; }
    public long End { get; set; }
    public bool Paid { get; set; }
    public List<Entry> Scores { get; set; } = [];

    /// <summary>One drawer of the window.</summary>
    public sealed class Entry
    {
        public ulong PlayerId { get; set; }
        public string Name { get; set; } = "";
        public int Score { get; set; }
        public int FreeUsed { get; set; }
    }

    string? IStoredState.Problem()
    {
        if (Scores is null) return "a member has no value";
        if (End < Start) return "the round ends before it starts";
        var scored = new HashSet<ulong>();
        foreach (var entry in Scores)
        {
            if (entry?.Name is null) return "a score is null";
            if (!scored.Add(entry.PlayerId)) return $"player {entry.PlayerId} is scored twice";
            // A free draw used below zero would bank draws the window never gave.
            if (entry.Score < 0 || entry.FreeUsed < 0) return $"player {entry.PlayerId}'s score or free draws below zero";
        }
        return null;
    }
}
