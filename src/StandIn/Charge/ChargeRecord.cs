using ProtoBuf;

namespace StandIn.Charge;

/// <summary>
/// What the stand-in keeps of a player's money beside his record: the products whose first-purchase bonus is used,
/// the last days of the month and year cards and the last day they paid, the payments already granted and the diamond
/// shop's purchase counts.
/// </summary>
[ProtoContract]
public sealed class ChargeRecord : KeptRecord
{
    /// <summary>Kept under "charge"; files written before the keys held it in their field 13.</summary>
    public static readonly PlayerRecordKind<ChargeRecord> Kind = new("charge", formerField: 13, problem: r => r.ItemsToday.Values.Concat(r.GiftsTotal.Values).Any(c => c < 0) ? "a purchase count below zero" : null);

    [ProtoMember(1)]
    public List<int> FirstBonusUsed { get; set; } = [];

    /// <summary>The server-local day number the month card runs to (included); 0 without a card.</summary>
    [ProtoMember(2)]
    public long MonthCardLastDay { get; set; }

    /// <summary>The payment ids granted, so that a replayed notice grants nothing.</summary>
    [ProtoMember(3)]
    public List<string> GrantedPayments { get; set; } = [];

    /// <summary>Item-shop purchases of <see cref="CountsDay"/>, by item id.</summary>
    [ProtoMember(4)]
    public Dictionary<int, int> ItemsToday { get; set; } = [];

    /// <summary>Gift-package purchases in total, by package id.</summary>
    [ProtoMember(5)]
    public Dictionary<int, int> GiftsTotal { get; set; } = [];

    [ProtoMember(6)]
    public long CountsDay { get; set; }

    [ProtoMember(7)]
    public bool EverCharged { get; set; }

    /// <summary>The server-local day number the year card runs to (included); 0 without a card.</summary>
    [ProtoMember(8)]
    public long YearCardLastDay { get; set; }

    /// <summary>The last server-local day whose card crystals were paid.</summary>
    [ProtoMember(9)]
    public long CardsPaidDay { get; set; }
}
