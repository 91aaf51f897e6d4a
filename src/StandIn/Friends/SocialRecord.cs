using ProtoBuf;

namespace StandIn.Friends;

/// <summary>
/// What the stand-in keeps of a player beside his record: his friend notices, his mails and his sparring reports,
/// with the day the daily friend counts belong to, his standing in the operational activities, and the friendships
/// ended lately, whose pair may not be invited again for a while.
/// </summary>
[ProtoContract]
public sealed class SocialRecord : KeptRecord
{
    /// <summary>The player file held the record as its fifth field before the records were kept by key.</summary>
    public static readonly PlayerRecordKind<SocialRecord> Kind = new("social", formerField: 5, problem: r => r.Problem(),
        dropBroken: r => r.Battles.RemoveAll(b => b.Item is null || b.Report is null));

    [ProtoMember(1)]
    public List<FriendNoticeProto> Notices { get; set; } = [];

    [ProtoMember(2)]
    public List<MailItemProto> Mails { get; set; } = [];

    [ProtoMember(3)]
    public List<StoredFriendBattle> Battles { get; set; } = [];

    /// <summary>The last id given to a mail or a sparring report of this player.</summary>
    [ProtoMember(4)]
    public int LastId { get; set; }

    /// <summary>The UTC day the friend record's daily counts were last reset on.</summary>
    [ProtoMember(5)]
    public long CountsDay { get; set; }

    [ProtoMember(6)]
    public bool WelcomeMailSent { get; set; }

    /// <summary>When the player last asked for his friends, as his friends' lists show his last login.</summary>
    [ProtoMember(7)]
    public long LastSeen { get; set; }

    [ProtoMember(8)]
    public Activities.ActivityStanding? ActivityRecord { get; set; }

    public Activities.ActivityStanding Activities => ActivityRecord ??= new();

    /// <summary>When the player's friendship with each player id ended (Unix milliseconds), by either side's removal.</summary>
    [ProtoMember(9)]
    public Dictionary<ulong, long> Ended { get; set; } = [];

    public int NextId() => ++LastId;

    /// <summary>Why the record cannot be used, or null.</summary>
    public string? Problem() =>
        LastId < 0 ? "a last id below zero" : Ended.Values.Any(t => t < 0) ? "a friendship ended before 1970" : ActivityRecord?.Problem();
}

/// <summary>A sparring fight as its list shows it, and the report it replays.</summary>
[ProtoContract]
public sealed class StoredFriendBattle
{
    [ProtoMember(1)]
    public FriendBattleReportProto.ReportItemProto? Item { get; set; }

    [ProtoMember(2)]
    public BattleReportProto? Report { get; set; }
}
