using ProtoBuf;

namespace StandIn.Activities;

/// <summary>A player's open-server carnival: the days whose sign reward he took, the tasks he claimed and what he bought.</summary>
[ProtoContract]
public sealed class CarnivalRecord
{
    /// <summary>Bit d set: the sign reward of day d + 1 is taken.</summary>
    [ProtoMember(1)]
    public int RewardMark { get; set; }

    [ProtoMember(2)]
    public List<int> TasksPicked { get; set; } = [];

    /// <summary>Purchases by sale id.</summary>
    [ProtoMember(3)]
    public Dictionary<int, int> Bought { get; set; } = [];
}
