using ProtoBuf;

namespace StandIn.Trial;

/// <summary>
/// What the stand-in keeps of a player's trial tower beside his record: the trial day it belongs to, how far he
/// climbed, the stages beaten and not yet claimed, the helpers offered and used, the strangers bought, his battle
/// reports, and the guard record of his last trial day until he has read it.
/// </summary>
[ProtoContract]
public sealed class TrialRecord : KeptRecord
{
    /// <summary>Kept under "trial"; files written before the keys held it in their field 7.</summary>
    public static readonly PlayerRecordKind<TrialRecord> Kind = new("trial", formerField: 7, problem: r => r.Problem(),
        dropBroken: r => r.Battles.RemoveAll(b => b.Item is null || b.Report is null));

    /// <summary>The trial day (days since 1970, turning at the refresh time) the rest belongs to.</summary>
    [ProtoMember(1)]
    public long Day { get; set; }

    [ProtoMember(2)]
    public int StageIndex { get; set; }

    [ProtoMember(3)]
    public bool StageBeaten { get; set; }

    /// <summary>Bosses (0-based) beaten whose treasure waits.</summary>
    [ProtoMember(4)]
    public List<int> BossesBeaten { get; set; } = [];

    [ProtoMember(5)]
    public List<int> BossesClaimed { get; set; } = [];

    [ProtoMember(6)]
    public int BoughtTimes { get; set; }

    /// <summary>The helpers whose columns fought today; they are not offered again.</summary>
    [ProtoMember(7)]
    public List<ulong> UsedHelpers { get; set; } = [];

    /// <summary>The helpers as last offered, friends first: a start names them by 3 + their place here.</summary>
    [ProtoMember(8)]
    public List<ulong> Offers { get; set; } = [];

    [ProtoMember(9)]
    public int OfferedFriends { get; set; }

    [ProtoMember(10)]
    public List<StoredTrialBattle> Battles { get; set; } = [];

    [ProtoMember(11)]
    public int LastReportId { get; set; }

    [ProtoMember(12)]
    public int CoinsEarned { get; set; }

    /// <summary>The guard record of the last trial day the player climbed, until he has read it.</summary>
    [ProtoMember(13)]
    public TrialRecordProto? PendingRecord { get; set; }

    /// <summary>Why the tower could not go on from this record, or null: each stage and guard one the tower has, no count below zero.</summary>
    public string? Problem() =>
        StageIndex is < 0 or > TrialTower.NormalStages ? $"stage {StageIndex} is not one of the tower's"
        : BossesBeaten.Concat(BossesClaimed).Any(b => b is < 0 or >= TrialTower.Bosses) ? "a guard that is not one of the tower's"
        : Math.Min(Math.Min(BoughtTimes, OfferedFriends), Math.Min(LastReportId, CoinsEarned)) < 0 ? "a count below zero"
        : null;
}

/// <summary>A trial fight as the report list shows it, whether it was a boss's, and the report it replays.</summary>
[ProtoContract]
public sealed class StoredTrialBattle
{
    [ProtoMember(1)]
    public TrialBattleReporProto.ReporItemProto? Item { get; set; }

    [ProtoMember(2)]
    public bool Super { get; set; }

    [ProtoMember(3)]
    public BattleReportProto? Report { get; set; }

    /// <summary>The 0-based stage or boss fought, whose guard the win counts belong to.</summary>
    [ProtoMember(4)]
    public int Stage { get; set; }
}
