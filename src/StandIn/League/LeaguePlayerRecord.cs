using ProtoBuf;

namespace StandIn.League;

/// <summary>
/// The league's record of a player: his formation and his weekly season of each league type. The members keep the
/// numbers the player file gave them before the records were kept by key, so that such a file is read from them.
/// </summary>
[ProtoContract]
public sealed class LeaguePlayerRecord : KeptRecord
{
    public static readonly PlayerRecordKind<LeaguePlayerRecord> Kind = new("league", formerMembers: [6, 12], problem: r => r.Problem());

    [ProtoMember(6)]
    public Dictionary<int, PlayerFormationItemInfoProto> Formations { get; set; } = [];

    [ProtoMember(12)]
    public Dictionary<int, LeagueRecord> Seasons { get; set; } = [];

    /// <summary>Why the league could not go on from this record, or null: no count or cursor of a season below zero.</summary>
    public string? Problem() =>
        Seasons.Values.Any(s => Math.Min(Math.Min(s.RemainBattleCount, s.BuyBattleCount), Math.Min(s.BuyClearChangeTargetCount, Math.Min(s.TargetCursor, s.Fights))) < 0)
            ? "a season's count below zero" : null;
}
