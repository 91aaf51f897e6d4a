/*
 * Requests the wheel's data and spreads a successful reply over shared state: the record goes into
 * Op_7_BigWhell, where BigWheelRollOp later updates the score, and the score items replace the
 * credit shop's goods. Any other reply changes nothing.
 */
namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Fetches the lucky wheel's record; its credit goods become the credit shop's list, priced in credits.</summary>
public sealed class BigWheelInfoOp() : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CBigWheelInfoAck, bShowLoadingBlock: true)
{
    static OpActivityInfo OpActivityInfo => OpActivityInfo.Instance;
    static Me Me => Me.Ins;

    protected override object BuildRequest() => new C2SBigWheelInfoReq();

    protected override void ApplyChanges(object response)
    {
        if (response is not S2CBigWheelInfoAck { Code: S2CBigWheelInfoAck.ResultCode.Success } ack) return;
        OpActivityInfo.Op_7_BigWhell.RawProto = ack.Info;
        Me.PlayerInfo.CreditChanged();
        if (Me.mGameShop.GetShopList(ShopType.CreditShop) is not { } shop) return;
        var goods = new List<ShopItem>();
        foreach (var entry in ack.Info?.ConfigInfo?.ScoreItems ?? [])
        {
            if (entry.Item is not { } thing) continue;
            if (ThingsFactory.CreateHoldingForAchivement((int)thing.Type, thing.Id, thing.Count) is not ItemHolding { ThingItem: AbstractItem } holding) continue;
            // ShopIndex is the count of goods accepted so far, so skipped entries leave no gap: if
            // the second of three entries is dropped, the other two get 0 and 1.
            goods.Add(new ShopItem
            {
                ShopIndex = goods.Count, ID = thing.Id, BuyItem = holding, PayType = CurrencyType.Credit, Price = entry.Score, IsAlreadyBuy = false,
            });
        }
        shop.SetGoods(goods);
    }
}
