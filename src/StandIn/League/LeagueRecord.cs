using ProtoBuf;

namespace StandIn.League;

/// <summary>A player's weekly league of one kind: this week's season, the day's counts, his opponents and reports.</summary>
[ProtoContract]
public sealed class LeagueRecord
{
    /// <summary>The league week (Monday-based, server-local) the season belongs to; 0 before the first request.</summary>
    [ProtoMember(1)] public long Week { get; set; }
    [ProtoMember(2, IsRequired = true)] public CrossPersonSeasonInfoProto Season { get; set; } = new();
    /// <summary>The server-local day the daily counts were last reset on.</summary>
    [ProtoMember(3)] public long Day { get; set; }
    [ProtoMember(4)] public int RemainBattleCount { get; set; }
    [ProtoMember(5)] public int BuyBattleCount { get; set; }
    [ProtoMember(6)] public int BuyClearChangeTargetCount { get; set; }
    [ProtoMember(7)] public long ChangeTargetFreeOverTime { get; set; }
    [ProtoMember(8)] public List<ulong> Targets { get; set; } = [];
    /// <summary>Where the next change of opponents starts in the list of ready-made opponents.</summary>
    [ProtoMember(9)] public int TargetCursor { get; set; }
    [ProtoMember(10)] public int RewardGroupId { get; set; }
    [ProtoMember(11)] public List<LeagueReport> Reports { get; set; } = [];
    /// <summary>The season before this one until its reward has been picked up.</summary>
    [ProtoMember(12)] public CrossPersonSeasonInfoProto? LastSeason { get; set; }
    [ProtoMember(13)] public CrossPersonSeasonInfoProto? History { get; set; }
    [ProtoMember(14)] public int Fights { get; set; }
    /// <summary>The latest playoff bracket the player looked at; kept until the next week's playoff day begins.</summary>
    [ProtoMember(15)] public LeaguePlayoffRecord? Playoff { get; set; }
}

/// <summary>One regular fight as the player's report list shows it, and the battle it replays.</summary>
[ProtoContract]
public sealed class LeagueReport
{
    [ProtoMember(1)] public ulong Opponent { get; set; }
    [ProtoMember(2)] public bool IsWin { get; set; }
    [ProtoMember(3)] public long Time { get; set; }
    [ProtoMember(4)] public int Score { get; set; }
    [ProtoMember(5)] public bool IsAttack { get; set; }
    [ProtoMember(6)] public BattleReportProto? Battle { get; set; }
}
