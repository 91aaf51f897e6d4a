using ProtoBuf;

namespace StandIn.Shops;

/// <summary>
/// A player's currency and mystery shops, kept in his file: each shop's assortment with its sold-out marks, and the
/// refreshes he bought of it on his last refreshing day. Both are keyed by the shop's type.
/// </summary>
[ProtoContract]
public sealed class ShopRecord
{
    public static readonly PlayerRecordKind<ShopRecord> Kind = new("shops");

    [ProtoMember(1)]
    public Dictionary<int, StoredAssortment> Assortments { get; set; } = [];

    [ProtoMember(2)]
    public Dictionary<int, StoredRefreshes> Refreshes { get; set; } = [];
}

/// <summary>One shop's goods as drawn from its table row, and when they were drawn (Unix milliseconds).</summary>
[ProtoContract]
public sealed class StoredAssortment
{
    [ProtoMember(1)]
    public int TemplateId { get; set; }

    [ProtoMember(2)]
    public long MadeMs { get; set; }

    [ProtoMember(3)]
    public List<ShopInfoProto.ShopItemProto> Items { get; set; } = [];
}

/// <summary>The refreshes bought of one shop on a server-local day (its day number).</summary>
[ProtoContract]
public sealed class StoredRefreshes
{
    [ProtoMember(1)]
    public int Day { get; set; }

    [ProtoMember(2)]
    public int Count { get; set; }
}
