using ProtoBuf;

namespace StandIn.Draws;

/// <summary>A player's past hero draws, oldest first, kept in his file.</summary>
[ProtoContract]
public sealed class DrawRecord
{
    public static readonly PlayerRecordKind<DrawRecord> Kind = new("draws");

    [ProtoMember(1)]
    public List<LotteryRecordProto> Draws { get; set; } = [];
}
