using ProtoBuf;

namespace StandIn.Home;

/// <summary>The gift codes a player has used, kept in his file: each gives its gold once, also across a restart.</summary>
[ProtoContract]
public sealed class CouponRecord
{
    public static readonly PlayerRecordKind<CouponRecord> Kind = new("coupons");

    [ProtoMember(1)]
    public List<string> Used { get; set; } = [];
}
