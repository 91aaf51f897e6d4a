namespace Orlin.ProjectMirel.Config;

/// <summary>
/// The price table cut into one price list per kind of repeated purchase. The n-th price of a kind is that of the
/// n-th row that prices the kind, whatever the row's purchase count says.
/// </summary>
public sealed class PriceTemplateManager : ConfigSingle<PriceTemplateManager, PriceTemplate>
{
    public PriceTemplateManager()
    {
        Init(PriceTemplate.Load());
        EnergyRefreshs = List(row => Price(row.Energy?.Type, row.Energy?.Count));
        TrialRefreshStrangers = List(row => Price(row.Trial?.Type, row.Trial?.Count));
        DuplicationPriceInfo = List(row => Price(row.Euplicate?.Type, row.Euplicate?.Count));
        ShopRefreshInfo = List(row => Price(row.ShoprRefresh?.Type, row.ShoprRefresh?.Count));
        ExtraArenaRedPacketInfo = List(row => Price(row.RedPacket?.Type, row.RedPacket?.Count));
        ExtraGuildRedPacketInfo = List(row => Price(row.GuildRedPacket?.Type, row.GuildRedPacket?.Count));
        BuyChallengePVPInfo = List(row => Price(row.Challenge?.Type, row.Challenge?.Count));
        ActivityChallege = List(row => Price(row.ActivityDuplicate?.Type, row.ActivityDuplicate?.Count));
        RobSkill = List(row => Price(row.RobSkill?.Type, row.RobSkill?.Count));
        MakyouChangeOpponents = List(row => Price(row.CrossPersonBuyCount?.Type, row.CrossPersonBuyCount?.Count));
        MakyouResetCD = List(row => Price(row.CrossPersonCleanCD?.Type, row.CrossPersonCleanCD?.Count));
    }

    public TimesPriceInfo EnergyRefreshs { get; }
    public TimesPriceInfo TrialRefreshStrangers { get; }
    public TimesPriceInfo DuplicationPriceInfo { get; }
    public TimesPriceInfo ShopRefreshInfo { get; }
    public TimesPriceInfo ExtraArenaRedPacketInfo { get; }
    public TimesPriceInfo ExtraGuildRedPacketInfo { get; }
    public TimesPriceInfo BuyChallengePVPInfo { get; }
    public TimesPriceInfo ActivityChallege { get; }
    public TimesPriceInfo RobSkill { get; }
    public TimesPriceInfo MakyouChangeOpponents { get; }
    public TimesPriceInfo MakyouResetCD { get; }

    /// <summary>The row at that position of the table, or null.</summary>
    public PriceTemplate? GetPriceTemplate(int position) => position >= 0 && position < items_.Length ? items_[position] : null;

    /// <summary>The crystals and gold of the first row with that purchase count, when it has a gold exchange; else false and -1, -1.</summary>
    public bool GetGoldExchangeByTime(int times, out int crystal, out int gold)
    {
        crystal = -1;
        gold = -1;
        var money = Array.Find(items_, row => row.Times == times)?.Money;
        if (money == null) return false;
        crystal = money.Count;
        gold = money.Gold;
        return true;
    }

    static PriceInfo? Price(int? type, int? count) => type == null ? null : new PriceInfo((CurrencyType)type.Value, count!.Value);

    TimesPriceInfo List(Func<PriceTemplate, PriceInfo?> part) =>
        new([.. items_.Select(part).OfType<PriceInfo>()]);
}
