namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Fetches the lucky wheel's record; its credit goods become the credit shop's list, priced in credits.</summary>
public sealed class BigWheelInfoOp() : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CBigWheelInfoAck, bShowLoadingBlock: true)
{
    protected override object BuildRequest() => new C2SBigWheelInfoReq();

    protected override void ApplyChanges(object response)
    {
        if (response is not S2CBigWheelInfoAck { Code: S2CBigWheelInfoAck.ResultCode.Success } ack) return;
        OpActivityInfo.Instance.Op_7_BigWhell.RawProto = ack.Info;
        Me.Ins.PlayerInfo.CreditChanged();
        if (Me.Ins.mGameShop.GetShopList(ShopType.CreditShop) is not { } shop) return;
        var goods = new List<ShopItem>();
        foreach (var entry in ack.Info?.ConfigInfo?.ScoreItems ?? [])
        {
            if (entry.Item is not { } thing) continue;
            if (ThingsFactory.CreateHoldingForAchivement((int)thing.Type, thing.Id, thing.Count) is not ItemHolding { ThingItem: AbstractItem } holding) continue;
            goods.Add(new ShopItem
            {
                ShopIndex = goods.Count, ID = thing.Id, BuyItem = holding, PayType = CurrencyType.Credit, Price = entry.Score, IsAlreadyBuy = false,
            });
        }
        shop.SetGoods(goods);
    }
}
