using ProtoBuf;

namespace StandIn.Formations;

/// <summary>
/// A player's bond positions, kept in his file by league type (the wire's cross type): each position's level, 0 while
/// it is closed, and the hero standing in it (his index, 0 for none). A player without the record has opened none.
/// </summary>
[ProtoContract]
public sealed class BondRecord
{
    public static readonly PlayerRecordKind<BondRecord> Kind = new("bonds", problem: r => r.Problem());

    [ProtoMember(1)]
    public Dictionary<int, BondPositions> Types { get; set; } = [];

    /// <summary>The positions of a league type, made closed and empty when the player has none yet.</summary>
    public BondPositions Of(int crossType)
    {
        if (!Types.TryGetValue(crossType, out var positions)) Types[crossType] = positions = new BondPositions();
        return positions;
    }

    string? Problem() =>
        Types.Values.Any(p => p.Levels.Length != FormationRequests.BondPositions || p.Heroes.Length != FormationRequests.BondPositions) ? "a league type without its three positions"
        : Types.Values.Any(p => p.Levels.Any(l => l is < 0 or > FormationRequests.BondMaxLevel)) ? "a position's level out of range"
        : null;
}

/// <summary>The three bond positions of one league type.</summary>
[ProtoContract]
public sealed class BondPositions
{
    [ProtoMember(1, OverwriteList = true)]
    public int[] Levels { get; set; } = new int[FormationRequests.BondPositions];

    [ProtoMember(2, OverwriteList = true)]
    public int[] Heroes { get; set; } = new int[FormationRequests.BondPositions];
}
