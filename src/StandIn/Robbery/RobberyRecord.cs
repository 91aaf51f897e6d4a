using ProtoBuf;

namespace StandIn.Robbery;

/// <summary>What the stand-in keeps of a player's fragment robberies beside his record: his reports with their fights, and his friends' notices.</summary>
[ProtoContract]
public sealed class RobberyRecord : KeptRecord
{
    /// <summary>Kept under "robbery"; files written before the keys held it in their field 50.</summary>
    public static readonly PlayerRecordKind<RobberyRecord> Kind = new("robbery", formerField: 50, problem: r => r.LastReportId < 0 ? "a report id below zero" : null,
        dropBroken: r => r.Reports.RemoveAll(e => e.Info is null || e.Battle is null));

    [ProtoMember(1)]
    public List<StoredRobberyReport> Reports { get; set; } = [];

    [ProtoMember(2)]
    public List<RobberyNoticeInfoListProto.FrinedInfo> Notices { get; set; } = [];

    [ProtoMember(3)]
    public int LastReportId { get; set; }

    /// <summary>A new report or notice came since the player last looked at his robbery screens.</summary>
    [ProtoMember(4)]
    public bool Unread { get; set; }
}

/// <summary>A robbery as the report list shows it, and the fight it replays.</summary>
[ProtoContract]
public sealed class StoredRobberyReport
{
    [ProtoMember(1)]
    public RobberyReportInfoListProto.TargetInfo? Info { get; set; }

    [ProtoMember(2)]
    public BattleReportProto? Battle { get; set; }
}
