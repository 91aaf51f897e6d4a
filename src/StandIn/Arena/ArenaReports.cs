using ProtoBuf;
using Item = Orlin.ProjectMirel.Protocol.RankingBattleReportProto.ReportItemProto;

namespace StandIn.Arena;

/// <summary>
/// The arena's battle reports, kept in each player's file: each fight is one entry of the attacker's and one of the
/// defender's, oldest first, the last <see cref="Kept"/> of each player; its battle is kept whole with each entry so
/// that a replay plays the same fight.
/// </summary>
public sealed class ArenaReports(PlayerStore players)
{
    public const int Kept = 20;

    /// <summary>Records one fight; <paramref name="change"/> is the attacker's places won (negative for a loss of places).</summary>
    public void Record(Account attacker, PlayerSummaryInfoProto attackerSummary, Account defender, PlayerSummaryInfoProto defenderSummary,
        BattleReportProto battle, int change, long timeMs)
    {
        Add(attacker, new Item { Targeter = defenderSummary, Time = timeMs, RankIngChange = change, IsAttacker = true }, battle);
        Add(defender, new Item { Targeter = attackerSummary, Time = timeMs, RankIngChange = -change, IsAttacker = false }, battle);
    }

    void Add(Account account, Item item, BattleReportProto battle) => players.UpdateRecord(account, ArenaReportRecord.Kind, record =>
    {
        item.Id = ++record.LastId;
        record.Reports.Add(new StoredArenaReport { Item = item, Battle = battle });
        if (record.Reports.Count > Kept) record.Reports.RemoveRange(0, record.Reports.Count - Kept);
    });

    /// <summary>The player's entries, oldest first.</summary>
    public List<Item> Of(Account account) =>
        players.ReadRecord(account, ArenaReportRecord.Kind, record => record.Reports.Select(r => ProtoCodec.Copy(r.Item!)).ToList());

    /// <summary>The players who took places from this one by attacking him, newest last.</summary>
    public IEnumerable<ulong> Avengers(Account account) =>
        Of(account).Where(e => !e.IsAttacker && e.RankIngChange < 0 && e.Targeter is not null).Select(e => e.Targeter!.PlayerId).Distinct();

    /// <summary>The battle of one of the player's entries; null for an id that is not his.</summary>
    public BattleReportProto? Battle(Account account, int id) =>
        players.ReadRecord(account, ArenaReportRecord.Kind, record => record.Reports.FirstOrDefault(r => r.Item?.Id == id)?.Battle);
}

/// <summary>A player's arena reports, as his report list shows them, with the fights they replay.</summary>
[ProtoContract]
public sealed class ArenaReportRecord
{
    public static readonly PlayerRecordKind<ArenaReportRecord> Kind = new("arena-reports",
        dropBroken: r => r.Reports.RemoveAll(e => e.Item?.Targeter is null || e.Battle is null));

    [ProtoMember(1)]
    public List<StoredArenaReport> Reports { get; set; } = [];

    /// <summary>The last id given to one of the player's entries.</summary>
    [ProtoMember(2)]
    public int LastId { get; set; }
}

/// <summary>One entry of a player's report list and its battle.</summary>
[ProtoContract]
public sealed class StoredArenaReport
{
    [ProtoMember(1)]
    public Item? Item { get; set; }

    [ProtoMember(2)]
    public BattleReportProto? Battle { get; set; }
}
