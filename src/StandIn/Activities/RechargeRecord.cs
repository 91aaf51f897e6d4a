using ProtoBuf;

namespace StandIn.Activities;

/// <summary>
/// A player's recharged crystals by server-local day, his spent crystals, and the tiers he claimed of the day, week
/// and cumulative recharge and the cumulative spending, his growth fund, weekly VIP gifts and continuous recharge; the day and week masks hold for the day and week they name.
/// </summary>
[ProtoContract]
public sealed class RechargeRecord : KeptRecord
{
    /// <summary>Kept under "recharges"; files written before the keys held it in their field 55.</summary>
    public static readonly PlayerRecordKind<RechargeRecord> Kind = new("recharges", formerField: 55, problem: r => r.Spent < 0 || r.Days.Any(d => d.Crystals < 0) ? "crystals below zero" : null);

    [ProtoMember(1)]
    public List<DayCharge> Days { get; set; } = [];

    [ProtoMember(2)]
    public long DayMarkDay { get; set; }

    [ProtoMember(3)]
    public int DayMark { get; set; }

    [ProtoMember(4)]
    public long WeekMarkWeek { get; set; }

    [ProtoMember(5)]
    public int WeekMark { get; set; }

    [ProtoMember(6)]
    public int TotalMark { get; set; }

    /// <summary>The crystals the player has spent, and the tiers of the cumulative spending he claimed.</summary>
    [ProtoMember(7)]
    public int Spent { get; set; }

    [ProtoMember(8)]
    public int SpentMark { get; set; }

    /// <summary>The growth fund: bought or not, and the steps taken.</summary>
    [ProtoMember(9)]
    public bool GrowthBought { get; set; }

    [ProtoMember(10)]
    public int GrowthMark { get; set; }

    /// <summary>The weekly VIP gift: the week (its Monday's day number) and the packs' VIP levels bought in it.</summary>
    [ProtoMember(11)]
    public long VipGiftWeek { get; set; }

    [ProtoMember(12)]
    public List<int> VipGiftsBought { get; set; } = [];

    /// <summary>
    /// The continuous recharge of the activity that began on <see cref="ContinueFirstDay"/>: the days (bit d = day d)
    /// whose reward was taken and whose gift was bought, and whether a consecutive-days choice was taken.
    /// </summary>
    [ProtoMember(13)]
    public long ContinueFirstDay { get; set; }

    [ProtoMember(14)]
    public int ContinueTaken { get; set; }

    [ProtoMember(15)]
    public int ContinueBought { get; set; }

    [ProtoMember(16)]
    public bool ContinueChoiceTaken { get; set; }

    public void Add(long day, int crystals)
    {
        if (Days.FirstOrDefault(d => d.Day == day) is { } known) known.Crystals += crystals;
        else Days.Add(new DayCharge { Day = day, Crystals = crystals });
    }

    /// <summary>The crystals recharged from the first day to the last, both included.</summary>
    public int Between(long first, long last) => Days.Where(d => d.Day >= first && d.Day <= last).Sum(d => d.Crystals);
}

[ProtoContract]
public sealed class DayCharge
{
    [ProtoMember(1)]
    public long Day { get; set; }

    [ProtoMember(2)]
    public int Crystals { get; set; }
}
