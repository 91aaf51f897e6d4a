using Item = Orlin.ProjectMirel.Protocol.RankingBattleReportProto.ReportItemProto;

namespace StandIn.Arena;

/// <summary>
/// The arena's battle reports while the stand-in runs: each fight is one report seen by both sides (the attacker's
/// entry and the defender's), oldest first, the last <see cref="Kept"/> of each player; its battle is kept whole so
/// that a replay plays the same fight.
/// </summary>
public sealed class ArenaReports
{
    public const int Kept = 20;

    readonly object _gate = new();
    readonly Dictionary<int, BattleReportProto> _battles = [];
    readonly Dictionary<ulong, List<Item>> _entries = [];
    int _nextId = 1;

    /// <summary>Records one fight; <paramref name="change"/> is the attacker's places won (negative for a loss of places).</summary>
    public int Record(PlayerSummaryInfoProto attacker, PlayerSummaryInfoProto defender, BattleReportProto battle, int change, long timeMs)
    {
        lock (_gate)
        {
            int id = _nextId++;
            _battles[id] = battle;
            Add(attacker.PlayerId, new Item { Id = id, Targeter = defender, Time = timeMs, RankIngChange = change, IsAttacker = true });
            Add(defender.PlayerId, new Item { Id = id, Targeter = attacker, Time = timeMs, RankIngChange = -change, IsAttacker = false });
            return id;
        }
    }

    void Add(ulong playerId, Item item)
    {
        if (!_entries.TryGetValue(playerId, out var list)) _entries[playerId] = list = [];
        list.Add(item);
        if (list.Count > Kept) list.RemoveAt(0);
    }

    /// <summary>The player's entries, oldest first.</summary>
    public List<Item> Of(ulong playerId)
    {
        lock (_gate) return _entries.TryGetValue(playerId, out var list) ? [.. list] : [];
    }

    /// <summary>The players who took places from this one by attacking him, newest last.</summary>
    public IEnumerable<ulong> Avengers(ulong playerId) =>
        Of(playerId).Where(e => !e.IsAttacker && e.RankIngChange < 0 && e.Targeter is not null).Select(e => e.Targeter!.PlayerId).Distinct();

    public BattleReportProto? Battle(int id)
    {
        lock (_gate) return _battles.GetValueOrDefault(id);
    }
}
