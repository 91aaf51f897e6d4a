using ProtoBuf;

namespace StandIn.League;

/// <summary>
/// The league's record of a player: his formation and his weekly season of each league type. The members keep the
/// numbers the player file gave them before the records were kept by key, so that such a file is read from them.
/// </summary>
[ProtoContract]
public sealed class LeaguePlayerRecord
{
    public static readonly PlayerRecordKind<LeaguePlayerRecord> Kind = new("league", formerMembers: [6, 12]);

    [ProtoMember(6)]
    public Dictionary<int, PlayerFormationItemInfoProto> Formations { get; set; } = [];

    [ProtoMember(12)]
    public Dictionary<int, LeagueRecord> Seasons { get; set; } = [];
}
