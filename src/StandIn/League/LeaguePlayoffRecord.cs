using ProtoBuf;

namespace StandIn.League;

/// <summary>
/// A week's playoff bracket as one player saw it: the eight seats taken from the standings when he first looked
/// after the playoff day began, the rounds played so far with their battles, and his supports.
/// </summary>
[ProtoContract]
public sealed class LeaguePlayoffRecord
{
    [ProtoMember(1)] public long Week { get; set; }
    /// <summary>The player ids by place: the best first.</summary>
    [ProtoMember(2)] public List<ulong> Seats { get; set; } = [];
    [ProtoMember(3)] public List<LeaguePlayoffRound> Rounds { get; set; } = [];
    [ProtoMember(4)] public List<LeaguePlayoffBet> Bets { get; set; } = [];
}

[ProtoContract]
public sealed class LeaguePlayoffRound
{
    [ProtoMember(1)] public int Fight { get; set; }
    [ProtoMember(2)] public int Round { get; set; }
    [ProtoMember(3)] public bool LeftWon { get; set; }
    [ProtoMember(4)] public long Time { get; set; }
    [ProtoMember(5)] public BattleReportProto? Battle { get; set; }
}

[ProtoContract]
public sealed class LeaguePlayoffBet
{
    [ProtoMember(1)] public int Fight { get; set; }
    [ProtoMember(2)] public bool Left { get; set; }
}
