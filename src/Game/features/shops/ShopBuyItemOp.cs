using TypeCode = Orlin.ProjectMirel.Protocol.C2SShopListReq.TypeCode;

namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>
/// Buys one goods of a currency shop. A success puts the goods into the bag and lowers the balances that have no
/// notice of their own from the server; the others follow the server's notice. The panel marks the goods sold out.
/// </summary>
public sealed class ShopBuyItemOp() : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CShopBuyAck, bShowLoadingBlock: true)
{
    static Me Me => Me.Ins;

    public TypeCode ShopType { get; set; } = TypeCode.RefineShop;

    public ShopItem? ShopItemToBuy { get; set; }

    public void SetTypeRefine() => ShopType = TypeCode.RefineShop;

    protected override object BuildRequest() =>
        new C2SShopBuyReq { Type = ShopType, Pos = ShopItemToBuy?.ShopIndex ?? 0, CrossType = Me.CrossType };

    protected override void ApplyChanges(object response)
    {
        if (response is not S2CShopBuyAck { Code: S2CShopBuyAck.ResultCode.Success } ack) return;
        var me = Me;
        me.ApplyChange(ack.Itmes, false, null);
        if (ShopItemToBuy is not { } goods) return;
        switch (goods.PayType)
        {
            case CurrencyType.Friendship: me.FriendThings.FriendShipTotal -= goods.Price; break;
            case CurrencyType.Gold: me.PlayerInfo.Gold -= goods.Price; break;
            case CurrencyType.Crystal: me.PlayerInfo.Crystal -= goods.Price; break;
            case CurrencyType.Reputation: me.PlayerInfo.Reputation -= goods.Price; break;
        }
    }
}
