/*
 * Gives gift packages and shop items one common shape, so that a screen can show and check both
 * alike. The two Create methods read their table row through Make and add the goods with AddThing.
 * BuyCountToday comes from outside and is compared with a different limit for each Type. The
 * limits depend on the player's current VIP data, so they are worked out on each read.
 */
using PkgType = Orlin.ProjectMirel.Protocol.C2SDiamondShopBuyReq.TypeEnum;

namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>One entry of the gift-package shop or the item shop, with its price, limits and the server's purchase count.</summary>
public sealed class PkgItem
{
    static Me Me => Me.Ins;

    public PkgType Type { get; private set; }
    public int ID { get; private set; }
    public string Name { get; private set; } = "";
    public int PriceOrigin { get; private set; }
    public int PriceNow { get; private set; }
    public bool IsNew { get; private set; }
    public bool IsHot { get; private set; }
    public int VIPLimit { get; private set; }

    /// <summary>Items: purchases today; packages: purchases in total.</summary>
    public int BuyCountToday { get; set; }

    public int BuyLimitTotal { get; private set; }
    public string IconName { get; private set; } = "";
    public List<ThingHolding> BuyItems { get; } = [];

    /// <summary>
    /// Three meanings: 0 is no daily limit, above 0 is the limit itself, and below 0 takes the
    /// limit from the player's VIP row.
    /// </summary>
    int mBuyLimitToday;
    string mDescKey = "";

    /// <summary>
    /// A current price below 1 means that none is set: origin 100 with now 0 costs 100, with now 80
    /// it costs 80 and is a promotion.
    /// </summary>
    public int Price => PriceNow >= 1 ? PriceNow : PriceOrigin;
    public bool IsPromotion => PriceNow >= 1 && PriceNow < PriceOrigin;
    public bool IsLimitedByVip => mBuyLimitToday < 0;
    public bool IsLimitDaily => mBuyLimitToday != 0;
    /// <summary>
    /// Without a daily limit this is 0 although the entry can be bought, so look at IsLimitDaily
    /// first.
    /// </summary>
    public int BuyCountRestToday => Math.Max(0, BuyLimitToday - BuyCountToday);
    public bool IsMyVipCanBuy => Me.VIPLevel >= VIPLimit;

    /// <summary>Below 0 the VIP row's treasure-box limit applies.</summary>
    public int BuyLimitToday
    {
        get
        {
            if (mBuyLimitToday >= 0) return mBuyLimitToday;
            // When the VIP row is missing, the limit of 0 makes CanBuyToday false for such an
            // item.
            if (Me.VIP?.Template is { } vip) return vip.BuyTreasureBox;
            DebugLog.LogError("Can not found VIP buy count !", "UI");
            return 0;
        }
    }

    /// <summary>
    /// Packages are checked against the total limit and items against the daily one, where 0 means
    /// unlimited. VIPLimit is not part of this answer; IsMyVipCanBuy tells that.
    /// </summary>
    public bool CanBuyToday => Type switch
    {
        PkgType.Gift => BuyLimitTotal == 0 || BuyCountToday < BuyLimitTotal,
        PkgType.Item => mBuyLimitToday == 0 || BuyCountToday < BuyLimitToday,
        _ => false,
    };

    /// <summary>
    /// A package has its own text key, while an item borrows the description of its first thing.
    /// </summary>
    public string Desc => Type switch
    {
        PkgType.Gift => mDescKey.Length == 0 ? "" : ModelConfig.Tr(mDescKey),
        PkgType.Item => BuyItems.FirstOrDefault()?.ThingItem?.Desc ?? "",
        _ => "",
    };

    public string GetNameNumDesc() => Name + " " + BuyCountToday;

    public static PkgItem CreateFromPackageShop(DiamondGiftTemplate row)
    {
        var item = Make(PkgType.Gift, row.Id, row.Name, row.InitialPrice, row.NowPrice, row.New, row.Hot, row.VipCondition,
            row.TotallyLimitation, row.DailyLimitation, row.TaskIcon);
        item.mDescKey = row.Desc ?? "";
        foreach (var thing in row.Items ?? []) item.AddThing(thing.Type, thing.Id, thing.Num);
        return item;
    }

    public static PkgItem CreateFromItemShop(DiamondItemTemplate row)
    {
        var item = Make(PkgType.Item, row.Id, row.Name, row.InitialPrice, row.NowPrice, row.New, row.Hot, row.VipCondition,
            row.TotallyLimitation, row.DailyLimitation, row.TaskIcon);
        foreach (var thing in row.Items ?? []) item.AddThing(thing.Type, thing.Id, thing.Num);
        return item;
    }

    static PkgItem Make(PkgType type, int id, string? name, int origin, int now, int isNew, int hot, int vip, int total, int daily, string? icon) => new()
    {
        Type = type,
        ID = id,
        Name = name ?? "",
        PriceOrigin = origin,
        PriceNow = now,
        IsNew = isNew > 0,
        IsHot = hot > 0,
        VIPLimit = vip,
        BuyLimitTotal = total,
        mBuyLimitToday = daily,
        IconName = icon ?? "",
    };

    void AddThing(int type, int id, int count)
    {
        // Goods for which the factory returns null are left out, so BuyItems can be shorter than
        // the row's list or empty.
        if (ThingsFactory.CreateHoldingForAchivement(type, id, count) is { } holding) BuyItems.Add(holding);
    }
}
