/*
 * Sends the goods' shop index and the count, and on a Success reply puts the item changes into the
 * luggage and takes over the score. Any other reply leaves the player's data as it was.
 */
namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Buys goods of the credit shop; the credit balance becomes the server's, never a local subtraction.</summary>
public sealed class CreditShopBuyItemOp(ShopItem toBuy, int count) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CBigWheelShopBuyAck, bShowLoadingBlock: true)
{
    static Me Me => Me.Ins;
    static OpActivityInfo OpActivityInfo => OpActivityInfo.Instance;

    readonly ShopItem mToBuy = toBuy;
    readonly int mButCount = count;

    protected override object BuildRequest() => new C2SBigWheelShopBuyReq { Index = mToBuy.ShopIndex, Count = mButCount };

    protected override void ApplyChanges(object response)
    {
        if (response is not S2CBigWheelShopBuyAck { Code: S2CBigWheelShopBuyAck.ResultCode.Success } ack) return;
        Me.Luggage.ApplyChangeItemProtos(ack.Changes);
        // The reply carries the whole new score, so it is assigned; without a RawProto only the
        // item changes apply.
        if (OpActivityInfo.Op_7_BigWhell.RawProto is { } wheel) wheel.Score = ack.Score;
    }
}
