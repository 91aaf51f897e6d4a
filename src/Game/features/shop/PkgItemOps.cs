using PkgType = Orlin.ProjectMirel.Protocol.C2SDiamondShopBuyReq.TypeEnum;

namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>The purchase counts of the item shop (today's) or the gift packages (in total) into the model's shop.</summary>
public sealed class PkgItemListInfoOp(PkgType type) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CDiamondShopInfoAck, bShowLoadingBlock: true)
{
    static Me Me => Me.Ins;

    protected override object BuildRequest() => new C2SDiamondShopInfoReq { Type = type };

    protected override void ApplyChanges(object response)
    {
        if (response is not S2CDiamondShopInfoAck { Info: { } info }) return;
        if (type == PkgType.Item && Me.ItemShop is { } items)
        {
            foreach (var item in items.ShopList) item.BuyCountToday = info.DailyBuyInfo.FirstOrDefault(b => b.Id == item.ID)?.Count ?? 0;
            items.IsNeedRefresh = false;
        }
        else if (type == PkgType.Gift && Me.PackageShop is { } gifts)
        {
            foreach (var bought in info.TotalBuyInfo)
                if (gifts.ShopList.FirstOrDefault(g => g.ID == bought.Id) is { } gift) gift.BuyCountToday = bought.Count;
            gifts.ReorderByCanBuy();
            gifts.IsNeedRefresh = false;
        }
    }
}

/// <summary>Buys a count of an item or one package; a success counts it and puts what was bought in the bag.</summary>
public sealed class BuyPkgItemOp(PkgItem item, int count) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CDiamondShopBuyAck, bShowLoadingBlock: true)
{
    static Me Me => Me.Ins;

    protected override object BuildRequest() => new C2SDiamondShopBuyReq { Type = item.Type, Id = item.ID, Count = count };

    protected override void ApplyChanges(object response)
    {
        if (response is not S2CDiamondShopBuyAck { Code: S2CDiamondShopBuyAck.ResultCode.Success } ack) return;
        item.BuyCountToday += count;
        foreach (var change in ack.Changes) Me.Luggage.ApplyChange(change);
        if (item.Type == PkgType.Gift) Me.PackageShop?.ReorderByCanBuy();
    }
}
