namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Buys goods of the credit shop; the credit balance becomes the server's, never a local subtraction.</summary>
public sealed class CreditShopBuyItemOp(ShopItem toBuy, int count) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CBigWheelShopBuyAck, bShowLoadingBlock: true)
{
    readonly ShopItem mToBuy = toBuy;
    readonly int mButCount = count;

    protected override object BuildRequest() => new C2SBigWheelShopBuyReq { Index = mToBuy.ShopIndex, Count = mButCount };

    protected override void ApplyChanges(object response)
    {
        if (response is not S2CBigWheelShopBuyAck { Code: S2CBigWheelShopBuyAck.ResultCode.Success } ack) return;
        Me.Ins.Luggage.ApplyChangeItemProtos(ack.Changes);
        if (OpActivityInfo.Instance.Op_7_BigWhell.RawProto is { } wheel) wheel.Score = ack.Score;
    }
}
