using ProtoBuf;

namespace StandIn.Cards;

/// <summary>
/// The nurture results a player paid for and has not yet kept or let go, by the hero's index, kept in his file with
/// the payment: a restart keeps them, and a nurture whose write fails leaves none.
/// </summary>
[ProtoContract]
public sealed class NurtureRecord
{
    public static readonly PlayerRecordKind<NurtureRecord> Kind = new("nurture");

    [ProtoMember(1)]
    public Dictionary<int, HeroNurtureInfoProto> Pending { get; set; } = [];
}
