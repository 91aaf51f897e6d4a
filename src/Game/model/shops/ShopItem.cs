namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>One good on sale in a currency shop.</summary>
public sealed class ShopItem
{
    static readonly Logger logger = new("ShopItem");

    /// <summary>Position among the kept goods of its shop, from 0.</summary>
    public int ShopIndex { get; set; }
    public int ID { get; set; }
    public int Price { get; set; }
    public CurrencyType PayType { get; set; }
    public bool IsAlreadyBuy { get; set; }

    /// <summary>The thing and count received; null when the good is not an item.</summary>
    public ItemHolding? BuyItem { get; set; }

    public string Name => BuyItem?.ThingItem?.Name ?? "";
    public int BuyCount => BuyItem?.Count ?? 0;
    public string GetNameNumDesc() => Name + " " + BuyCount;

    public static ShopItem CreateFromProto(ShopInfoProto.ShopItemProto proto, int shopIndex)
    {
        var item = new ShopItem
        {
            ShopIndex = shopIndex,
            ID = proto.Id,
            IsAlreadyBuy = proto.IsAlreadyBuy,
            Price = proto.Price,
            PayType = (CurrencyType)(int)proto.PayType,
        };
        var holding = ThingsFactory.CreateThingHolding(proto.Type, proto.Id, proto.Count, -1);
        if (holding is not null) holding.Count = proto.Count;
        if (holding is ItemHolding { ThingItem: AbstractItem } goods) item.BuyItem = goods;
        else logger.Error("ERROR shop item !!");
        if (item.BuyItem is null) logger.Error(Utility.F("BuyItem is null. ID = {0}, Price = {1}, PayType = {2}", item.ID, item.Price, proto.PayType));
        return item;
    }
}
