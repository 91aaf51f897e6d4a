using ProtoBuf;

namespace StandIn.Cards;

/// <summary>
/// What the worn gear has added to each hero's attributes, kept beside the player's heroes so that a later change of
/// that gear moves the heroes by the difference only. A player without the record has had nothing added yet.
/// </summary>
[ProtoContract]
public sealed class WornGearRecord
{
    public static readonly PlayerRecordKind<WornGearRecord> Kind = new("worn-gear",
        problem: r => r.Heroes.Values.Any(s => s.Amounts.Keys.Any(t => t is < 1 or > 13)) ? "an attribute type out of range" : null);

    /// <summary>By the hero's index.</summary>
    [ProtoMember(1)]
    public Dictionary<int, WornShare> Heroes { get; set; } = [];
}

/// <summary>The flat amounts one hero's gear added, by attribute type (<see cref="PropertyChangeProto.TypeEnum"/>).</summary>
[ProtoContract]
public sealed class WornShare
{
    [ProtoMember(1)]
    public Dictionary<int, int> Amounts { get; set; } = [];
}
