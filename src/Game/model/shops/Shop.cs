using TypeCode = Orlin.ProjectMirel.Protocol.C2SShopListReq.TypeCode;

namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>One currency shop: the goods the server last sent, the paid refreshes bought today and the daily free refresh times.</summary>
public sealed class Shop : DataModelList<ShopItem>
{
    static ShopGeneralTemplateManager? ShopGeneralTemplates => ShopGeneralTemplateManager.Instance;
    static Me Me => Me.Ins;
    static PriceTemplateManager? PriceTemplates => PriceTemplateManager.Instance;

    static readonly Logger logger = new("Shop");

    readonly List<int> mRefreshHour = [];
    readonly List<int> mRefreshMin = [];
    readonly ShopGeneralTemplate? mTmp;

    public Shop(TypeCode wireType) : this(ConvertClientType(wireType)) { }

    public Shop(ShopType type)
    {
        Type = type;
        mTmp = ShopGeneralTemplates?.Items.FirstOrDefault(row => row.Id == (int)type);
        LoadRefreshTimes();
    }

    public ShopType Type { get; }

    /// <summary>The shop is open; only the mystery shops set it, from their appearance notice.</summary>
    public bool CanBuy { get; set; }

    /// <summary>Paid refreshes bought today.</summary>
    public int RefreshCount { get; set; }

    public List<ShopItem> ShopItemList { get; private set; } = [];

    public IReadOnlyList<int> RefreshHours => mRefreshHour;
    public IReadOnlyList<int> RefreshMinutes => mRefreshMin;

    public static ShopType ConvertClientType(TypeCode code) => code switch
    {
        TypeCode.PVEShop2 => ShopType.PVEShop2,
        TypeCode.PVEShop3 => ShopType.PVEShop3,
        TypeCode.PVPShop => ShopType.PVPShop,
        TypeCode.TrialShop => ShopType.TrialShop,
        TypeCode.RefineShop => ShopType.RefineShop,
        TypeCode.GuildShop => ShopType.GuildShop,
        TypeCode.CrossShop => ShopType.MakyouShop,
        _ => ShopType.PVEShop1,
    };

    public static TypeCode ConvertServerType(ShopType type) => type switch
    {
        ShopType.PVEShop2 => TypeCode.PVEShop2,
        ShopType.PVEShop3 => TypeCode.PVEShop3,
        ShopType.PVPShop => TypeCode.PVPShop,
        ShopType.TrialShop => TypeCode.TrialShop,
        ShopType.RefineShop => TypeCode.RefineShop,
        ShopType.GuildShop => TypeCode.GuildShop,
        ShopType.MakyouShop => TypeCode.CrossShop,
        _ => TypeCode.PVEShop1,
    };

    public int RefreshCountMax => Me.VIP?.Template?.ShopRefresh ?? 0;
    public int RefreshCountRest => Math.Max(0, RefreshCountMax - RefreshCount);
    public bool CanRefresh => RefreshCountMax - RefreshCount > 0;

    /// <summary>Replaces the goods with a shop-list reply's; goods of count below 1 are left out and the rest numbered without gaps.</summary>
    public void CreateFromProto(S2CShopListAck ack)
    {
        ShopItemList = [];
        SetList(ShopItemList);
        RefreshCount = ack.Info?.BuyRefreshTimes ?? 0;
        foreach (var good in ack.Info?.Items ?? [])
            if (good.Count >= 1) ShopItemList.Add(ShopItem.CreateFromProto(good, ShopItemList.Count));
    }

    /// <summary>Replaces the goods with a list made elsewhere (the lucky wheel's score goods).</summary>
    public void SetGoods(List<ShopItem> goods)
    {
        ShopItemList = goods;
        SetList(goods);
    }

    /// <summary>The price of the next paid refresh; the first entry serves once the list runs out.</summary>
    public int GetShopRefreshCost() => RefreshPrice()?.Count ?? 0;

    public CurrencyType GetShopRefreshCostType() => RefreshPrice()?.CurrencyType ?? CurrencyType.Crystal;

    PriceInfo? RefreshPrice()
    {
        var prices = PriceTemplates?.ShopRefreshInfo;
        return prices?.GetPriceInfo(RefreshCount + 1) ?? prices?.GetPriceInfo(1);
    }

    /// <summary>The next free refresh in server-local time, one second after the refresh time.</summary>
    public DateTime GetNextRefreshTime()
    {
        var now = Utility.ToLocalServerDateTime(Utility.CurDateTime);
        if (mRefreshHour.Count == 0) return DateTime.SpecifyKind(now, DateTimeKind.Utc);
        for (var i = 0; i < mRefreshHour.Count; i++)
        {
            logger.Info(" finding Next time :  " + mRefreshHour[i] + ":" + mRefreshMin[i] + "   Utc now = " + now);
            if (mRefreshHour[i] > now.Hour || (mRefreshHour[i] == now.Hour && mRefreshMin[i] > now.Minute))
            {
                var today = At(now.Date, mRefreshHour[i], mRefreshMin[i]);
                logger.Info(" generat Next time : " + today);
                return today;
            }
        }
        var tomorrow = At(now.Date.AddDays(1), mRefreshHour[0], mRefreshMin[0]);
        logger.Info(" generat Next time in Day 2 : " + tomorrow);
        return tomorrow;
    }

    static DateTime At(DateTime day, int hour, int minute) => DateTime.SpecifyKind(day.AddHours(hour).AddMinutes(minute).AddSeconds(1), DateTimeKind.Utc);

    /// <summary>The formation of a mystery shop's challenge: condition type 2 of its template row; -1 otherwise.</summary>
    public int GetChallageFormationID()
    {
        if (Type is not (ShopType.PVEShop1 or ShopType.PVEShop2 or ShopType.PVEShop3)) return -1;
        var row = ShopGeneralTemplates?.Items.FirstOrDefault(r => r.Id == (int)Type && r.Condition?.Type == 2);
        return row?.Condition?.Param1 ?? -1;
    }

    // Each entry is "h:m" or the hour alone; an entry holding several times fails on its minute part.
    void LoadRefreshTimes()
    {
        foreach (var entry in mTmp?.RefreshTimes ?? [])
        {
            if (string.IsNullOrEmpty(entry)) continue;
            var parts = entry.Split(':');
            if (!int.TryParse(parts[0], out var hour))
            {
                logger.Error("Bad refresh time: " + entry);
                continue;
            }
            var minute = 0;
            if (parts.Length > 1 && !int.TryParse(parts[1], out minute))
            {
                logger.Error("Bad refresh time: " + entry);
                continue;
            }
            mRefreshHour.Add(((hour % 24) + 24) % 24);
            mRefreshMin.Add(((minute % 60) + 60) % 60);
        }
    }
}
