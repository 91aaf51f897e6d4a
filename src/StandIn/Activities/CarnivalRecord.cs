using ProtoBuf;

namespace StandIn.Activities;

/// <summary>A player's open-server carnival: the days whose sign reward he took, the tasks he claimed and what he bought.</summary>
[ProtoContract]
public sealed class CarnivalRecord : KeptRecord
{
    /// <summary>Kept under "carnival"; files written before the keys held it in their field 56.</summary>
    public static readonly PlayerRecordKind<CarnivalRecord> Kind = new("carnival", formerField: 56, problem: r => r.Bought.Values.Any(c => c < 0) ? "a purchase count below zero" : null);

    /// <summary>Bit d set: the sign reward of day d + 1 is taken.</summary>
    [ProtoMember(1)]
    public int RewardMark { get; set; }

    [ProtoMember(2)]
    public List<int> TasksPicked { get; set; } = [];

    /// <summary>Purchases by sale id.</summary>
    [ProtoMember(3)]
    public Dictionary<int, int> Bought { get; set; } = [];
}
